namespace Gleam.Game;

/// <summary>
/// The half hour of the exclusive offer, and the twelve hours of its last chance. The offer is switched off: it never counts as
/// active and nothing calls <see cref="Sync"/>, so no window starts.
/// </summary>
public static class ExclusiveOfferEvent
{
    public const int LAST_STEP = 3;

    const int EVENT_DURATION = 30 * TimeParser.MINUTE;
    const int EVENT_GAP = 22 * TimeParser.HOUR;
    const int LAST_CHANCE_DURATION = 12 * TimeParser.HOUR;

    static readonly WindowStart start = new("exciapevstmp", EVENT_DURATION);
    static readonly StoredInt tier = new("exciapevid");
    static readonly StoredInt tier_bonus = new("exciapevpur");
    static readonly StoredInt last_chance_declined = new("exciapevlc");
    static readonly StoredInt[] step_purchases = StoredInt.Series("exciapevpur", first: 1, count: LAST_STEP);

    public static bool IsActive() => false;

    public static int GetSecondsLeft() => start.GetSecondsLeft();

    /// <summary>The window's tier.</summary>
    public static int GetEventId() => tier_bonus.Value + tier.Value;

    /// <param name="step">1 to <see cref="LAST_STEP"/>.</param>
    public static bool DidPurchase(int step) => step_purchases[step - 1].Value == 1;

    public static void OnPurchase(int step) => step_purchases[step - 1].Value++;

    public static bool CanShowLastClaim() =>
        !DidPurchase(LAST_STEP) && GetSecondsLeft() is > -LAST_CHANCE_DURATION and <= 0 && last_chance_declined.Value == 0;

    public static void OnShowLastClaim() => last_chance_declined.Value = 1;

    /// <summary>Starts the next window once the gap after the last one has passed.</summary>
    public static void Sync()
    {
        if (GetSecondsLeft() >= -EVENT_GAP) return;

        start.Value = TimeParser.GetTimeStamp();
        tier.Value = IAPEvent.NextTier(GetEventId(), IAPLevel.GetLevel());
        last_chance_declined.Value = 0;
        foreach (var purchases in step_purchases) purchases.Value = 0;
    }
}
