using static Gleam.Harness.MapDriving;
using static Gleam.Tests.Flow;
using static Gleam.Tests.Shopping;
using static Gleam.Tests.Table;

namespace Gleam.Tests;

/// <summary>A level whose last goal is met stays won whatever becomes of the game during its celebration.</summary>
public sealed class KeptWinTests
{
    private const int Level = 21;
    private const int ScorePerMoveLeft = 300;
    private const int StreakBefore = 1;
    private const int XpPerWin = 10;

    /// <summary>What the save shows of the level and of what it earned; Stars and Score are the level's own.</summary>
    private sealed record Outcome(int MaxLevel, int Stars, int Score, int Streak, int Xp, int DailyScore, int ChestStars, int Lives);

    [Theory]
    [InlineData(1, DailyEvent.TYPE.LEVELS)]
    [InlineData(2, DailyEvent.TYPE.LEVELS)]
    [InlineData(1, DailyEvent.TYPE.GREEN)]
    public void A_win_killed_at_any_moment_of_its_celebration_is_kept_once_and_one_killed_before_its_last_goal_is_not(
        int seed, DailyEvent.TYPE dailyGoal)
    {
        using var game = OnMapBefore(seed, dailyGoal);
        var before = Read();
        Assert.Equal(dailyGoal, DailyEvent.Get().cur_type);
        game.StartLevelFromMap(Level);
        var bot = new Bot(game);
        Assert.True(bot.MakeMove() && !Controller.DidWin(), "The first move should leave goals to meet.");
        var kills = new List<(string Moment, Device Save, Outcome Expected, bool IsHandedOverAtStart)>
        {
            ("before the last goal", Copy(game), before with { Streak = 0, Lives = before.Lives - 1 }, false),
        };

        PlayToTheLastGoal(game, bot);
        // The goal of the day that play collects is counted in the level, and must be kept with the win.
        Assert.True(dailyGoal == DailyEvent.TYPE.LEVELS || DailyEvent.Get().pending_amount > 0, "The level should serve the day's goal.");
        kills.Add(("just after the last goal", Copy(game), Kept(before), true));
        DeclareTheWin(game);
        kills.Add(("as the win is declared", Copy(game), Kept(before), true));
        game.Wait(2.5f);
        Assert.True(game.Sees("Tap to skip") && Controller.IsWinPending, "The bonus should be under way.");
        kills.Add(("during the bonus", Copy(game), Kept(before), true));

        var last = kills[^1];
        while (Controller.IsWinPending)
        {
            last = ("just before the handover", Copy(game), Kept(before), true);
            game.Step();
        }
        kills.Add(last);
        kills.Add(("just after the handover", Copy(game), Kept(before), false));

        foreach (var (moment, save, expected, isHandedOverAtStart) in kills)
        {
            using var restarted = GameDriver.StartAtSplash(save);
            restarted.WaitPastSplash();

            // A win handed over at the start is followed on the map as any win is: the avatar moves on from the level won.
            int avatarLevel = isHandedOverAtStart ? Level : expected.MaxLevel + 1;
            Assert.Equal(LevelMapScroller.GetLevelButtonWorldPosition(avatarLevel), Map.level_map_player_avatar.Node.Position);
            restarted.WaitForQuietMap();
            Assert.True(expected == Read(), $"Killed {moment}: expected {expected}, found {Read()}");

            // The next start owes nothing more.
            restarted.Restart();
            restarted.WaitPastSplash();
            restarted.WaitForQuietMap();
            Assert.True(expected == Read(), $"Killed {moment}, then started twice: expected {expected}, found {Read()}");
            Assert.Equal(LevelMapScroller.GetLevelButtonWorldPosition(expected.MaxLevel + 1), Map.level_map_player_avatar.Node.Position);
        }
    }

    [Fact]
    public void A_win_whose_game_is_closed_during_the_bonus_is_kept_once()
    {
        using var game = OnMapBefore(seed: 1);
        var before = Read();
        game.StartLevelFromMap(Level);
        PlayToTheLastGoal(game, new Bot(game));
        DeclareTheWin(game);
        game.Wait(1.5f);
        var expected = Kept(before);

        game.Restart();
        game.WaitPastSplash();
        game.WaitForQuietMap();
        Assert.Equal(expected, Read());
    }

    [Theory]
    [InlineData("at once", false, LeagueEvent.T_STAR_LEAGUE)]
    [InlineData("at once", true, LeagueEvent.T_STAR_LEAGUE)]
    [InlineData("offline, then killed again", false, LeagueEvent.T_STAR_LEAGUE)]
    [InlineData("when the league's day is over", false, LeagueEvent.T_STAR_LEAGUE)]
    [InlineData("when the league's day is over", true, LeagueEvent.T_STAR_LEAGUE)]
    [InlineData("at once", false, LeagueEvent.T_ITEM_LEAGUE)]
    public void The_league_points_of_a_kept_win_count_once_for_the_day_it_was_won_in(string restart, bool isCalendarLate, int id)
    {
        // The leagues take turns, one a day, and the star league's day is the first.
        int days = id - LeagueEvent.T_STAR_LEAGUE;
        using var server = new TestServer(start: ManualClock.DefaultStart.AddDays(days));
        using var game = StartOnMap(Level - 1, save => save.NoPromotion().Name("Robin"), server.NewDevice());
        game.WaitForServer();
        var league = LeagueEvent.Get(id);
        Assert.True(league.is_running && !PlayerData.GetIsDoubleTokens(), "The league should run, without double tokens.");
        int wonIn = league.GetCurrentDayID();

        game.StartLevelFromMap(Level);
        PlayToTheLastGoal(game, new Bot(game));
        DeclareTheWin(game);
        game.Wait(2.5f);

        // A league that counts what play collects carries its count in the level.
        int earned = id == LeagueEvent.T_STAR_LEAGUE ? Kept(Read()).Stars : league.pending_add;
        Assert.True(earned > 0, "The win should earn league points.");

        if (restart == "offline, then killed again")
        {
            server.IsUp = false;
            game.Kill();
            game.WaitPastSplash();
            game.WaitForQuietMap();
            server.IsUp = true;
        }

        if (restart == "when the league's day is over") game.MoveClock(TimeSpan.FromDays(LeagueDays));
        var expected = restart == "when the league's day is over" ? (wonIn + LeagueDays, 0) : (wonIn, earned);
        // A late calendar comes only once the start has handed the win over.
        server.HoldsRequests = isCalendarLate;
        game.Kill();
        for (int start = 1; start <= 2; start++)
        {
            if (start == 2) game.Restart();
            game.WaitPastSplash();
            game.WaitForQuietMap();
            server.ReleaseHeld();
            game.WaitForServer();
            league = LeagueEvent.Get(id);
            game.WaitUntil(() => league.pending_amounts == 0 && !EventsManager.Get().is_sync);
            int day = league.GetCurrentDayID();
            int points = league.GetPlayersList(day).SingleOrDefault(row => row.is_local)?.count ?? 0;
            Assert.True(expected == (day, points), $"Start {start} after the kill: expected {expected}, found {(day, points)}");
        }
    }

    /// <summary>Each of the four leagues that play counts for runs every fourth day.</summary>
    private const int LeagueDays = 4;

    [Fact]
    public void A_golden_level_killed_at_any_moment_before_its_win_panel_keeps_its_coins_and_its_life_once()
    {
        using var game = WinGoldenLevel(out var expected);
        var kills = new List<(string Moment, Device Save)>();
        var last = Copy(game);
        while (Controller.IsWinPending)
        {
            last = Copy(game);
            game.Step();
        }
        kills.Add(("just before the handover", last));
        kills.Add(("just after the handover", Copy(game)));
        game.WaitUntil(() => ShownPopup == GoldenLevelPanel.instance);
        kills.Add(("as the golden panel opens", Copy(game)));
        game.WaitUntil(() => GiftCollectPanel.instance.Node.ActiveSelf);
        kills.Add(("as the coins' gift opens", Copy(game)));
        game.TakeGift();
        kills.Add(("as the coins fly", Copy(game)));
        game.Click("golden_level_panel/exit_button");
        game.WaitForShown("warning_text", 1);
        kills.Add(("on the warning", Copy(game)));
        game.Click("golden_level_panel/exit_button");
        game.WaitUntil(() => ShownPopup == StartPanel);
        kills.Add(("as the win panel opens", Copy(game)));

        foreach (var (moment, save) in kills)
        {
            var found = Restarted(save);
            Assert.True((expected, expected) == found, $"Killed {moment}: expected {expected} at both starts, found {found}");
        }
    }

    [Theory]
    [InlineData("on the golden panel")]
    [InlineData("with the coins' gift open")]
    [InlineData("as the coins fly")]
    public void A_golden_level_closed_before_its_win_panel_keeps_its_coins_and_its_life_once(string moment)
    {
        using var game = WinGoldenLevel(out var expected);
        game.WaitUntil(() => ShownPopup == GoldenLevelPanel.instance);
        if (moment != "on the golden panel") game.WaitUntil(() => GiftCollectPanel.instance.Node.ActiveSelf);
        if (moment == "as the coins fly") game.TakeGift();

        game.Run.Dispose();
        Assert.Equal((expected, expected), Restarted(Copy(game)));
    }

    /// <summary>What a won golden level leaves in the save, once it has been handed over and its panels closed.</summary>
    private sealed record GoldenOutcome(int Coins, int Lives, bool DoubleTokens);

    private const int GoldenLevel = 22;
    private const int GoldenItems = 6;

    /// <summary>A golden level with its coins laid out, two lives spent, and its last goal met.</summary>
    private static GameDriver WinGoldenLevel(out GoldenOutcome expected)
    {
        var level = Empty().Goal(QX_Node.T_COLOR_BALL_2, 2).Row(Red, 2, 0, 5);
        var game = GameDriver.OnBoard(level.ToBytes(), level: GoldenLevel);
        game.Click("golden_level_start_panel/ok_button");
        game.WaitForPlay();
        for (int i = 0; i < GoldenItems; i++) World.CreateInPlay(QX_Object.TYPE_GOLDEN_LEVEL_ITEM, 0, At(i - 3, 1));
        LivesManager.TakeLife();
        LivesManager.TakeLife();
        expected = new GoldenOutcome(PlayerData.GetCoins() + GoldenItems, LivesManager.GetLivesLeft() + 1, DoubleTokens: true);
        Assert.False(PlayerData.GetIsDoubleTokens());
        game.TapAt(0, 5);
        game.WaitUntil(() => Controller.IsWinPending);
        return game;
    }

    /// <summary>Starts the game on the save, then once more, and reads what the save holds after each start.</summary>
    private static (GoldenOutcome First, GoldenOutcome Second) Restarted(Device save)
    {
        // The board was opened on a save that has not met the first start's notice.
        save.Store.SetInt(Keys.Get().startup_accepted, StartUp.NOTICE_CONFIRMED);
        save.Store.SetInt(Keys.Get().first_open, 1);
        save.Store.SetInt(Keys.Get().welcome_gift, 1);
        using var restarted = GameDriver.StartAtSplash(save);
        var first = Read();
        restarted.Restart();
        return (first, Read());

        GoldenOutcome Read()
        {
            restarted.WaitPastSplash();
            restarted.WaitForQuietMap();
            Assert.True(PlayerData.GetLevelStars(GoldenLevel) > 0, "The golden level should be won.");
            return new GoldenOutcome(PlayerData.GetCoins(), LivesManager.GetLivesLeft(), PlayerData.GetIsDoubleTokens());
        }
    }

    /// <summary>On the map, with the level to play next and a win streak, on the first day with that goal of the day.</summary>
    private static GameDriver OnMapBefore(int seed, DailyEvent.TYPE dailyGoal = DailyEvent.TYPE.LEVELS)
    {
        int days = Enumerable.Range(0, DailyGoals).First(day => (ManualClock.DefaultDay + day) % DailyGoals + 1 == (int)dailyGoal);
        var device = new Device { Seed = seed, Clock = new ManualClock(ManualClock.DefaultStart.AddDays(days)) };
        return StartOnMap(Level - 1, save => save.NoPromotion()
            .Set(Keys.Get().rate_us_level, 1000).Set(Keys.Get().win_streak_count, StreakBefore), device);
    }

    /// <summary>The goals of the day take turns, one a day.</summary>
    private const int DailyGoals = 7;

    /// <summary>Plays until the last goal is met, while the board still settles before the win is declared.</summary>
    private static void PlayToTheLastGoal(GameDriver game, Bot bot)
    {
        while (!Controller.game_over && !Controller.DidWin())
        {
            if (!bot.MakeMove() && !Controller.game_over && !Controller.DidWin()) throw game.Failure("The bot found no move.");
        }
        if (Controller.game_over) throw game.Failure("The bot did not win the level, or its win was declared at once.");
    }

    private static void DeclareTheWin(GameDriver game)
    {
        game.WaitUntil(() => Controller.game_over);
        if (!Controller.IsWinPending) throw game.Failure("The level was not won.");
    }

    /// <summary>The win as a tap on "Tap to skip" would end it now: each move left is cashed, the rest of the bonus is not.</summary>
    private static Outcome Kept(Outcome before)
    {
        bool isHandedOver = PlayerData.GetMaxLevelCompleted() == Level;
        int score = isHandedOver ? PlayerData.GetLevelScore(Level) : Controller.score + Controller.MovesLeft * ScorePerMoveLeft;
        int stars = score >= Controller.three_stars_score ? 3 : score >= Controller.two_stars_score ? 2 : 1;
        var daily = DailyEvent.Get();
        int dailyScore = before.DailyScore + (daily.cur_type == DailyEvent.TYPE.LEVELS ? 1 : daily.pending_amount);
        return new Outcome(Level, stars, score, StreakBefore + 1, before.Xp + XpPerWin, dailyScore, before.ChestStars + stars, before.Lives);
    }

    private static Outcome Read() => new(
        PlayerData.GetMaxLevelCompleted(), PlayerData.GetLevelStars(Level), PlayerData.GetLevelScore(Level),
        WinStreakEvent.Get().GetCurrentCount(), XPEvent.Get().GetXP(), PlayerData.GetDailyEventScore(),
        StarChestEvent.Get().GetStarsAmount(), LivesManager.GetLivesLeft());

    /// <summary>The computer as a kill between two frames would leave it: the store holds what the last frame committed.</summary>
    private static Device Copy(GameDriver game)
    {
        var store = new MemoryStore();
        foreach (var (key, value) in game.Device.Store.Entries)
        {
            if (value is int number) store.SetInt(key, number);
            else store.SetString(key, (string)value);
        }
        return new Device { Seed = game.Device.Seed, Clock = new ManualClock(game.Clock.Now), Store = store };
    }
}
