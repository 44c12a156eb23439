/*
 * Keeps coins, two families of boosters and the no-ads flag. Coins and boosters each have a second
 * count for what did not come from a purchase; the general Add methods move both counts, while the
 * Set methods touch only the main one. Additions go through AddTo and so stay within the range of
 * an int.
 */
namespace Gleam.Game;

// Spending is adding a negative amount; nothing stops a counter at zero.
public static partial class PlayerData
{
    public static int GetCoins() => ReadInt(Key.coins);
    public static void SetCoins(int amount) => ManagedPrefs.SetInt(Key.coins, amount);

    public static int GetCoinsNoIap() => ReadInt(Key.coins_no_iap);
    public static void AddCoinsNoIap(int amount) => AddTo(Key.coins_no_iap, amount);

    /// <summary>
    /// From 100 in both counts, adding 50 with iap true gives 150 and 100; adding -30 with iap
    /// false then gives 120 and 70.
    /// </summary>
    public static void AddCoins(int amount, bool iap)
    {
        Connection.TrySaveGame();
        AddTo(Key.coins, amount);
        if (!iap) AddCoinsNoIap(amount);
    }

    public static int GetPreGameBoosterCount(int id) => ReadInt(Indexed(Key.pre_game_booster, id));
    public static void SetPreGameBoosterCount(int id, int amount) =>
        ManagedPrefs.SetInt(Indexed(Key.pre_game_booster, id), amount);

    public static int GetPreGameBoosterCountNoIap(int id) => ReadInt(Indexed(Key.pre_game_booster_no_iap, id));
    public static void AddPreGameBoosterCountNoIap(int id, int amount) =>
        AddTo(Indexed(Key.pre_game_booster_no_iap, id), amount);

    public static void AddPreGameBoosterCount(int id, int amount, bool bought)
    {
        AddTo(Indexed(Key.pre_game_booster, id), amount);
        // A bought amount stays out of the second count, and so does a negative amount passed with
        // bought true.
        if (!bought) AddPreGameBoosterCountNoIap(id, amount);
    }

    public static int GetBottomBoosterCount(int id) => ReadInt(Indexed(Key.bottom_game_booster, id));
    public static void SetBottomBoosterCount(int id, int amount) =>
        ManagedPrefs.SetInt(Indexed(Key.bottom_game_booster, id), amount);

    public static int GetBottomBoosterCountNoIap(int id) => ReadInt(Indexed(Key.bottom_game_booster_no_iap, id));
    public static void AddBottomBoosterCountNoIap(int id, int amount) =>
        AddTo(Indexed(Key.bottom_game_booster_no_iap, id), amount);

    public static void AddBottomBoosterCount(int id, int amount, bool bought)
    {
        AddTo(Indexed(Key.bottom_game_booster, id), amount);
        if (!bought) AddBottomBoosterCountNoIap(id, amount);
    }

    public static bool HaveNoAds() => ReadFlag(Key.no_ads);

    public static void SetNoAds(bool value)
    {
        // Only turning the flag on asks for a save; clearing it just writes the value.
        if (value) Connection.TrySaveGame();
        WriteFlag(Key.no_ads, value);
    }
}
