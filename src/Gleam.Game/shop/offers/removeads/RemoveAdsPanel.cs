/*
 * Runs the remove-ads offer. The caller asks CanShowPanelPopUp first, which goes by the opt-out
 * box; Show brings in the mascot and decides whether that box is on offer, and OnHideFinish sends
 * the mascot away.
 */
namespace Gleam.Game;

/// <summary>Follows some interstitial adverts, and sells a coin item as the way to stop them. Any other purchase does too.</summary>
public sealed class RemoveAdsPanel : PanelBase
{
    public static readonly Product PRODUCT = Product.Item(1);

    const int OPT_OUT_LEVEL = 30;

    Toggle dont_show_again = null!;

    public static RemoveAdsPanel instance => Singleton<RemoveAdsPanel>.Instance!;

    /// <summary>
    /// Reads the box itself, so Init must have run before this is asked.
    /// </summary>
    public bool CanShowPanelPopUp() => !dont_show_again.IsOn;

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<RemoveAdsPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        dont_show_again = Node.GetInChildren<Toggle>();
        Node.OnClick("exit_button", OnClickExitButton);
        Node.OnClick("buy_button", OnClickBuy);
    }

    public override void Show()
    {
        Character.Get().ShowAtPanel(this, true, Mascot.FACE_CALM, 0.2f);
        // A player whose highest completed level is 29 does not see the box; at 30 it appears.
        Node.Require("opt_out").SetActive(PlayerData.GetMaxLevelCompleted() >= OPT_OUT_LEVEL);
        base.Show();
    }

    public override void OnHideFinish() => Character.Get().ShowAtPanel(this, false, Mascot.FACE_CALM, 0);

    public override void OnClickExitButton()
    {
        if (!OfferPurchase.IsBusy) base.OnClickExitButton();
    }

    /// <summary>
    /// No Granted step is needed to stop the ads, because Goods.Grant does that for any goods.
    /// </summary>
    void OnClickBuy() => new OfferPurchase(PRODUCT, PRODUCT.Goods, Receipt.Item, "iap_remove_ads_1") { Panel = this }.Start();
}
