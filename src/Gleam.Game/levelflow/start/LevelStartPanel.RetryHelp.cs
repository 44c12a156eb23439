/*
 * Sells a pack whose size follows a stored tier, starting at 1. SyncRetryHelp and the purchase
 * both build their goods through RetryHelpGoods, so what is shown and what is granted agree. A
 * grant stores the next tier, and after the receipt the level is started again with extra moves.
 */
namespace Gleam.Game;

// The pack that the retry-help layout sells.
public sealed partial class LevelStartPanel
{
    const string KEY_RETRY_HELP_TIER = "retrhelid";
    const int TOP_RETRY_HELP_TIER = 3;
    const int RETRY_HELP_MOVES = 5;

    public static int GetRetryHelpID() => ManagedPrefs.GetInt(KEY_RETRY_HELP_TIER, 1);

    static Goods RetryHelpGoods(int tier)
    {
        int booster_minutes = 30 * tier;
        // Past an hour, rounds up to whole hours: tier 3 gives 90, then (90 + 59) / 60 * 60 = 120.
        if (booster_minutes > 60) booster_minutes = (booster_minutes + 59) / 60 * 60;
        int lives_minutes = IAPPanel.bundle_lives[tier] + Math.Max(60 * (tier - 1), 0);
        return new Goods(IAPPanel.item_coins[tier], lives_minutes, BoosterMinutes: booster_minutes);
    }

    void SyncRetryHelp()
    {
        int tier = GetRetryHelpID();
        var goods = RetryHelpGoods(tier);
        var part = Node.Require(Mode.RetryHelp.Part);
        part.SetText("bcoins", $"{goods.Coins}");
        part.SetText("blives", EventTexts.Hours(goods.LivesMinutes));
        part.SetText("bboost3", EventTexts.MinutesToString(goods.BoosterMinutes));
        part.SetText("price_text", Product.Item(tier).Price);
    }

    void OnClickRetryHelpButton()
    {
        // Tiers go 1, 2, 3, then alternate between 2 and 3. Read once here, so the grant counts on
        // from the tier bought.
        int tier = GetRetryHelpID();
        new OfferPurchase(Product.Item(tier), RetryHelpGoods(tier), Receipt.RetryHelp, $"iap_retry_help_{tier}")
        {
            Panel = this,
            Granted = () => ManagedPrefs.SetInt(KEY_RETRY_HELP_TIER, tier < TOP_RETRY_HELP_TIER ? tier + 1 : TOP_RETRY_HELP_TIER - 1),
            AfterReceipt = RetryWithExtraMoves,
        }.Start();
    }

    void RetryWithExtraMoves()
    {
        OnClickPlayButton(true);
        LevelMapGameBase.Get().GiveExtraMoves(RETRY_HELP_MOVES);
    }
}
