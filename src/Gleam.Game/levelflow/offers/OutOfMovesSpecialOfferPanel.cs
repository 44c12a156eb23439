namespace Gleam.Game;

/// <summary>Moves, coins and unlimited lives, for a player who cannot pay to play on.</summary>
public sealed class OutOfMovesSpecialOfferPanel() : RescueOfferPanel(IAPEvent.MOVES_OFFER, "iap_out_moves_special_offer_panel_")
{
    public static OutOfMovesSpecialOfferPanel instance => Singleton<OutOfMovesSpecialOfferPanel>.Instance!;

    public static Goods Deal(int tier) => new(IAPPanel.item_coins[tier], IAPPanel.bundle_lives[tier], Moves: 5 * tier + 10);

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<OutOfMovesSpecialOfferPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
    }

    protected override Goods GoodsOf(int tier) => Deal(tier);

    protected override void Sync(Goods goods)
    {
        base.Sync(goods);
        Node.SetText("moves_image", $"{goods.Moves} Moves");
    }

    protected override void OnBought()
    {
        base.OnBought();

        // The receipt hands the moves to the level, so neither the offer chain nor the question of playing on may come back.
        PurchasePanel.instance.on_hide_action = null;
        list[POPUPS].Remove(OutOfMovesPanel.instance);
    }
}
