namespace Gleam.Game;

/// <summary>What the piggy bank holds at its present tier and progress.</summary>
/// <param name="Goods">The coins saved so far, and what the tier adds to them.</param>
public readonly record struct PiggyValue(int Tier, Goods Goods, int MaxCoins)
{
    const int FREE_TIER_COINS = 30;

    public bool IsFull => Goods.Coins >= MaxCoins;

    public bool CanBreak => 2 * Goods.Coins >= MaxCoins;

    public static PiggyValue Current()
    {
        int tier = PiggyEvent.GetTier();
        int item = PiggyEvent.GetEventId();
        var (max_coins, extras) = tier switch
        {
            1 => (FREE_TIER_COINS, new Goods()),
            2 => (CoinsWithBonus(item, 30), new Goods(BoosterMinutes: 60 * item)),
            _ => (CoinsWithBonus(item, 50), new Goods(LivesMinutes: 2 * IAPPanel.bundle_lives[item], MovesMinutes: 60 * item)),
        };
        int coins = Math.Min(max_coins, max_coins * PiggyEvent.GetProgress() / PiggyEvent.GetProgressMax());
        return new PiggyValue(tier, extras with { Coins = coins }, max_coins);
    }

    /// <summary>In whole hundreds, with the bonus rounded up.</summary>
    static int CoinsWithBonus(int item, int percent)
    {
        int hundreds = IAPPanel.item_coins[item] / 100;
        return (hundreds + (hundreds * percent + 99) / 100) * 100;
    }
}
