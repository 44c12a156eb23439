/*
 * Offers one booster pack at a time. SetUp stores the price and the buyer's callback and fills the
 * view, so it has to run before the panel is opened; a click on buy then checks the purse, fires
 * the callback, takes the coins and closes.
 */
namespace Gleam.Game;

/// <summary>Sells a pack of one booster for coins.</summary>
public sealed class BuyBoosterPanel : PanelBase
{
    Action? on_buy;
    int price = -1;

    public static BuyBoosterPanel instance => Singleton<BuyBoosterPanel>.Instance!;

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<BuyBoosterPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        Node.OnClick("buy_button", OnClickBuy);
        Node.OnClick("exit_button", OnClickExitButton);
    }

    /// <summary>Fills the popup; the caller then opens it.</summary>
    public void SetUp(string name, int price, Action on_buy, Sprite sprite)
    {
        (this.price, this.on_buy) = (price, on_buy);
        Node.SetText("title", name);
        Node.SetText("coin_text", $"{price}");
        Node.Require<Image>("booster_image").Sprite = sprite;
    }

    void OnClickBuy()
    {
        Audio.Play("click");
        // With too few coins the panel stays open and keeps on_buy, so the player can try again
        // after topping up.
        if (!Purse.Covers(price))
        {
            Purse.TopUp(this);
            return;
        }

        if (on_buy is not null)
        {
            OneShot.Fire(ref on_buy);
            Purse.Pay(price);
        }

        Pop(canvas_id);
    }
}
