namespace Gleam.Game;

// The score's way to the server.
public sealed partial class LeagueEvent
{
    public const int SHORTEST_NAME = 2;

    /// <summary>What the record of a won level keeps of the leagues: for each in turn the day that ran at the win, and its end.</summary>
    public const int WIN_DAY_FIELDS = 2 * (T_TEAM_LEAGUE - T_STAR_LEAGUE + 1);

    const int UPLOAD_GAP_SECONDS = 10;

    static readonly RunLocal<bool> is_syncing_pending_amount = new();
    static readonly RunLocal<int> last_pending_amount_sync_time = new();

    StoredInt? pending_amount_store;
    StoredInt? pending_day_store;
    StoredInt? pending_end_store;

    /// <summary>While a kept win is handed over from its record: the day that it was won in, or none.</summary>
    (int day_id, int end_stamp)? won_in;

    /// <summary>Score that the server has not acknowledged yet. It is kept in the store, so that closing the game does not lose it.</summary>
    public int pending_amounts
    {
        get => PendingAmountStore.Value;
        private set => PendingAmountStore.Value = value;
    }

    int pending_day_id
    {
        get => pending_amounts > 0 ? PendingDayStore.Value : NO_DAY;
        set => PendingDayStore.Value = value;
    }

    StoredInt PendingAmountStore => pending_amount_store ??= new(ManagedPrefs.IndexedKey(Keys.Get().league_pending_amount, id));

    StoredInt PendingDayStore => pending_day_store ??= new(ManagedPrefs.IndexedKey(Keys.Get().league_pending_day, id));

    /// <summary>The end of the pending score's day, which a later run knows before its calendar has come.</summary>
    StoredInt PendingEndStore => pending_end_store ??= new(ManagedPrefs.IndexedKey(Keys.Get().league_pending_end, id));

    /// <summary>The win that unlocks the leagues does not count for them yet.</summary>
    public bool CanPendingAdd() => PlayerData.GetMaxLevelCompleted() > EventsManager.GetUnlockLevelCompleted();

    public bool CanAddAmount() => IsEntered() && Calendar.GetActiveEvent(id)?.day_id == GetCurrentDayID();

    public bool AddAmount(int amount)
    {
        if (amount == 0) return false;
        if (won_in is var (day_id, end_stamp)) return AddForDayWon(amount, day_id, end_stamp);
        if (!CanAddAmount()) return false;
        AddPending(amount, GetCurrentDayID(), current_event!.end_stamp);
        return true;
    }

    /// <summary>Writes the leagues' part of a won level's record: zeroes for a league that does not run.</summary>
    public static void ReadWinDays(Span<int> fields)
    {
        fields.Clear();
        foreach (var league in events.Value.Values)
        {
            if (league.latest_event is not { } run || !run.IsRunningAt(Calendar.GetPredictedServerStamp())) continue;
            int i = 2 * (league.id - T_STAR_LEAGUE);
            (fields[i], fields[i + 1]) = (run.day_id, run.end_stamp);
        }
    }

    /// <summary>
    /// Counts a win handed over from its record, whose score counts for the day that it was won in and for no other. Without the
    /// leagues' part of the record, as an older one is, it counts for the running day.
    /// </summary>
    public static void CountForDaysWon(ReadOnlySpan<int> fields, Action count)
    {
        if (fields.Length == WIN_DAY_FIELDS)
        {
            foreach (var league in events.Value.Values)
            {
                int i = 2 * (league.id - T_STAR_LEAGUE);
                league.won_in = fields[i + 1] > 0 ? (fields[i], fields[i + 1]) : (NO_DAY, 0);
            }
        }
        try
        {
            count();
        }
        finally
        {
            foreach (var league in events.Value.Values) league.won_in = null;
        }
    }

    bool IsEntered() => PlayerData.GetPlayerName().Length >= SHORTEST_NAME && (!IsTeamEvent || PlayerData.GetTeamID() > 0);

    bool AddForDayWon(int amount, int day_id, int end_stamp)
    {
        if (day_id == NO_DAY || !IsEntered()) return false;

        // Once this run's calendar has come it tells whether that day still runs. Before, the score waits with the unsent score,
        // which is dropped when the day turns out to be over.
        if (Calendar is { has_calendar: true, is_sync: false } && Calendar.GetActiveEvent(id)?.day_id != day_id) return false;
        AddPending(amount, day_id, end_stamp);
        return true;
    }

    void AddPending(int amount, int day_id, int end_stamp)
    {
        pending_amounts += amount;
        pending_day_id = day_id;
        PendingEndStore.Value = end_stamp;
        last_pending_amount_sync_time.Value = 0;
    }

    /// <summary>
    /// Uploads new score at once, and score that is left over after a pause. The last upload went at most now: one that seems to
    /// have gone later went before the clock was set back, and the pause runs from now.
    /// </summary>
    public static void Update()
    {
        if (is_syncing_pending_amount.Value || !HaveAnyPendingAmount()) return;
        int last_sync = last_pending_amount_sync_time.Value = TimeParser.NotAfterNow(last_pending_amount_sync_time.Value);
        if (TimeParser.GetTimeStamp() - last_sync > UPLOAD_GAP_SECONDS) SendPendingAmount();
    }

    static bool HaveAnyPendingAmount()
    {
        foreach (var league in events.Value.Values)
        {
            if (league.pending_amounts > 0) return true;
        }
        return false;
    }

    static void SendPendingAmount()
    {
        last_pending_amount_sync_time.Value = TimeParser.GetTimeStamp();
        is_syncing_pending_amount.Value = true;

        var leagues = ids.Select(Get).ToList();
        int[] day_ids = [.. leagues.Select(league => league.pending_amounts > 0 ? league.pending_day_id : league.GetCurrentDayID())];
        int[] amounts = [.. leagues.Select(league => league.pending_amounts)];
        Connection.Get().AddTourAmount(ids, day_ids, amounts, (reply, error) =>
        {
            is_syncing_pending_amount.Value = false;
            if (!error) OnUploadReply(JsonView.Parse(reply), day_ids);
        });
    }

    static void OnUploadReply(JsonView reply, int[] sent_day_ids)
    {
        var receipts = reply["tour_add"]["data"];
        if (!receipts.Exists) return;
        foreach (var receipt in receipts.Items)
        {
            int league_id = receipt["tour_id"].AsInt();
            if (ids.Contains(league_id) && receipt["data"].TryInt(out int taken) && receipt["is_running"].TryInt(out int running))
                Get(league_id).Acknowledge(sent_day_ids[league_id - T_STAR_LEAGUE], taken, running != 0);
        }
        Calendar.ParseAllEventsData(reply["tour_get"]);
    }

    void Acknowledge(int day_id, int taken, bool still_running)
    {
        if (day_id == pending_day_id) pending_amounts = still_running ? Math.Max(0, pending_amounts - taken) : 0;
    }

    void DropScoreOfFinishedDay()
    {
        if (pending_amounts <= 0 || Calendar.is_sync || IsUnfinished(pending_day_id)) return;

        // The calendar of a new run is empty until the server sends it, and an empty calendar does not end a day.
        if (Calendar.GetPredictedServerStamp() < PendingEndStore.Value) return;
        pending_amounts = 0;
    }
}
