namespace Gleam.Game;

// What the calendar looks out for in every frame.
public sealed partial class EventsManager
{
    const float REFETCH_SECONDS = 60;
    const int SHORTEST_RETRY_SECONDS = 30;
    const int LONGEST_RETRY_SECONDS = 60;

    readonly List<EventSchedule> last_active_events = [];
    bool ignore_on_clear;
    float refetch_wait;
    ClockMark last_local_clock = ClockMark.Now;
    int clock_sync_tries;
    float clock_sync_wait;

    public override void Step()
    {
        int now = GetPredictedServerStamp();
        NoticeStartedEntries(now);
        NoticeEndedEntries(now);
        RefetchIdleCalendar();
        NoticeClockJump();
        RetryClockSync();
        LeagueEvent.Update();
    }

    void NoticeStartedEntries(int now)
    {
        // A calendar that was just loaded came with its standings.
        bool fetch = !ignore_on_clear;
        ignore_on_clear = false;
        for (int i = 0; i < events.Count; i++)
        {
            if (!events[i].IsRunningAt(now) || last_active_events.Contains(events[i])) continue;
            last_active_events.Add(events[i]);
            if (fetch) GetAllEventsData();
        }
    }

    void NoticeEndedEntries(int now)
    {
        if (is_sync) return;
        int known = last_active_events.Count;
        for (int i = known - 1; i >= 0; i--)
        {
            if (last_active_events[i].IsOutside(now)) last_active_events.RemoveAt(i);
        }
        if (last_active_events.Count < known) GetAllEventsData();
    }

    void RefetchIdleCalendar()
    {
        refetch_wait -= Time.Delta;
        if (is_sync || events.Count == 0 || last_active_events.Count > 0 || refetch_wait > 0) return;
        refetch_wait = REFETCH_SECONDS;
        Connection.Get().SyncLocalPlayerState();
    }

    /// <summary>After the device's clock was set, or the device slept, the server's time can no longer be predicted.</summary>
    void NoticeClockJump()
    {
        int now = TimeParser.GetTimeStamp();
        bool jumped = last_local_clock.WasSet(now);
        last_local_clock = ClockMark.At(now);

        // A jump past an entry's end has just set off a request for standings, but those do not bring the server's time.
        if (!jumped || clock_sync_tries > 0) return;
        is_sync = true;
        AskForServerClock();
    }

    /// <summary>The network is often not back yet when a machine wakes, and only a new calendar ends the wait.</summary>
    void RetryClockSync()
    {
        if (clock_sync_tries == 0) return;
        clock_sync_wait -= Time.Delta;
        if (clock_sync_wait <= 0) AskForServerClock();
    }

    void AskForServerClock()
    {
        clock_sync_tries++;
        clock_sync_wait = Math.Clamp((float)clock_sync_tries * clock_sync_tries, SHORTEST_RETRY_SECONDS, LONGEST_RETRY_SECONDS);
        Connection.Get().SyncLocalPlayerState();
    }
}
