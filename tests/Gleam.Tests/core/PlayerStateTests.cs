/*
 * Checks the player's saved state: cached preferences, storage keys, coin and booster totals, a
 * generated identity, and lives that refill with time. The tests start a driver, change state
 * through static classes, then read it back through them or straight from the device's store.
 * Restarting the driver drops what was held in memory, so what is read afterwards comes from the
 * store.
 */
namespace Gleam.Tests;

public sealed class PlayerStateTests
{
    [Fact]
    public void Prefs_keep_the_first_default_and_skip_unchanged_writes()
    {
        using var game = GameDriver.Empty();
        var store = game.Device.Store;

        // Asking for an absent key fixes its answer: the default 5 is remembered, so the later
        // default of 7 has no effect.
        Assert.Equal(5, ManagedPrefs.GetInt("missing", 5));
        Assert.Equal(5, ManagedPrefs.GetInt("missing", 7));
        Assert.Equal("text", ManagedPrefs.GetString("missing", "text"));

        ManagedPrefs.SetInt("key", 3);
        // Writing 9 behind the cache shows whether the next SetInt reaches the store. It does not,
        // because the cached 3 equals the new value, so the cache reads 3 and the store 9 until
        // the restart.
        store.SetInt("key", 9);
        ManagedPrefs.SetInt("key", 3);
        Assert.Equal((3, 9), (ManagedPrefs.GetInt("key"), store.GetInt("key")));

        game.Restart();
        Assert.Equal(9, ManagedPrefs.GetInt("key"));
    }

    [Fact]
    public void No_two_values_share_a_key()
    {
        // Distinct drops a repeated value, so two fields holding the same key make the second
        // count smaller than the first.
        var keys = typeof(Keys).GetFields().Select(field => field.GetValue(Keys.Get())).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
    }

    [Fact]
    public void Purchases_stay_out_of_the_earned_totals_and_spending_may_take_those_below_zero()
    {
        using var game = GameDriver.StartPanels();
        PlayerData.AddCoins(30, iap: false);
        PlayerData.AddCoins(500, iap: true);
        PlayerData.AddCoins(-100, iap: false);
        PlayerData.AddBottomBoosterCount(1, 3, bought: true);
        PlayerData.AddBottomBoosterCount(1, -1, bought: false);
        PlayerData.AddPreGameBoosterCount(2, 4, bought: false);

        // The keys with "nip" leave out what was bought. Coins: 30 + 500 - 100 = 430 in total, but
        // 30 - 100 = -70 earned. Booster 1: 3 - 1 = 2 in total, but -1 earned.
        string[] keys = ["cur", "curnip", "bgb1", "bgbnip1", "pgb2", "pgbnip2"];
        Assert.Equal([430, -70, 2, -1, 4, 4], keys.Select(key => game.Device.Store.GetInt(key)));
    }

    [Fact]
    public void A_made_up_name_and_avatar_are_kept()
    {
        using var game = GameDriver.Empty();
        var first = (Name: PlayerData.GetPlayerName(), Avatar: PlayerData.GetAvatarID());
        Assert.Matches("^[A-Z][a-z]+ [A-Z][a-z]+$", first.Name);
        Assert.InRange(first.Avatar, 0, 19);

        game.Restart();
        Assert.Equal(first, (PlayerData.GetPlayerName(), PlayerData.GetAvatarID()));
    }

    [Fact]
    public void Lives_come_back_one_every_twenty_minutes()
    {
        using var game = GameDriver.StartPanels();
        Assert.Equal("Full", LivesManager.GetNextLivesTimeString());
        // Seven takes are more than a full set, so this also shows that the count stops at zero.
        for (int i = 0; i < 7; i++) LivesManager.TakeLife();
        Assert.Equal((0, "20:00"), (LivesManager.GetLivesLeft(), LivesManager.GetNextLivesTimeString()));

        // 2335 seconds hold one whole refill of 1200 and 1135 of the next, which leaves 65
        // seconds, or 01:05. The life added by hand does not restart that countdown.
        game.MoveClock(TimeSpan.FromSeconds(2 * 1200 - 65));
        Assert.Equal((1, "01:05"), (LivesManager.GetLivesLeft(), LivesManager.GetNextLivesTimeString()));
        LivesManager.AddOneLife();
        Assert.Equal((2, "01:05"), (LivesManager.GetLivesLeft(), LivesManager.GetNextLivesTimeString()));

        game.MoveClock(TimeSpan.FromDays(1));
        // Lives are full after a day, so the added one is not banked: taking one leaves 4 and
        // starts a fresh 20 minutes.
        LivesManager.AddOneLife();
        LivesManager.TakeLife();
        Assert.Equal((4, "20:00"), (LivesManager.GetLivesLeft(), LivesManager.GetNextLivesTimeString()));
    }

    [Fact]
    public void A_clock_set_back_leaves_no_lives_rather_than_fewer_than_none()
    {
        using var game = GameDriver.StartPanels(save: save => save.Lives(2));
        game.MoveClock(TimeSpan.FromDays(-1));
        Assert.Equal(0, LivesManager.GetLivesLeft());

        // Put forward again, the clock refills them, as a clock put forward does.
        LivesManager.TakeLife();
        game.MoveClock(TimeSpan.FromDays(1));
        Assert.Equal(LivesManager.max_lives_number, LivesManager.GetLivesLeft());
    }

    [Fact]
    public void Unlimited_time_adds_up_while_it_runs_and_starts_from_now_afterwards()
    {
        using var game = GameDriver.StartPanels(save: save => save.Lives(0));
        LivesManager.AddUnlimitedLives(45);
        LivesManager.AddUnlimitedLives(20);
        Assert.Equal("1:05:00", LivesManager.GetUnlimitedLivesTimeString());
        // No lives are stored here; running unlimited time alone makes them count as full.
        Assert.True(LivesManager.IsLivesFull());

        game.MoveClock(TimeSpan.FromHours(5));
        Assert.False(LivesManager.IsUnlimitedLives());
        // The old end has passed, so 5 minutes are counted from now and not from that end.
        LivesManager.AddUnlimitedLives(5);
        Assert.Equal("05:00", LivesManager.GetUnlimitedLivesTimeString());
    }

    /// <summary>
    /// 90061 seconds are 1 day, 1 hour, 1 minute and 1 second; with days switched off, the day
    /// moves into the hours as 25h. Minutes stay even at zero after a larger unit, while a zero
    /// hour or second is left out, as in "1d 0m".
    /// </summary>
    [Theory]
    [InlineData(90061, true, true, true, "1d 1h 1m 1s")]
    [InlineData(90061, false, true, false, "25h 1m")]
    [InlineData(86400, true, true, true, "1d 0m")]
    [InlineData(3600, false, true, false, "1h 0m")]
    [InlineData(2710, true, true, true, "45m 10s")]
    [InlineData(0, true, true, true, "Time Over")]
    public void Time_left_reads(int seconds, bool days, bool hours, bool withSeconds, string expected) =>
        Assert.Equal(expected, TimeParser.GetTimeLeftString(seconds, days, hours, withSeconds));
}
