/*
 * Checks what a won level hands to the live events and the saved progress, and when. The shared
 * level is won by tapping its pair at (-4, 10); the win first carries its rewards as pending and
 * credits them later, at a following win or on closing the game. Collect adds pickups to the
 * running level, Win plays it, and Credited reads four event totals at once. Tests that need live
 * events create them before the level starts, and after a kill they settle the kept win by hand.
 */
using Gleam.Game;
using Gleam.Harness;
using static Gleam.Game.QX_Node;
using static Gleam.Tests.Table;

namespace Gleam.Tests;

public sealed class HookTests
{
    private const int Newest = 41;

    /// <summary>
    /// The pair alone meets the goal, and its score is far above the star marks of 1 and 2, so a
    /// win brings three stars. The three other reds stay behind for the bonus. The builder is
    /// shared and changes in place, so a test must not add to it.
    /// </summary>
    private static readonly LevelBuilder Level = Empty().Goal(T_COLOR_BALL_2, 2).Row(Red, 2, -4, 10).Row(Red, 3, 0, 10).Stars(1, 2);

    [Fact]
    public void What_a_win_carries_is_credited_at_the_next_win_and_once_on_closing()
    {
        using var game = Level.Open(Newest, LiveEvents.CreateAll);
        WinWithThreeBombsAndAGem(game);
        // An XP of 1 is the starting value, so nothing has been credited yet. One win then adds 10
        // XP, 3 stars, 1 gem and 4 VIP points, giving 11, 3, 1, 4 and later 21, 6, 2, 8.
        Assert.Equal((1, 0, 0, 0), Credited());

        game.StartLevel(Level.ToBytes(), Newest + 1);
        WinWithThreeBombsAndAGem(game);
        Assert.Equal((11, 3, 1, 4), Credited());

        // The first restart credits the second win; the second one must find nothing left to
        // credit.
        for (int restart = 0; restart < 2; restart++)
        {
            game.Restart();
            Assert.Equal((21, 6, 2, 8), Credited());
        }

        Assert.Equal(2, WinStreakEvent.Get().GetCurrentCount());
    }

    [Fact]
    public void What_a_win_collected_is_kept_with_it_when_the_game_is_killed_during_the_celebration()
    {
        using var game = Level.Open(Newest, LiveEvents.CreateAll);
        Collect(TYPE_BOOSTER_AREA, TYPE_BOOSTER_AREA, TYPE_BOOSTER_AREA, QX_Object.TYPE_SHOP_COLLECT_ITEM);
        game.WaitForPlay();
        game.TapAt(-4, 10);
        // The kill has to fall between the win being decided and its celebration ending, so the
        // test waits for the pending state and not for the result.
        game.WaitUntil(() => Controller.IsWinPending);

        game.Kill();
        LiveEvents.CreateAll();
        PendingGrants.SettleLeftOver();
        Assert.Equal((Newest, 3), (PlayerData.GetMaxLevelCompleted(), PlayerData.GetLevelStars(Newest)));

        // Closing credits what the win carries.
        game.Restart();
        Assert.Equal((11, 3, 1, 4), Credited());
    }

    /// <summary>The golden coins come after the league days in a kept win's record.</summary>
    private const int GoldenCoinsField = 1;

    [Fact]
    public void A_win_kept_by_an_older_game_without_the_league_days_is_handed_over_too()
    {
        using var game = Level.Open(Newest, LiveEvents.CreateAll);
        game.WaitForPlay();
        game.TapAt(-4, 10);
        game.WaitUntil(() => Controller.IsWinPending);
        string[] records = ManagedPrefs.GetString("pgr").Split(';');

        game.Kill();
        // Records are parted by semicolons and their fields by commas. Only the record starting
        // with r loses fields, from its end; the others are put back unchanged. Writing after the
        // kill keeps the running game from saving over the shortened text.
        ManagedPrefs.SetString("pgr", string.Join(';', records.Select(record => record.StartsWith('r')
            ? string.Join(',', record.Split(',').SkipLast(LeagueEvent.WIN_DAY_FIELDS + GoldenCoinsField))
            : record)));
        LiveEvents.CreateAll();
        PendingGrants.SettleLeftOver();
        Assert.Equal((Newest, 3), (PlayerData.GetMaxLevelCompleted(), PlayerData.GetLevelStars(Newest)));
    }

    [Fact]
    public void A_counted_removal_is_heard_as_a_silent_one_first_and_a_silent_removal_only_as_that()
    {
        using var game = Unwinnable().Row(Red, 2, -4, 5).Open();
        var heard = new List<string>();
        // Both handlers write to one list, which keeps the order across the two events: each ball
        // gives its silent and counted entry before the next ball follows.
        QX_Game.on_object_silent_remove += (type, _, _) => heard.Add($"silent {type}");
        QX_Game.on_object_remove += (type, _, _) => heard.Add($"counted {type}");

        game.TapAt(-4, 5);
        Hang(TYPE_BOOSTER_HORZ, 1, 0, 5).SilentRemove();

        Assert.Equal(["silent 1001", "counted 1001", "silent 1001", "counted 1001", "silent 130"], heard);
    }

    [Theory]
    [InlineData(Newest, false, 2)]
    [InlineData(Newest, true, 4)]
    [InlineData(Newest - 1, true, 0)]
    public void The_daily_goal_counts_the_newest_level_without_its_bonus(int level, bool doubleTokens, int carried)
    {
        using var game = Level.Open(Newest);
        // The level's goal balls are red, so the clock moves on day by day until the daily goal
        // asks for red. The level under test starts only after that.
        while (DailyEvent.Get().cur_type != DailyEvent.TYPE.RED)
        {
            game.MoveClock(TimeSpan.FromDays(1));
            DailyEvent.Get().TryReset();
        }

        PlayerData.SetIsDoubleTokens(doubleTokens);
        game.StartLevel(Level.ToBytes(), level);
        Win(game);

        // The tapped pair gives 2, or 4 when doubled. Had the three reds left for the bonus
        // counted too, it would be 5 or 10.
        Assert.Equal(carried, DailyEvent.Get().pending_item_collect);
    }

    [Fact]
    public void A_daily_amount_carried_past_midnight_counts_for_the_new_day()
    {
        using var game = Level.Open(Newest);
        // This leaves 60 seconds of the day, so the two minutes added later end one minute into
        // the next.
        game.MoveClock(TimeSpan.FromSeconds(DailyEvent.Get().GetSecondsLeft() - 60));
        PlayerData.SetDailyEventScore(7);
        game.StartLevel(Level.ToBytes(), Newest);
        Win(game);
        int carried = DailyEvent.Get().pending_item_collect;

        game.MoveClock(TimeSpan.FromMinutes(2));
        game.StartLevel(Level.ToBytes(), Newest + 1);
        Win(game);

        Assert.True(carried > 0);
        // The old score of 7 is gone and only the first win's amount stands, since the second win
        // is still carrying its own. The check above keeps 0 from matching 0.
        Assert.Equal((carried, -1), (PlayerData.GetDailyEventScore(), PlayerData.GetDailyEventLastClaimedIDX()));
    }

    [Fact]
    public void Giving_up_earns_nothing_and_ends_the_streak_and_the_double_tokens()
    {
        using var game = Level.Open(Newest, () =>
        {
            LiveEvents.CreateAll();
            WinStreakEvent.Get().SetCurrentCount(3);
            PlayerData.SetIsDoubleTokens(true);
        });
        Collect(TYPE_BOOSTER_AREA, QX_Object.TYPE_SHOP_COLLECT_ITEM);

        Controller.GameQuitRestart();
        // Closing the game is a moment when carried rewards are credited, so a leftover from the
        // abandoned level would show up here.
        game.Restart();

        Assert.Equal((1, 0, 0, 0), Credited());
        Assert.Equal((0, false), (WinStreakEvent.Get().GetCurrentCount(), PlayerData.GetIsDoubleTokens()));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 6)]
    public void New_stars_go_to_the_running_star_league(bool doubleTokens, int points)
    {
        using var server = new TestServer(withSamples: false);
        using var game = GameDriver.StartPanels(server.NewDevice(seed: 1), save => save.LevelsCompleted(Newest - 1));
        PlayerData.SetPlayerName("Robin");
        PlayerData.SetIsDoubleTokens(doubleTokens);
        LiveEvents.CreateAll();
        Connection.Get().SyncLocalPlayerState();
        var league = LeagueEvent.Get(LeagueEvent.T_STAR_LEAGUE);
        // The league takes points only once it is running for this player, which needs the name,
        // the events and the sync done above. Starting the level earlier could leave the stars
        // without a league.
        game.WaitUntil(league.CanAddAmount);

        game.StartLevel(Level.ToBytes(), Newest);
        Win(game);

        Assert.Equal((points, doubleTokens), (league.pending_add, league.is_double));
    }

    private static (int Xp, int Stars, int Gems, int VipPoints) Credited() =>
        (XPEvent.Get().GetXP(), StarChestEvent.Get().GetStarsAmount(),
            SpecialShopEvent.Get().GetCurrency(), VipEvent.Get().GetScore());

    private static void Collect(params int[] types)
    {
        // Each item is removed as soon as it is created, through the counted removal and not the
        // silent one, so that it is heard as collected.
        foreach (int type in types) World.CreateInPlay(type, 1, At(0, 3)).Remove();
    }

    private static void WinWithThreeBombsAndAGem(GameDriver game)
    {
        Collect(TYPE_BOOSTER_AREA, TYPE_BOOSTER_AREA, TYPE_BOOSTER_AREA, QX_Object.TYPE_SHOP_COLLECT_ITEM);
        Win(game);
    }

    private static void Win(GameDriver game)
    {
        game.WaitForPlay();
        game.TapAt(-4, 10);
        // Returns as soon as the result says won, which can be before the celebration is over.
        game.WaitUntil(() => Controller.level_result_data.win);
    }
}
