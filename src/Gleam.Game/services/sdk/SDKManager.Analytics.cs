/*
 * Sends game events to the analytics service, and the plain ones to the social service too, with
 * each outside call shielded from exceptions. Stored marks keep one-time events from repeating
 * across runs, while fields hold what matters only within this run. Finished levels and rewarded
 * adverts both lead to TrySendConvEvent, which compares the stored totals with the milestone
 * tables. Session length is polled from a timer instead.
 */
namespace Gleam.Game;

// Analytics events. Whatever is logged before the service is ready is dropped.
public sealed partial class SDKManager
{
    const int SECONDS_PER_DAY = 86400;
    const int LAST_RETENTION_DAY = 30;
    const float SESSION_CHECK_PERIOD = 5;
    const int SESSION_MIN_LEVEL = 10;

    static readonly int[] rewarded_milestones = [1, 5, 10, 20, 30, 40, 60, 80, 100];
    static readonly int[] level_milestones = [1, 5, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 150, 200, 300, 400, 500, 1000];
    static readonly (int level, int rewarded)[] retention_milestones = [(20, 10), (40, 20)];

    /// <summary>
    /// Minutes still to be reported in this run, in ascending order because only the head is
    /// compared with the session length.
    /// </summary>
    readonly Queue<int> session_minutes_ahead = new([30, 45, 60]);
    float session_check_timer;
    bool once_check_imp_event;

    /// <summary>Logs an event without parameters; with <paramref name="once"/>, only the first time for this install.</summary>
    public void LogEvent(string event_name, bool once = false)
    {
        // Readiness is tested first, so that an event dropped too early does not use up its stored
        // mark and can still be logged later.
        if (!fire_base_ready || (once && !MarkOnce(SDKKeys.EVENT_LOGGED + event_name))) return;

        LogEventParams(event_name);
        // Shielded apart from the analytics call, so a failure in one service does not keep the
        // event from the other.
        Shield(() => fb?.LogEvent(event_name));
    }

    public void LogEventParams(string event_name, params (string name, object value)[] parameters)
    {
        if (fire_base_ready) Shield(() => Platform.Analytics.Log(event_name, parameters));
    }

    /// <summary>Also tells the game server, even while analytics is not ready.</summary>
    public void LogPurchaseEvent(string event_name)
    {
        // The state was stored before the purchase; "err" tells the server that none was found.
        string state = ManagedPrefs.GetString(SDKKeys.STATE_BEFORE_PURCHASE);
        Connection.Get().SendEvent(event_name, state.Length > 0 ? state : "err");
        LogEvent(event_name);
    }

    public void LogRevenue(string event_name, double value, string currency = "USD") =>
        LogEventParams(event_name, ("value", value), ("currency", currency));

    public void LogEventLevelOver(int level, bool win, int trys, int moves, int score)
    {
        // Leaves before the goods are gathered and the milestones checked, since nothing could be
        // sent anyway.
        if (!fire_base_ready) return;

        LogEventParams("level_over",
        [
            ("level", level), ("win", win ? 1 : 0), ("lose", win ? 0 : 1), ("try", trys), ("moves", moves), ("score", score),
            .. UnboughtGoods(),
        ]);
        TrySendConvEvent();
    }

    public void LogEventLevelStart(int level) => LogEventParams("level_start", [("level", level), .. UnboughtGoods()]);

    static (string name, object value)[] UnboughtGoods() =>
    [
        ("coins", PlayerData.GetCoinsNoIap()),
        ("pb0", PlayerData.GetPreGameBoosterCountNoIap(0)),
        ("pb1", PlayerData.GetPreGameBoosterCountNoIap(1)),
        ("pb2", PlayerData.GetPreGameBoosterCountNoIap(2)),
        ("bb0", PlayerData.GetBottomBoosterCountNoIap(0)),
        ("bb1", PlayerData.GetBottomBoosterCountNoIap(1)),
        ("bb2", PlayerData.GetBottomBoosterCountNoIap(2)),
    ];

    /// <summary>A failing service must not take the caller's flow down with it.</summary>
    static void Shield(Action call)
    {
        try
        {
            call();
        }
        catch (Exception exception)
        {
            Log.Warning("An outside service failed: " + exception.Message);
        }
    }

    /// <summary>Sets a stored mark; false when it was set already.</summary>
    static bool MarkOnce(string key)
    {
        if (Prefs.GetInt(key) == 1) return false;
        Prefs.SetInt(key, 1);
        return true;
    }

    static void MarkRetention()
    {
        // Whole days of the time stamp, not 24-hour spans: an install at stamp 172790 is on day 1,
        // and a return 20 seconds later, at 172810, is on day 2 and counts as one day later.
        int today = TimeParser.GetTimeStamp() / SECONDS_PER_DAY;
        if (Prefs.GetInt(SDKKeys.INSTALL_DAY) == 0) Prefs.SetInt(SDKKeys.INSTALL_DAY, today);

        int days = today - Prefs.GetInt(SDKKeys.INSTALL_DAY);
        // Each day has its own key, such as "retnday1". Day 0 and a clock set back to before the
        // install leave no mark.
        if (days is >= 1 and <= LAST_RETENTION_DAY) Prefs.SetInt(SDKKeys.RETURNED_ON_DAY + days, 1);
    }

    void TrySendConvEvent()
    {
        int rewarded = Prefs.GetInt(SDKKeys.REWARDED_COUNT);
        int level = PlayerData.GetMaxLevelCompleted();

        // Only an exact match counts, so a total of 6 does not log the milestone of 5. The once
        // flag stops repeats while the total stays the same.
        if (rewarded_milestones.Contains(rewarded)) LogEvent($"c_imp_reward_{rewarded}", once: true);
        if (Prefs.GetInt(SDKKeys.RETURNED_ON_DAY + 1) == 1) LogRetentionEvents(level, rewarded);
        if (level_milestones.Contains(level)) LogEvent($"level_won_{level}", once: true);
    }

    void LogRetentionEvents(int level, int rewarded)
    {
        var reached = Array.FindAll(retention_milestones, milestone => level >= milestone.level);
        foreach (var milestone in reached) LogEvent($"c_reten_1_lvl_{milestone.level}", once: true);
        foreach (var milestone in reached)
        {
            // Levels need only be reached, but adverts must exceed their number. At level 45 with
            // 15 adverts, both level events go out, then lvl_20_rv_10, but not lvl_40_rv_20.
            if (rewarded > milestone.rewarded) LogEvent($"c_reten_1_lvl_{milestone.level}_rv_{milestone.rewarded}", once: true);
        }
    }

    void LogFirstAdvertOnce()
    {
        // The field spares later calls the stored lookup. It is set only when analytics is ready,
        // so an earlier call does not use up the event.
        if (once_check_imp_event || !fire_base_ready) return;
        once_check_imp_event = true;
        if (MarkOnce(SDKKeys.FIRST_ADVERT_LOGGED)) LogRevenue("ad_imp_value", 0.00001);
    }

    void CheckSessionTime(float delta)
    {
        session_check_timer += delta;
        if (session_check_timer < SESSION_CHECK_PERIOD) return;
        session_check_timer = 0;
        // No mark is removed below this level, so minutes already played are reported once the
        // level is reached.
        if (PlayerData.GetMaxLevelCompleted() < SESSION_MIN_LEVEL) return;

        double minutes = Platform.Analytics.SessionLength.TotalMinutes;
        // Loops because several marks may be due together: at 46 minutes with a full queue, 30 and
        // 45 are logged and 60 stays.
        while (session_minutes_ahead.TryPeek(out int mark) && minutes >= mark)
            LogEvent($"i_session_time_{session_minutes_ahead.Dequeue()}_lvl_{SESSION_MIN_LEVEL}");
    }
}
