/*
 * Sells coins and lives through the flow of RescueOfferPanel, adding only its own window, event
 * name and goods.
 */
namespace Gleam.Game;

/// <summary>Coins and unlimited lives, for a player who cannot pay for a refill.</summary>
public sealed class OutOfLivesSpecialOfferPanel() : RescueOfferPanel(IAPEvent.LIVES_OFFER, "iap_out_lives_special_offer_panel_")
{
    const int EXTRA_MINUTES = 180;

    public static OutOfLivesSpecialOfferPanel instance => Singleton<OutOfLivesSpecialOfferPanel>.Instance!;

    /// <summary>
    /// The extra minutes come on top of the tier's own, so a tier with 60 minutes would give 240.
    /// </summary>
    public static Goods Deal(int tier) => new(IAPPanel.item_coins[tier], IAPPanel.bundle_lives[tier] + EXTRA_MINUTES);

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<OutOfLivesSpecialOfferPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
    }

    protected override Goods GoodsOf(int tier) => Deal(tier);
}
