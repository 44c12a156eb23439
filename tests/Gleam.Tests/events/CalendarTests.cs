/*
 * Checks the calendar of server events and the score sent to it when the network, the device's
 * clock or the process fails. A test starts the events, usually against a local test server, waits
 * for the calendar, earns score, then breaks something and waits for recovery. Score is first kept
 * as a pending amount and shows up in the day's player list once uploaded. A day may only be
 * claimed when the server's time says it is over.
 */
using static Gleam.Game.LeagueEvent;
using static Gleam.Harness.ServerEvents;
using static Gleam.Tests.EventPlay;

namespace Gleam.Tests;

public sealed class CalendarTests
{
    private static EventsManager Calendar => EventsManager.Get();

    private static LeagueEvent Stars => Get(T_STAR_LEAGUE);

    /// <summary>
    /// Reads the local player's row of the current day; before the first upload there may be no
    /// such row, which counts as 0.
    /// </summary>
    private static int OwnScore => Stars.GetPlayersList(Stars.GetCurrentDayID()).FirstOrDefault(row => row.is_local)?.count ?? 0;

    /// <summary>
    /// The event needs level 12. An entry runs after its start and before its end: at 100 nothing
    /// runs, at 101 day 5 does, and at 200 only day 6 is left. Between 150 and 200 both fit and the
    /// lower day is chosen.
    /// </summary>
    [Theory]
    [InlineData(11, 150, null)]
    [InlineData(12, 100, null)]
    [InlineData(12, 101, 5)]
    [InlineData(12, 199, 5)]
    [InlineData(12, 200, 6)]
    public void Entries_run_on_the_servers_clock_between_their_bounds_and_the_earlier_day_wins(int completed, int stamp, int? day)
    {
        using var game = StartEvents(completed);
        // Numbers may arrive as strings. Day 4 has an end that is no number, so the entry is
        // dropped; otherwise it could win as the earliest day.
        Calendar.ParseEventsScheduleData(JsonView.Parse($$"""
            {"stamp": "{{stamp}}", "events": [
              {"id": 1, "day_id": 6, "start": 150, "end": 300},
              {"id": 1, "day_id": 4, "start": 0, "end": "soon"},
              {"id": "1", "day_id": "5", "start": "100", "end": "200"}]}
            """));

        Assert.Equal(day, Calendar.GetActiveEvent(T_STAR_LEAGUE)?.day_id);
    }

    [Fact]
    public void A_sleep_during_an_outage_neither_pays_the_running_day_nor_loses_its_score_and_mends_by_itself()
    {
        using var server = new TestServer();
        using var game = StartEvents(device: server.NewDevice());
        game.WaitForServer();
        Stars.AddAmount(3);
        game.WaitUntil(() => OwnScore == 3);

        server.IsUp = false;
        Stars.AddAmount(4);
        // Five minutes pass at once, as when a device sleeps. With the server down its time is
        // unknown, so the event stops running but must not become claimable.
        game.MoveClock(TimeSpan.FromMinutes(5));
        game.Wait(70);
        Calendar.Refresh();
        Assert.Equal((true, false, false), (Calendar.is_sync, Stars.is_running, Stars.have_claim));

        server.IsUp = true;
        game.WaitForServer(seconds: 31);
        game.WaitUntil(() => Stars.pending_amounts == 0, 12);
        // The 3 points uploaded before the outage and the 4 kept during it add up to 7.
        Assert.Equal((7, true, false), (OwnScore, Stars.is_running, Stars.have_claim));
    }

    /// <summary>The server's time is the device's clock plus what the last calendar said; a clock that was set no longer tells it.</summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(-9, false)]
    [InlineData(12, true)]
    [InlineData(-12, true)]
    public void A_clock_set_either_way_hides_the_server_events_until_the_server_tells_its_time_again(int seconds, bool set)
    {
        using var server = new TestServer();
        // The device has a clock of its own, started at the server's time, so moving it makes the
        // two differ.
        using var game = StartEvents(device: new Device { Clock = new ManualClock(server.Clock.Now), Network = server });
        game.WaitForServer();

        // Requests are held so that a fresh calendar cannot correct the time before the check. A
        // jump of 9 seconds is tolerated, one of 12 is not, in either direction.
        server.HoldsRequests = true;
        game.MoveClock(TimeSpan.FromSeconds(seconds));
        game.Step();
        Assert.Equal((seconds, set), (seconds, Calendar.GetActiveEvent(T_STAR_LEAGUE) == null));

        server.HoldsRequests = false;
        server.ReleaseHeld();
        game.WaitUntil(() => Calendar.GetActiveEvent(T_STAR_LEAGUE) != null, 5, "the calendar");
    }

    [Fact]
    public void Score_that_a_kill_kept_from_the_server_reaches_it_from_the_next_run()
    {
        using var server = new TestServer();
        using var game = StartEvents(device: server.NewDevice());
        game.WaitForServer();
        server.IsUp = false;
        Stars.AddAmount(4);
        game.Wait(1);
        game.Kill();

        server.IsUp = true;
        // The kill ended the run in which StartEvents had set these up, so the connection and the
        // events are created again before the stored score can be sent.
        Connection.Get();
        LiveEvents.CreateAll();
        game.WaitForServer();
        game.WaitUntil(() => Stars.pending_amounts == 0, 12);
        Assert.Equal(4, OwnScore);
    }

    [Fact]
    public void A_device_clock_set_past_the_days_end_neither_pays_the_running_day_nor_loses_its_score()
    {
        using var server = new TestServer();
        using var game = StartEvents(device: new Device { Clock = new ManualClock(server.Clock.Now), Network = server });
        game.WaitForServer();
        Stars.AddAmount(3);
        game.WaitUntil(() => OwnScore == 3);

        server.IsUp = false;
        Stars.AddAmount(4);
        // By the device's clock the day is over, but the unreachable server has not confirmed it,
        // so no claim may appear.
        game.MoveClock(TimeSpan.FromDays(1));
        game.Wait(5);
        Assert.False(Stars.have_claim);

        // The calendar is to arrive before the score's next try.
        server.IsUp = true;
        Connection.Get().SyncLocalPlayerState();
        game.WaitUntil(() => Stars.is_running && Stars.pending_amounts == 0, 12);
        Assert.Equal((7, false), (OwnScore, Stars.have_claim));
    }

    [Fact]
    public void Score_earned_during_an_upload_follows_it_and_midnight_drops_what_is_unsent()
    {
        // The day ends about 20 seconds after the start, so the 22-second wait at the end of the
        // test crosses midnight.
        using var server = new TestServer(start: ManualClock.DefaultStart.AddHours(14).AddSeconds(-20));
        using var game = StartEvents(device: server.NewDevice());
        game.WaitForServer();

        server.HoldsRequests = true;
        Stars.AddAmount(5);
        game.Step(2);
        // These 3 points come while the upload of 5 is unanswered. The answer may only clear the
        // 5, and the 3 must follow in a second upload to make 8.
        Stars.AddAmount(3);
        game.Step(2);
        server.ReleaseHeld();
        game.WaitUntil(() => Stars.pending_amounts == 0, 1);
        Assert.Equal(8, OwnScore);

        int day = Stars.GetCurrentDayID();
        server.IsUp = false;
        Stars.AddAmount(2);
        game.Wait(22);
        // The 2 unsent points are dropped with the old day, while the 8 that did arrive leave that
        // day to be claimed.
        Assert.Equal((0, day), (Stars.pending_amounts, Stars.GetUnclaimedDay()));
    }

    [Fact]
    public void The_shops_last_chance_waits_for_a_calendar_that_says_the_run_is_over()
    {
        using var game = StartEvents(save: save => save.Set("ssi", 7).Set("sscr", 30));
        var shop = SpecialShopEvent.Get();
        Assert.False(shop.CanOfferLastChance());

        // This calendar lists the star league and no shop, which is the proof that the shop's run
        // has ended.
        RunToday(T_STAR_LEAGUE);
        Assert.True(shop.CanOfferLastChance());

        // Asking for the calendar again withdraws the offer, since the shop's state is open until
        // the answer is in.
        Calendar.GetAllEventsData();
        Assert.False(shop.CanOfferLastChance());
    }
}
