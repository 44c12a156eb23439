namespace Gleam.Game;

/// <summary>
/// The day-long window of a real-money offer. It restarts at the first query after its end, with the next tier;
/// two purchases close it early.
/// </summary>
public sealed class IAPEvent
{
    public const int PROMOTION = 1;
    public const int MOVES_OFFER = 2;
    public const int LIVES_OFFER = 3;

    // Offers leave out the catalogue's smallest and largest products.
    public const int LOWEST_INDEX = 1;
    public const int HIGHEST_INDEX = 4;

    const int EVENT_DURATION = TimeParser.DAY;
    const int EVENT_GAP = 1;
    const int MAX_PURCHASES = 2;

    static readonly RunLocal<Dictionary<int, IAPEvent>> windows = new(() => []);

    readonly WindowStart start;
    readonly StoredInt tier;
    readonly StoredInt purchases;

    IAPEvent(int id)
    {
        start = new WindowStart($"iapev{id}stmp", EVENT_DURATION);
        tier = new StoredInt($"iapev{id}id");
        purchases = new StoredInt($"iapev{id}pur");
    }

    /// <summary>The place in the catalogue of the product that the window sells.</summary>
    public int CatalogueIndex => Math.Clamp(GetEventId(), LOWEST_INDEX, HIGHEST_INDEX);

    /// <summary>Which of the window's purchases comes next: "1/2".</summary>
    public string ProgressText => $"{GetPurchasedCount() + 1}/{MAX_PURCHASES}";

    public static IAPEvent Get(int id) =>
        windows.Value.TryGetValue(id, out var window) ? window : windows.Value[id] = new IAPEvent(id);

    /// <summary>Tiers alternate between the spender level and the one above it.</summary>
    public static int NextTier(int previous, int spender_level) => previous == spender_level ? spender_level + 1 : spender_level;

    public bool IsActive()
    {
        Sync();
        return purchases.Value < MAX_PURCHASES && GetSecondsLeft() > 0;
    }

    public void Sync()
    {
        if (GetSecondsLeft() >= -EVENT_GAP) return;
        start.Value = TimeParser.GetTimeStamp();
        tier.Value = NextTier(tier.Value, IAPLevel.GetLevel());
        purchases.Value = 0;
    }

    public int GetSecondsLeft() => start.GetSecondsLeft();

    /// <summary>The window's tier.</summary>
    public int GetEventId() => tier.Value;

    public int GetPurchasedCount() => purchases.Value;

    public void OnPurchase() => purchases.Value++;
}
