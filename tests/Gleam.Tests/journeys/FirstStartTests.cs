/*
 * Follows the game from its splash screen to the map, for new and returning players, and when
 * something goes wrong on the way. A prepared Device carries the saved values, damaged level files
 * or required update into the start, and GameDriver then steps and taps through it. Several tests
 * wait on after the expected result, because a second message, gift or scene change would only
 * show later. WithDamagedLevel and AssertToldOnce serve the two tests about unreadable levels.
 */
namespace Gleam.Tests;

public sealed class FirstStartTests
{
    [Fact]
    public void A_new_player_confirms_the_notice_and_gets_the_first_gifts_once()
    {
        using var game = GameDriver.StartAtSplash();
        game.Wait(0.9f);
        Assert.False(game.IsShown("ok_button"));
        // Together with the check above, this places the button's appearance between 0.9 and 1.2
        // seconds after the start.
        game.WaitForShown("ok_button", 0.3f);
        game.Click("policy_link_button");
        Assert.Equal("/pp", Assert.Single(game.Device.Shell.Opened).AbsolutePath);
        game.Back();
        // Neither going back nor waiting may replace the confirmation: the game stays in the start
        // scene and no coins are given.
        game.Wait(10);
        Assert.Equal((SceneNames.START_UP, 0), (Stage.SceneName, PlayerData.GetCoins()));

        game.DoubleClick("ok_button");
        int unlimitedUntil = LivesManager.GetUliminitedLivesStamp();
        // The gift is 360 minutes of unlimited lives, 21600 seconds; 21599 is allowed because the
        // clock may tick between the two readings.
        Assert.InRange(unlimitedUntil - TimeParser.GetTimeStamp(), 360 * 60 - 1, 360 * 60);
        game.WaitForShown("scene_changer");
        Assert.Equal(1, game.Find("loading_bar")!.Get<ProgressBar>().Value);
        game.WaitPastSplash();

        game.Restart();
        game.WaitPastSplash();
        string[] keys = ["cur", "pgb0", "pgb1", "pgb2", "bgb0", "bgb1", "bgb2", "uzts"];
        // Read after a second full start, so a gift repeated by the restart would show as 100
        // coins, two boosters or a later end stamp.
        Assert.Equal([50, 1, 1, 1, 1, 1, 1, unlimitedUntil], keys.Select(key => game.Device.Store.GetInt(key)));
        Assert.Equal("26/02/2026", PlayerData.GetInstalledWeek());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(13)]
    public async Task A_rehearsal_on_another_thread_runs_clean_beside_a_start_and_takes_the_players_way_from_the_map(int levels)
    {
        var log = new MemoryLog();
        (string Next, Vector2 Avatar) rehearsed = default;
        // The callback reads the scene and the avatar inside the rehearsal's own run, where the
        // static accessors refer to that run and not to the game started below.
        var rehearsal = Task.Run(() => GleamGame.Rehearse(log, levels, () =>
            rehearsed = (SceneChanger.Get().current_scene_name, LevelMap.instance!.level_map_player_avatar.Node.LocalPosition)));
        using var game = GameDriver.Start();
        await rehearsal;

        // The test may go on on another thread, which has no run of its own.
        game.Use();
        Assert.Empty(log.Errors);
        Assert.Equal(SceneNames.LEVEL_MAP, Stage.SceneName);
        // With no level completed the way leads straight into the game scene; with 13 the avatar
        // stands at the button of level 14.
        if (levels == 0) Assert.Equal(SceneNames.GAME, rehearsed.Next);
        else Assert.Equal(LevelMapScroller.GetLevelButtonWorldPosition(levels + 1), rehearsed.Avatar);
    }

    [Fact]
    public void A_new_player_whose_first_level_cannot_be_read_is_told_once_and_the_game_stops_there()
    {
        var device = WithDamagedLevel(1);
        using var game = GameDriver.StartAtSplash(device);
        game.ExpectError("cannot play levels/1: it ends inside a record");

        game.DoubleClick("ok_button");
        game.WaitForText("Level 1 could not be opened", 60);
        // Time, a back press and more time give the game the chance to try again or report twice.
        game.Wait(30);
        game.Back();
        game.Wait(5);

        AssertToldOnce(game);
    }

    [Fact]
    public void A_returning_player_learns_why_a_level_did_not_open_and_keeps_the_life()
    {
        var device = WithDamagedLevel(7);
        using var game = MapDriving.StartOnMap(6, save => save.NoPromotion().Set(Keys.Get().rate_us_level, 1000), device);
        game.ExpectError("cannot play levels/7: it ends inside a record");

        LevelMap.OpenStartPanel(7);
        game.Click(LevelFlowDriving.PlayButton);
        game.WaitForText("Level 7 could not be opened", 10);
        game.Wait(10);

        AssertToldOnce(game);
        // All five lives are still there, so an attempt that never opened has cost nothing.
        Assert.Equal(5, LivesManager.GetLivesLeft());
    }

    /// <summary>A device on which the level's file has lost all but its first ten words.</summary>
    private static Device WithDamagedLevel(int level)
    {
        var device = new Device();
        // Ten words of four bytes make 40 bytes, which ends the file in the middle of a record.
        byte[] damaged = [.. LevelFiles.Read(level)!.Take(40)];
        // Only this level's path gets the damaged bytes; other paths are read as usual, so the
        // rest of the game starts normally.
        device.Services.Set(new LevelFileSource(path => path == LevelFiles.ResourcePath(level) ? damaged : Assets.ReadBytes(path)));
        return device;
    }

    private static void AssertToldOnce(GameDriver game)
    {
        Assert.Single(game.Log.Lines, line => line.StartsWith("cannot play", StringComparison.Ordinal));
        Assert.Equal((SceneNames.LEVEL_MAP, false), (SceneChanger.Get().current_scene_name, SceneChanger.Get().is_running));
    }

    [Fact]
    public void A_returning_player_can_tap_the_map_once_the_start_has_waited_its_own_time_and_no_sooner()
    {
        var device = new Device();
        new SaveBuilder(device).Returning().LevelsCompleted(13).NothingDueOnMap(13).NoPromotion();
        using var game = GameDriver.StartAtSplash(device);

        int steps = 0;
        // Before the map exists the condition yields null, which also counts as not ready. One
        // pass is one step, so the counter measures the start exactly.
        for (; LevelMap.instance?.CanClickHUDButton() != true; steps++) game.Step();
        game.Click(LevelMapHud.instance!.bottom_play_level_button);

        // The start delay, the splash's pieces two steps apart with two before and after, a step for each service, the cover
        // closing and resting shut, held, and opening, and the avatar's entrance at the map's pace: nothing but the game's waits.
        const int expected = 60 + 18 + 3 + 36 + 60 + 30 + 16;
        // The terms add up to 223 steps. Equality catches a start that has become slower as well
        // as one that skips a wait.
        Assert.Equal(expected, steps);
        game.WaitUntil(() => PanelBase.current[PanelBase.POPUPS] is LevelStartPanel, 0.1f);
    }

    [Fact]
    public void Services_that_never_get_ready_hold_the_start_for_three_seconds_only()
    {
        var device = new Device();
        new SaveBuilder(device).Returning().Set("device_can_init", 1);
        using var game = GameDriver.StartAtSplash(device);

        game.Wait(4);
        // After four seconds the bar still stands at three quarters, yet the cover must appear
        // within the next half second.
        Assert.Equal(0.75f, game.Find("loading_bar")!.Get<ProgressBar>().Value);
        game.WaitForShown("scene_changer", 0.5f);
    }

    [Fact]
    public void A_required_update_holds_the_game_and_leads_to_the_store()
    {
        var device = new Device();
        new SaveBuilder(device).Returning().Set("force_update_v", 2);
        using var game = GameDriver.StartAtSplash(device);

        game.Click("update_button");
        game.Back();
        game.Wait(10);
        Assert.Equal([AppSettings.Current.StorePageAddress], device.Shell.Opened);
        // The store was opened once, and after a back press and ten seconds the game still waits
        // in the start scene with the button usable.
        Assert.Equal((SceneNames.START_UP, true), (Stage.SceneName, game.CanClick("update_button")));
    }
}
