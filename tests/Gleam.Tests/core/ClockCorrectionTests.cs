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

    /// <summary>Each wait that the player sees: how the game begins it, the seconds that it shows, and its length.</summary>
    private static readonly (string Name, Action Begin, Func<int> SecondsLeft, int Length)[] Waits =
    [
        ("next life", LivesManager.TakeLife, SecondsToNextLife, LivesManager.live_fill_time * TimeParser.MINUTE),
        ("free spin", WheelEvent.UseFreeSpin, WheelEvent.GetSpinSecondsLeft, 4 * TimeParser.HOUR),
        ("wheel window", WheelEvent.Sync, WheelEvent.window.GetSecondsLeft, TimeParser.DAY),
        ("promotion", () => Promotion.Sync(), () => Promotion.GetSecondsLeft(), TimeParser.DAY),
        ("treasure hunt", () => TreasureHuntEvent.Get().StartEvent(24), () => TreasureHuntEvent.Get().GetSecondsLeft(),
            3 * TimeParser.HOUR),
        ("asking the team for lives", () => PlayerData.SetAskedLivesTime(TimeParser.GetTimeStamp()),
            () => TeamHelp.SecondsUntilAsking, 4 * TimeParser.HOUR),
        ("out-of-moves offer", () => OutOfMovesEvent.Sync(can_reset: true), OutOfMovesEvent.GetSecondsLeft, 3 * TimeParser.HOUR),
    ];

    private static IAPEvent Promotion => IAPEvent.Get(IAPEvent.PROMOTION);

    private static LeagueEvent Stars => Get(T_STAR_LEAGUE);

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

    private static int DailyScore => PlayerData.GetDailyEventScore();

    /// <summary>What the map's buttons and the level's end ask of the weekly and the daily event.</summary>
    private static void LookAtEvents()
    {
        VipEvent.Get().IsActive();
        DailyEvent.Get().TryReset();
    }

    /// <summary>The waits that have longer to go than their length, less the seconds that have run since they began.</summary>
    private static string[] Overlong(int ran = 0, params (string Name, Action, Func<int> SecondsLeft, int Length)[] waits) =>
    [
        .. (waits.Length > 0 ? waits : Waits).Where(wait => wait.SecondsLeft() > wait.Length - ran)
            .Select(wait => $"{wait.Name}: {wait.SecondsLeft()} s"),
    ];

    private static string[] WaitsLeft() => [.. Waits.Select(wait => $"{wait.Name}: {wait.SecondsLeft()} s")];

    private static int SecondsToNextLife()
    {
        string text = LivesManager.GetNextLivesTimeString();
        return text == "Full" ? 0 : text.Split(':') is [var minutes, var rest] ? int.Parse(minutes) * 60 + int.Parse(rest) : -1;
    }
}
