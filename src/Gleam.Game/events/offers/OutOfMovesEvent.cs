namespace Gleam.Game;

/// <summary>The three hours, at most once a day, in which one paid continue also refills the lives.</summary>
public static class OutOfMovesEvent
{
    const int EVENT_DURATION = 3 * TimeParser.HOUR;
    const int EVENT_GAP = 21 * TimeParser.HOUR;

    static readonly WindowStart start = new("outofmovesevstmp", EVENT_DURATION);
    static readonly StoredInt purchased = new("outofmovesevpur");
    static readonly StoredInt lifetime_purchases = new("outofmovesevpurtotal");

    /// <summary>Starts a new window when the caller allows it and the gap after the last one has passed.</summary>
    public static void Sync(bool can_reset)
    {
        if (!can_reset || GetSecondsLeft() >= -EVENT_GAP) return;
        start.Value = TimeParser.GetTimeStamp();
        purchased.Value = 0;
    }

    public static bool IsActive() => GetSecondsLeft() > 0 && !IsPurchased();

    public static bool IsPurchased() => purchased.Value > 0;

    public static int GetSecondsLeft() => start.GetSecondsLeft();

    public static int GetTotalPurchasedCount() => lifetime_purchases.Value;

    public static void OnPurchase()
    {
        purchased.Value = 1;
        lifetime_purchases.Value++;
    }
}
