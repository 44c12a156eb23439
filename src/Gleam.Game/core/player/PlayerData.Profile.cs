/*
 * Keeps the player's name, avatar, medals and country codes. Name and avatar are made on demand:
 * their getters draw from Rng.Game and store the result, so a read can write and later reads
 * agree. The country code is only replaced in the answer, never in the store.
 */
namespace Gleam.Game;

public static partial class PlayerData
{
    public const int AVATAR_COUNT = 20;
    /// <summary>
    /// A separate mark for no avatar, because 0 is an id that the pick can give.
    /// </summary>
    const int NO_AVATAR = -1;
    const string WORLDWIDE = "WW";

    static readonly string[] name_adjectives =
        ["Sticky", "Crusty", "Crunchy", "Tasty", "Yummy", "Sweet", "Fluffy", "Fresh", "Tiny", "Friendly"];

    static readonly string[] name_nouns =
        ["Egg", "Cheese", "Salami", "Burrito", "Bagles", "Pretzel", "Pie", "Lemon", "Tomato", "Cat", "Puppy", "Rabbit"];

    /// <summary>Makes a name up, and keeps it, when the player has none.</summary>
    public static string GetPlayerName()
    {
        if (ReadText(Key.player_name).Length == 0) SetPlayerName(GetRandomName());
        return ReadText(Key.player_name);
    }

    public static void SetPlayerName(string text) => ManagedPrefs.SetString(Key.player_name, text);

    /// <summary>
    /// Ten adjectives and twelve nouns make 120 names, so a name does not identify a player.
    /// </summary>
    public static string GetRandomName() => $"{Rng.Game.Pick(name_adjectives)} {Rng.Game.Pick(name_nouns)}";

    /// <summary>Picks an avatar, and keeps it, when the player has none.</summary>
    public static int GetAvatarID()
    {
        // A missing key leaves -1 in the cache, so the pick must be written before the read below,
        // which would otherwise return that -1.
        if (ManagedPrefs.GetInt(Key.player_avatar_id, NO_AVATAR) == NO_AVATAR) SetAvatarID(Rng.Game.Range(0, AVATAR_COUNT));
        return ReadInt(Key.player_avatar_id);
    }

    public static void SetAvatarID(int id) => ManagedPrefs.SetInt(Key.player_avatar_id, id);

    public static string GetMedalsString() => ReadText(Key.medals_key);
    public static void SetMedalsString(string text) => ManagedPrefs.SetString(Key.medals_key, text);

    public static string GetCountryCode() => GetCountryCode(out _);

    public static string GetCountryCode(out bool exists)
    {
        string code = ReadText(Key.country_code);
        // Either spelling of the worldwide code gives false and WW; US gives true and comes back
        // unchanged.
        exists = code is not ("" or "ww" or WORLDWIDE);
        return exists ? code : WORLDWIDE;
    }

    public static void SetCountryCode(string text) => ManagedPrefs.SetString(Key.country_code, text);

    public static string GetCountryCodePlug() => ReadText(Key.country_code_plug);
    public static void SetCountryCodePlug(string text) => ManagedPrefs.SetString(Key.country_code_plug, text);
}
