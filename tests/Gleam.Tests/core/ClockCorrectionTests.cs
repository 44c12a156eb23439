using static Gleam.Game.LeagueEvent;
using static Gleam.Tests.EventPlay;

namespace Gleam.Tests;

/// <summary>A computer's clock is put right now and then: by the network, after a sleep, from a flat clock battery.</summary>
public sealed class ClockCorrectionTests
{
    private const int Year = 365 * TimeParser.DAY;

    /// <summary>Half a minute into a Monday: a correction back of any size crosses the start of a day and of a week.</summary>
    private static readonly DateTimeOffset JustAfterMonday = new(2026, 3, 2, 0, 0, 30, TimeSpan.Zero);

    public static TheoryData<int> Corrections => [TimeParser.MINUTE, TimeParser.HOUR, TimeParser.DAY, Year];

    public static TheoryData<int, bool> CorrectionsBothWays => new()
    {
        { TimeParser.MINUTE, false }, { TimeParser.HOUR, false }, { TimeParser.DAY, false }, { Year, false },
        { TimeParser.MINUTE, true }, { TimeParser.HOUR, true }, { TimeParser.DAY, true }, { Year, true },
    };

    /// <summary>
    /// Each wait that the player sees: how the game begins it, the seconds that it shows, its length, and whether it is a window in
    /// which the player has something to lose when it ends, or a wait before something comes.
    /// </summary>
    private static readonly (string Name, Action Begin, Func<int> SecondsLeft, int Length, bool IsWindow)[] Waits =
    [
        ("next life", LivesManager.TakeLife, SecondsToNextLife, LivesManager.live_fill_time * TimeParser.MINUTE, false),
        ("free spin", WheelEvent.UseFreeSpin, WheelEvent.GetSpinSecondsLeft, 4 * TimeParser.HOUR, false),
        ("wheel window", WheelEvent.Sync, WheelEvent.window.GetSecondsLeft, TimeParser.DAY, true),
        ("promotion", () => Promotion.Sync(), () => Promotion.GetSecondsLeft(), TimeParser.DAY, true),
        ("treasure hunt", () => TreasureHuntEvent.Get().StartEvent(24), () => TreasureHuntEvent.Get().GetSecondsLeft(),
            3 * TimeParser.HOUR, true),
        ("asking the team for lives", () => PlayerData.SetAskedLivesTime(TimeParser.GetTimeStamp()),
            () => TeamHelp.SecondsUntilAsking, 4 * TimeParser.HOUR, false),
        ("out-of-moves offer", () => OutOfMovesEvent.Sync(can_reset: true), OutOfMovesEvent.GetSecondsLeft, 3 * TimeParser.HOUR,
            true),
        ("video spin", WheelEvent.UseVideoSpin, WheelEvent.GetVideoSpinSecondsLeft, 450, false),
        ("helping in another team", () => PlayerData.SetLastHelpedData($"{TimeParser.GetTimeStamp()}|{PlayerData.GetTeamID() + 1}"),
            () => TeamHelp.GetHelpTimeLimitMinutes() * TimeParser.MINUTE, TimeParser.HOUR, false),
    ];

    private static IAPEvent Promotion => IAPEvent.Get(IAPEvent.PROMOTION);

    private static LeagueEvent Stars => Get(T_STAR_LEAGUE);

    [Theory]
    [MemberData(nameof(Corrections))]
    public void A_clock_set_back_and_returned_wipes_neither_the_pass_nor_its_points_nor_the_days_score(int seconds)
    {
        using var game = StartEvents(device: new Device { Clock = new ManualClock(JustAfterMonday) });
        LookAtEvents();
        VipEvent.Get().OnBoughtVip();
        VipEvent.Get().AddScore(7);
        DailyEvent.Get().AddScore(5);

        foreach (int shift in new[] { -seconds, seconds })
        {
            game.MoveClock(TimeSpan.FromSeconds(shift));
            LookAtEvents();
            game.Step();
            Assert.Equal((shift, true, 7, 5), (shift, VipEvent.Get().BoughtVip(), VipEvent.Get().GetScore(), DailyScore));
        }

        game.MoveClock(TimeSpan.FromDays(7));
        LookAtEvents();
        Assert.Equal((false, 0, 0), (VipEvent.Get().BoughtVip(), VipEvent.Get().GetScore(), DailyScore));
    }

    [Fact]
    public void A_clock_set_back_and_put_right_in_two_steps_wipes_neither_the_pass_nor_the_days_score()
    {
        using var game = StartEvents(device: new Device { Clock = new ManualClock(JustAfterMonday.AddDays(3)) });
        LookAtEvents();
        VipEvent.Get().OnBoughtVip();
        VipEvent.Get().AddScore(7);
        DailyEvent.Get().AddScore(5);

        foreach (int days in new[] { -14, 8, 6 })
        {
            game.MoveClock(TimeSpan.FromDays(days));
            LookAtEvents();
            game.Step();
            Assert.Equal((days, true, 7, 5), (days, VipEvent.Get().BoughtVip(), VipEvent.Get().GetScore(), DailyScore));
        }
    }

    [Fact]
    public void Progress_made_while_the_clock_was_far_ahead_starts_over_once_the_right_clock_has_run_a_whole_day_or_week()
    {
        using var game = StartEvents(device: new Device { Clock = new ManualClock(JustAfterMonday.AddHours(10)) });
        game.MoveClock(TimeSpan.FromSeconds(Year));
        LookAtEvents();
        VipEvent.Get().AddScore(7);
        DailyEvent.Get().AddScore(5);

        game.MoveClock(TimeSpan.FromSeconds(-Year));
        Assert.Equal((7, 5), LookedAt(TimeSpan.Zero));
        Assert.Equal((7, 5), LookedAt(TimeSpan.FromHours(23.9)));
        Assert.Equal((7, 0), LookedAt(TimeSpan.FromHours(0.1)));
        Assert.Equal((7, 0), LookedAt(TimeSpan.FromDays(5.9)));
        Assert.Equal((0, 0), LookedAt(TimeSpan.FromDays(0.1)));

        // The right clock runs on while the game is closed: a clock that jumps while the game runs is a correction.
        (int, int) LookedAt(TimeSpan later)
        {
            game.MoveClock(later);
            game.Restart();
            LookAtEvents();
            return (VipEvent.Get().GetScore(), DailyScore);
        }
    }

    [Theory]
    [InlineData(TimeParser.HOUR)]
    [InlineData(TimeParser.DAY)]
    public void Score_that_failed_to_upload_is_sent_within_seconds_of_the_clock_being_set_back(int seconds)
    {
        using var server = new TestServer();
        using var game = StartEvents(device: new Device { Clock = new ManualClock(server.Clock.Now), Network = server });
        game.WaitForServer();
        server.IsUp = false;
        Stars.AddAmount(4);
        game.Wait(1);

        server.IsUp = true;
        game.MoveClock(TimeSpan.FromSeconds(-seconds));
        game.WaitUntil(() => Stars.pending_amounts == 0, 15, "the score to be taken");
        Assert.Equal(4, Stars.GetPlayersList(Stars.GetCurrentDayID()).Single(row => row.is_local).count);
    }

    [Theory]
    [MemberData(nameof(CorrectionsBothWays))]
    public void No_wait_outlasts_its_length_after_a_correction_and_a_return_leaves_every_window_as_it_was(int seconds, bool ahead)
    {
        using var game = StartEvents(save: save => save.Returning());
        if (ahead) game.MoveClock(TimeSpan.FromSeconds(seconds));
        foreach (var wait in Waits) wait.Begin();
        WheelEvent.AddCoupon();
        Promotion.OnPurchase();
        game.Step();
        int[] before = [.. Waits.Select(wait => wait.SecondsLeft())];

        game.MoveClock(TimeSpan.FromSeconds(-seconds));
        Assert.Empty(Overlong());
        if (ahead) return;

        // Returned, a window is as it was, and a wait is at most as long: a clock put forward ends waits, as ever.
        game.MoveClock(TimeSpan.FromSeconds(seconds));
        Assert.Empty(Waits.Select((wait, i) => (wait, before: before[i], now: wait.SecondsLeft()))
            .Where(left => left.wait.IsWindow ? left.now != left.before : left.now > left.before)
            .Select(left => $"{left.wait.Name}: {left.now} s, from {left.before} s"));
        WheelEvent.Sync();
        Assert.True(LivesManager.GetLivesLeft() >= 4, $"{LivesManager.GetLivesLeft()} lives after the return, from 4");
        Assert.Equal((1, 1, true), (WheelEvent.GetCouponCount(), Promotion.GetPurchasedCount(), TreasureHuntEvent.Get().IsRunning()));
    }

    [Fact]
    public void Waits_begun_on_a_clock_that_was_ahead_are_not_taken_back_when_the_computer_sleeps_after_it_is_put_right()
    {
        using var game = StartEvents(save: save => save.Returning());
        BeginEveryWaitAheadAndPutTheClockRight(game, TimeSpan.FromHours(5));

        // Each sleep is time that really ran: nothing that it brought is taken back by the next.
        var waits = Waits.Where(wait => !wait.IsWindow).ToArray();
        game.MoveClock(TimeSpan.FromHours(3));
        game.Step();
        Assert.Equal(5, LivesManager.GetLivesLeft());
        game.MoveClock(TimeSpan.FromHours(1));
        game.Step();
        Assert.Equal(5, LivesManager.GetLivesLeft());
        Assert.Empty(Overlong(ran: 4 * TimeParser.HOUR, waits));
    }

    [Fact]
    public void A_clock_that_was_ahead_and_was_put_right_brings_no_wait_back_as_it_runs_on()
    {
        using var game = StartEvents(save: save => save.Returning());
        BeginEveryWaitAheadAndPutTheClockRight(game, TimeSpan.FromMinutes(1));

        // A minute ahead leaves the lives alone: their next one is never a refill away.
        game.Wait(61);
        Assert.Empty(Overlong(ran: 61, Waits[1..]));
    }

    /// <summary>Begins every wait on a clock that is that far ahead and puts the clock right: none is longer than its length.</summary>
    private static void BeginEveryWaitAheadAndPutTheClockRight(GameDriver game, TimeSpan ahead)
    {
        game.MoveClock(ahead);
        foreach (var wait in Waits) wait.Begin();
        game.MoveClock(-ahead);
        Assert.Empty(Overlong());
    }

    private static int DailyScore => PlayerData.GetDailyEventScore();

    /// <summary>What the map's buttons and the level's end ask of the weekly and the daily event.</summary>
    private static void LookAtEvents()
    {
        VipEvent.Get().IsActive();
        DailyEvent.Get().TryReset();
    }

    /// <summary>The waits that have longer to go than their length, less the seconds that have run since they began.</summary>
    private static string[] Overlong(int ran = 0, params (string Name, Action, Func<int> SecondsLeft, int Length, bool)[] waits) =>
    [
        .. (waits.Length > 0 ? waits : Waits).Where(wait => wait.SecondsLeft() > Math.Max(0, wait.Length - ran))
            .Select(wait => $"{wait.Name}: {wait.SecondsLeft()} s"),
    ];

    private static int SecondsToNextLife()
    {
        string text = LivesManager.GetNextLivesTimeString();
        return text == "Full" ? 0 : text.Split(':') is [var minutes, var rest] ? int.Parse(minutes) * 60 + int.Parse(rest) : -1;
    }
}
