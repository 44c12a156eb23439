namespace Gleam.Game;

/// <summary>
/// The piggy bank, which wins fill. Within a cycle it can be broken three times: once for free, then by two purchases.
/// A full bank waits half an hour and then gives one last chance.
/// </summary>
public static class PiggyEvent
{
    public const int TIER_COUNT = 3;

    const int PROGRESS_MAX = 100;
    const int EVENT_DURATION = TimeParser.DAY;
    const int EVENT_GAP = 2 * TimeParser.DAY;
    const int FULL_DURATION = 30 * TimeParser.MINUTE;
    const int LAST_CHANCE_DURATION = 12 * TimeParser.HOUR;

    static readonly WindowStart start = new("piggyevstmp", EVENT_DURATION);
    static readonly StoredInt offer_id = new("piggyevid");
    static readonly StoredInt progress = new("piggyevprog");
    static readonly StoredInt full_stamp = new("piggyevfullstmp");
    static readonly StoredInt last_chance_seen = new("piggyevlc");
    static readonly StoredInt[] tiers_taken = StoredInt.Series("piggyevpur", 1, TIER_COUNT);

    /// <summary>The piggy bank is switched off. Whoever switches it on must also choose where <see cref="Sync"/> runs.</summary>
    public static bool IsActive() => false;

    public static void Sync()
    {
        if (GetSecondsLeft() < -EVENT_GAP) Reset();
        if (IsFull() && GetFullSecondsLeft() < 0 && !CanShowLastClaim()) ResetProgress();
    }

    public static void ResetProgress()
    {
        progress.Value = 0;
        full_stamp.Value = 0;
        last_chance_seen.Value = 0;
    }

    public static void AddProgress(int amount)
    {
        bool was_full = IsFull();
        progress.Value += amount;
        if (was_full || !IsFull()) return;
        full_stamp.Value = TimeParser.GetTimeStamp();
        Singleton<PiggyBankPanel>.Instance?.OnFull();
    }

    public static int GetProgress() => progress.Value;

    public static int GetProgressMax() => PROGRESS_MAX;

    public static bool IsFull() => progress.Value >= PROGRESS_MAX;

    /// <summary>The catalogue index of the coin item that this cycle sells.</summary>
    public static int GetEventId() => offer_id.Value;

    public static int GetSecondsLeft() => start.GetSecondsLeft();

    public static int GetFullSecondsLeft() => full_stamp.Stamp() + FULL_DURATION - TimeParser.GetTimeStamp();

    public static bool CanShowLastClaim() =>
        IsFull() && GetFullSecondsLeft() is <= 0 and > -LAST_CHANCE_DURATION && last_chance_seen.Value == 0;

    public static void OnShowLastClaim() => last_chance_seen.Value = 1;

    public static int GetTier() => 1 + (DidPurchase(1) ? 1 : 0) + (DidPurchase(2) ? 1 : 0);

    public static bool DidPurchase(int tier) => tiers_taken[tier - 1].Value == 1;

    public static void OnPurchase(int tier) => tiers_taken[tier - 1].Value++;

    static void Reset()
    {
        start.Value = TimeParser.GetTimeStamp();
        offer_id.Value = IAPEvent.NextTier(offer_id.Value, Math.Max(1, IAPLevel.GetLevel()));
        foreach (var taken in tiers_taken) taken.Value = 0;
        ResetProgress();
    }
}
