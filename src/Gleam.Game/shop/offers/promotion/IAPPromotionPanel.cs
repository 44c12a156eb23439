/*
 * Runs the popup that sells the promotion bundle with doubled lives. CanShowPanelPopUp tells the
 * map whether to open it, by a count of shows that is reset when a new period starts. Sync picks
 * the bundle from the event window and writes its price and contents; OnClickBuy sells that same
 * bundle and reports the purchase to the window.
 */
namespace Gleam.Game;

/// <summary>Sells a bundle with twice its unlimited lives. The map opens it by itself at most once in twenty minutes.</summary>
public sealed class IAPPromotionPanel : FestiveOfferPanel
{
    const int SHOW_PERIOD = 1200;

    /// <summary>How often the map's sequence has opened the popup in this period.</summary>
    public int show_times;

    int last_show_stamp;
    Product bundle;

    public static IAPPromotionPanel instance => Singleton<IAPPromotionPanel>.Instance!;

    protected override int SecondsLeft => Window.GetSecondsLeft();

    static IAPEvent Window => IAPEvent.Get(IAPEvent.PROMOTION);

    /// <summary>
    /// Derived from the bundle on each read, so the amount shown and the amount sold are doubled
    /// alike; Sync must have set the bundle first.
    /// </summary>
    Goods Goods => bundle.Goods with { LivesMinutes = 2 * bundle.Goods.LivesMinutes };

    /// <param name="check">Only asks, and never starts a new period.</param>
    public bool CanShowPanelPopUp(bool check)
    {
        if (!Window.IsActive()) return false;

        int now = TimeParser.GetTimeStamp();
        // A stamp ahead of the clock would put off the next period until the clock had caught up.
        last_show_stamp = TimeParser.NotAfterNow(last_show_stamp);
        // The comparison is strict: after a show stamped 1000, a call at 2200 changes nothing and
        // one at 2201 starts a new period with a count of 0.
        if (!check && now > last_show_stamp + SHOW_PERIOD) (last_show_stamp, show_times) = (now, 0);
        return show_times <= 0;
    }

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<IAPPromotionPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        // Exactly one of the two captions is shown, by whether the player is already free of ads.
        // Init decides this, not Sync.
        Node.Require("text_a").SetActive(!PlayerData.HaveNoAds());
        Node.Require("text_b").SetActive(PlayerData.HaveNoAds());
        Node.OnClick("exit_button", OnClickExitButton);
        Node.OnClick("buy_button", OnClickBuy);
    }

    public override void OnClickExitButton()
    {
        if (!OfferPurchase.IsBusy) base.OnClickExitButton();
    }

    protected override void Sync()
    {
        bundle = Product.Bundle(Window.CatalogueIndex);
        Node.Require("coin").Require<Image>("icon").Sprite = Art.Get(OfferWidgets.BundleArt(bundle.Index));
        Node.SetText("buy_text", bundle.Price);
        Node.SetText("old_price", IAPPanel.bundle_old_prices[bundle.Index]);
        Node.SetText("coin_text", $"{Goods.Coins}");
        Node.SetText("lives_text", EventTexts.Hours(Goods.LivesMinutes));
        Node.SetText("progress_text", Window.ProgressText);
        foreach (var booster in Node.Require("boosters").Children) booster.SetText("count", $"{Goods.Boosters}");
    }

    void OnClickBuy() => new OfferPurchase(bundle, Goods, Receipt.Bundle, $"iap_promotion_panel_{bundle.Index}")
    {
        Panel = this,
        Granted = Window.OnPurchase,
    }.Start();
}
