/*
 * Runs the common part of the rescue offers; a subclass supplies the window, the event name and
 * the goods of a tier. Show takes the tier from the window and hands its goods to Sync, Step keeps
 * the countdown going, and the buy button starts an OfferPurchase with OnBought as its Granted
 * step. An override of Sync or OnBought has to call the base, or the price is not written and the
 * window does not learn of the purchase.
 */
namespace Gleam.Game;

/// <summary>The timed offer that a player meets who cannot pay for more lives or moves. It can be bought twice in its window.</summary>
public abstract class RescueOfferPanel(int window_id, string event_name) : PanelBase
{
    PanelMascot mascot = null!;
    TimeLeftText time_left_text = null!;
    int item_id = 1;

    IAPEvent Window => IAPEvent.Get(window_id);

    public bool IsOnOffer() => Window.IsActive();

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        base.Init(canvas_id, canvas_draw_order);
        mascot = Node.Add(new PanelMascot(this));
        time_left_text = new TimeLeftText(Node.Require<Label>("time_left_text"), always_seconds: true);
        Node.OnClick("exit_button", OnClickExitButton);
        Node.OnClick("buy_button", OnClickBuy);
    }

    public override void Show()
    {
        // Read once per show, so the price on the button and the tier that is bought agree while
        // the popup is open.
        item_id = Window.CatalogueIndex;
        Sync(GoodsOf(item_id));
        base.Show();
    }

    public override void OnShowFinish() => mascot.Show(slide: 1);

    public override void Hide()
    {
        mascot.Hide();
        base.Hide();
    }

    public override void OnClickExitButton()
    {
        // A running purchase still holds this panel, so the exit does nothing until it is over.
        if (!OfferPurchase.IsBusy) base.OnClickExitButton();
    }

    public override void Step()
    {
        // A window that runs out while the popup is open reads zero, not a negative time.
        time_left_text.Show(Math.Max(0, Window.GetSecondsLeft()));
        base.Step();
    }

    protected abstract Goods GoodsOf(int tier);

    protected virtual void Sync(Goods goods)
    {
        Node.SetText("price_text", Product.Item(item_id).Price);
        Node.SetText("coin_text", $"{goods.Coins}");
        Node.SetText("lives_text", EventTexts.Hours(goods.LivesMinutes));
        Node.SetText("progress_text", Window.ProgressText);
    }

    protected virtual void OnBought() => Window.OnPurchase();

    void OnClickBuy() => new OfferPurchase(Product.Item(item_id), GoodsOf(item_id), Receipt.Promotion, event_name + item_id)
    {
        Panel = this,
        Granted = OnBought,
    }.Start();
}
