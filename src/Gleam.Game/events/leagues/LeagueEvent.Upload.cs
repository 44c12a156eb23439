namespace Gleam.Game;

// The score's way to the server.
public sealed partial class LeagueEvent
{
    public const int SHORTEST_NAME = 2;

    const int UPLOAD_GAP_SECONDS = 10;

    static readonly RunLocal<bool> is_syncing_pending_amount = new();
    static readonly RunLocal<int> last_pending_amount_sync_time = new();

    StoredInt? pending_amount_store;
    StoredInt? pending_day_store;
    StoredInt? pending_end_store;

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

    public bool CanAddAmount() =>
        PlayerData.GetPlayerName().Length >= SHORTEST_NAME
        && (!IsTeamEvent || PlayerData.GetTeamID() > 0)
        && Calendar.GetActiveEvent(id)?.day_id == GetCurrentDayID();

    public bool AddAmount(int amount)
    {
        if (amount == 0 || !CanAddAmount()) return false;
        pending_amounts += amount;
        pending_day_id = GetCurrentDayID();
        PendingEndStore.Value = current_event!.end_stamp;
        last_pending_amount_sync_time.Value = 0;
        return true;
    }

    /// <summary>Uploads new score at once, and score that is left over after a pause.</summary>
    public static void Update()
    {
        if (is_syncing_pending_amount.Value || !HaveAnyPendingAmount()) return;
        if (TimeParser.GetTimeStamp() - last_pending_amount_sync_time.Value > UPLOAD_GAP_SECONDS) SendPendingAmount();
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
