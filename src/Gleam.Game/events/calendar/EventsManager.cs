namespace Gleam.Game;

/// <summary>
/// The calendar of the server's events and the server's clock. It notices runs that start or end,
/// keeps the league standings fresh, and tells everything that depends on either through <see cref="on_refresh"/>.
/// </summary>
public sealed partial class EventsManager : Component
{
    const int UNLOCK_LEVEL = 12;

    readonly List<EventSchedule> events = [];
    int server_time;
    int local_stamp_on_server_time;

    public event Action? on_refresh;

    /// <summary>Fresh standings or a fresh calendar are awaited. Meanwhile no server event counts as running.</summary>
    public bool is_sync { get; private set; }

    /// <summary>A calendar has been received in this run, so an event without a running entry is really over.</summary>
    public bool has_calendar { get; private set; }

    public static EventsManager Get() => Singleton<EventsManager>.Instance ??= Stage.AddPersistent(new EventsManager());

    /// <summary>The highest completed level from which the player takes part in the server's events.</summary>
    public static int GetUnlockLevelCompleted() => UNLOCK_LEVEL;

    public int GetPredictedServerStamp() => TimeParser.GetTimeStamp() + (server_time - local_stamp_on_server_time);

    public EventSchedule? GetActiveEvent(int event_id) => GetActiveEvent(event_id, GetPredictedServerStamp());

    public EventSchedule? GetActiveEvent(int event_id, int predict_server_time)
    {
        if (is_sync) return null;
        foreach (var entry in events)
        {
            if (entry.id == event_id && entry.IsRunningAt(predict_server_time)) return entry;
        }
        return null;
    }

    public void Refresh() => on_refresh?.Invoke();

    /// <summary>Replaces the calendar. Listeners learn of the new entries with the standings that the same reply carries.</summary>
    public void ParseEventsScheduleData(JsonView schedule)
    {
        // The clock comes first: by it the leagues tell whether their day is over while the calendar is empty.
        bool is_usable = IsUnlocked() && TrySetServerClock(schedule["stamp"]);
        is_sync = false;
        Clear();
        Refresh();
        if (!is_usable) return;

        events.AddRange(schedule["events"].Items.Select(EventSchedule.Parse).OfType<EventSchedule>().OrderBy(entry => entry.day_id));
        has_calendar = true;
    }

    /// <summary>Fetches the standings of all leagues, unless a refresh is under way already.</summary>
    public void GetAllEventsData()
    {
        if (is_sync) return;
        is_sync = true;
        Refresh();
        if (IsUnlocked()) Connection.Get().GetTourData(OnStandingsReply);
        else is_sync = false;
    }

    /// <summary>Reads the "tour_get" member of a reply, which holds the standings of all leagues.</summary>
    public void ParseAllEventsData(JsonView tour_get)
    {
        var league_days = tour_get["data"]["data"];
        if (!league_days.Exists) return;

        foreach (int id in LeagueEvent.ids) LeagueEvent.Get(id).Clear();
        foreach (var days in league_days.Items.GroupBy(day => day["id"].AsInt()))
        {
            if (LeagueEvent.ids.Contains(days.Key)) LeagueEvent.Get(days.Key).ParseData(days);
        }

        // The new medal counts come with the player's record.
        if (tour_get["data"]["medal"].Text == "1") Connection.Get().SyncLocalPlayerState();
        Refresh();
    }

    static bool IsUnlocked() => PlayerData.GetMaxLevelCompleted() >= UNLOCK_LEVEL;

    bool TrySetServerClock(JsonView stamp)
    {
        if (!stamp.TryInt(out int seconds)) return false;

        server_time = seconds;
        local_stamp_on_server_time = TimeParser.GetTimeStamp();
        return true;
    }

    void Clear()
    {
        events.Clear();
        last_active_events.Clear();
        ignore_on_clear = true;
        has_calendar = false;
        clock_sync_tries = 0;
    }

    void OnStandingsReply(string reply, bool error)
    {
        is_sync = clock_sync_tries > 0;
        if (!error) ParseAllEventsData(JsonView.Parse(reply)["tour_get"]);
        Refresh();
    }
}
