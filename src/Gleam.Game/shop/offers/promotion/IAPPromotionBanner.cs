/*
 * Drives a banner that sells either lives or moves beside the popup that ran out of them.
 * promotion_type chooses the event window and the deal, so it must be set before Show, which picks
 * the product and goods and then fills in the texts. Step keeps the countdown current, and
 * OnClickBuy sells the item and goods that Show stored. If the purchase flow calls Reopen, the
 * popup underneath is brought back.
 */
namespace Gleam.Game;

/// <summary>
/// The offer under the out-of-lives and out-of-moves popups. It stays out of the panel stack: the popup shows, places and hides it.
/// </summary>
public sealed class IAPPromotionBanner : PanelBase
{
    public TYPE promotion_type = TYPE.LIVES;

    TimeLeftText time_text = null!;
    Product item;
    Goods goods;

    public enum TYPE
    {
        LIVES = 1,
        MOVES = 2,
    }

    public static IAPPromotionBanner instance => Singleton<IAPPromotionBanner>.Instance!;

    bool SellsMoves => promotion_type == TYPE.MOVES;

    /// <summary>
    /// Looked up on each use, so the countdown and progress text follow promotion_type, while item
    /// and goods stay as Show left them.
    /// </summary>
    IAPEvent Window => IAPEvent.Get(SellsMoves ? IAPEvent.MOVES_OFFER : IAPEvent.LIVES_OFFER);

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<IAPPromotionBanner>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        time_text = new TimeLeftText(Node.Require<Label>("time_text"), always_seconds: true) { Prefix = "Special Offer time left " };
        Node.OnClick("buy_button", OnClickBuy);
    }

    public override void Show()
    {
        // The deal depends on the item's index and Sync reads both, so this order matters.
        item = Product.Item(Window.CatalogueIndex);
        goods = SellsMoves ? OutOfMovesSpecialOfferPanel.Deal(item.Index) : OutOfLivesSpecialOfferPanel.Deal(item.Index);
        Sync();

        // The popup blocks every click behind it.
        Node.MoveToFront();
        base.Show();
    }

    public override void Step()
    {
        time_text.Show(Window.GetSecondsLeft());
        base.Step();
    }

    void Sync()
    {
        Node.SetText("description_text", Describe());
        Node.SetText("buy_text", item.Price);
        Node.SetText("progress_text", Window.ProgressText);
        Node.SetText("1_bundle_image", $"{goods.Coins}");
        Node.SetText("lives_image", EventTexts.Hours(goods.LivesMinutes));
        Node.SetText("moves_image", $"{goods.Moves} Moves");
        Node.Require<Image>("pile").Sprite = Art.Get(OfferWidgets.PileArt(item.Index));
        // Both extras share one spot in the layout, so just one of them may be visible.
        Node.Require("lives_image").SetActive(!SellsMoves);
        Node.Require("moves_image").SetActive(SellsMoves);
    }

    string Describe()
    {
        string coins = $"<color=#FFF000>{goods.Coins} Coins</color>";
        // Whole hours only: 90 minutes would read as 1H.
        int hours = goods.LivesMinutes / 60;
        return SellsMoves
            ? $"{coins} + <color=#ADFFEE>{goods.Moves} Moves</color> + <color=#FF4063>{hours}H Lives</color>"
            : $"{coins} + <color=#FF4063>{hours}H Unlimited Lives</color>";
    }

    void OnClickBuy()
    {
        // Remembered at the click, since the current popup may be another one, or none, by the
        // time Reopen runs.
        var popup = current[POPUPS];
        // Granted is bound to the window that is current now, so a later change of promotion_type
        // does not move the purchase to the other event.
        new OfferPurchase(item, goods, Receipt.Promotion, $"iap_promotion_banner_{(SellsMoves ? "moves" : "lives")}_{item.Index}")
        {
            Panel = this,
            KeepsHideActionUntilGrant = true,
            Granted = Window.OnPurchase,
            Reopen = () =>
            {
                if (popup is not null) AddAndPop(popup);
            },
        }.Start();
    }
}
