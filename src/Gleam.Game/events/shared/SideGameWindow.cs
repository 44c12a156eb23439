namespace Gleam.Game;

/// <summary>
/// The saved window of a side game (the wheel, the keys): when it began, which bundle it offers,
/// and how far up the <see cref="GiftLadder"/> the player has come in it.
/// </summary>
public sealed class SideGameWindow(string key_prefix, int duration)
{
    const int BUNDLE_TIERS = 3;

    readonly WindowStart start = new(key_prefix + "stmp", duration);
    readonly StoredInt cycle = new(key_prefix + "id");
    readonly StoredInt purchased = new(key_prefix + "pur");
    readonly StoredInt progress = new(key_prefix + "tierprog");
    readonly StoredInt[] gifts_claimed = StoredInt.Series(key_prefix + "gift", 1, GiftLadder.GIFTS);

    /// <summary>The catalogue index of the bundle on offer: 1, 2, 3 and round again.</summary>
    public int BundleTier => cycle.Value is >= 1 and <= BUNDLE_TIERS ? cycle.Value : 1;

    public bool IsOver => GetSecondsLeft() < 0;

    public int GetSecondsLeft() => start.GetSecondsLeft();

    public void Restart()
    {
        start.Value = TimeParser.GetTimeStamp();
        cycle.Value = cycle.Value is >= 1 and < BUNDLE_TIERS ? cycle.Value + 1 : 1;
        purchased.Value = 0;
        progress.Value = 0;
        foreach (var claimed in gifts_claimed) claimed.Value = 0;
    }

    public bool IsPurchased() => purchased.Value > 0;

    public void OnPurchase() => purchased.Value = 1;

    public int GetBarProgressCount() => progress.Value;

    public void AddBarProgressCount(int amount) => progress.Value += amount;

    /// <summary>Marks the highest earned gift that is still unclaimed, and answers its number; 0 when there is none.</summary>
    public int ClaimGift()
    {
        for (int gift = GiftLadder.GIFTS; gift >= 1; gift--)
        {
            var claimed = gifts_claimed[gift - 1];
            if (progress.Value < GiftLadder.Threshold(gift) || claimed.Value != 0) continue;
            claimed.Value = 1;
            return gift;
        }
        return 0;
    }
}
