namespace Gleam.Game;

/// <summary>The hour in which unlimited lives are sold for coins. Nothing stores a start, so the offer lies dormant.</summary>
public static class UnlimitedLivesSyncEvent
{
    const int EVENT_DURATION = TimeParser.HOUR;

    static readonly WindowStart start = new("unlivesystmp", EVENT_DURATION);
    static readonly StoredInt tier = new("unlivesyid");
    static readonly StoredInt purchased = new("unlivesypur");
    static readonly StoredInt video_watched = new("unlivesyvid");

    public static bool IsActive() => !IsPurchased() && GetSecondsLeft() > 0;

    public static int GetSecondsLeft() => start.GetSecondsLeft();

    /// <summary>The window's tier.</summary>
    public static int GetEventId() => tier.Value;

    public static bool IsPurchased() => purchased.Value > 0;

    public static void OnPurchase() => purchased.Value = 1;

    public static bool DidWatchVideo() => video_watched.Value != 0;

    public static void OnWatchVideo() => video_watched.Value = 1;
}
