namespace Gleam.Harness;

/// <summary>Writes a saved game into a device's store before the game starts on it.</summary>
public sealed class SaveBuilder(Device device)
{
    private static Keys Key => Keys.Get();

    /// <summary>The device's clock, as the game's time stamps count it.</summary>
    public int Now => (int)device.Clock.Now.ToUnixTimeSeconds();

    /// <summary>Past the first-start notice and its gifts: no coins, no boosters and five lives.</summary>
    public SaveBuilder Returning() =>
        Set(Key.startup_accepted, StartUp.NOTICE_CONFIRMED).Set(Key.first_open, 1).Set(Key.welcome_gift, 1);

    public SaveBuilder LevelsCompleted(int count, int stars = 3)
    {
        for (int level = 1; level <= count; level++) Set(Key.level_stars + level, stars);
        return Set(Key.max_level_completed, count);
    }

    public SaveBuilder Coins(int coins) => Set(Key.coins, coins);

    /// <summary>The next life is a whole refill time away.</summary>
    public SaveBuilder Lives(int lives) =>
        Set(Key.zero_lives_time_stamp, Now + (LivesManager.max_lives_number - lives) * LivesManager.live_fill_time * TimeParser.MINUTE);

    public SaveBuilder UnlimitedLives(int minutes) => Set(Key.unlimited_lives_time_stamp, Now + minutes * TimeParser.MINUTE);

    public SaveBuilder PreGameBoosters(int rockets, int crosses, int bombs) => SetEach(Key.pre_game_booster, rockets, crosses, bombs);

    public SaveBuilder InGameBoosters(int hammers, int dynamite, int shuffles) =>
        SetEach(Key.bottom_game_booster, hammers, dynamite, shuffles);

    public SaveBuilder Name(string name) => Set(Key.player_name, name);

    /// <summary>Today's promotion has been bought out, so the map does not open it.</summary>
    public SaveBuilder NoPromotion() => Set("iapev1stmp", Now).Set("iapev1pur", 2);

    public SaveBuilder NoAds() => Set(Key.no_ads, 1);

    public SaveBuilder Set(string key, int value)
    {
        device.Store.SetInt(key, value);
        return this;
    }

    public SaveBuilder Set(string key, string value)
    {
        device.Store.SetString(key, value);
        return this;
    }

    private SaveBuilder SetEach(string key, params int[] values)
    {
        foreach (var (index, value) in values.Index()) Set(key + index, value);
        return this;
    }
}
