/*
 * Builds the promotion popup and attaches its panel. The bundle art, prices, amounts and progress
 * are placeholders or empty here, and IAPPromotionPanel.Sync fills them by node name.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the promotion popup.</summary>
static class IAPPromotionPanelLayout
{
    /// <summary>
    /// The captions "text_a" and "text_b" lie on the same spot, one with the promise of no ads and
    /// one without; the panel's Init leaves one of them visible. The "x2" badge is fixed text and
    /// must agree with the factor in the panel's Goods.
    /// </summary>
    public static Node Build() => Popup.Root("iap_promotion_panel",
        OfferWidgets.MascotFrame("shop/header_promotion", new Skin(Palette.Pink, Palette.Purple), "Special Offer", 1220,
            EventWidgets.TimeLeft(400).At(0, 445),
            Caption("text_a", "Twice the lives, and no more ad breaks!", 788, 70, 40).At(0, 361),
            Caption("text_b", "Twice the lives, as our thanks to you!", 788, 70, 40).At(0, 361),
            Inset("well", EventWidgets.CONTENT_WIDTH, 420).At(0, 105).With(
                OfferWidgets.Showpiece("coin", OfferWidgets.BundleArt(1), "coin_text").At(-175, -4),
                EventWidgets.Goods("lives", "common/heart_unlimited", "lives_text", "", 220).At(210, -16),
                Badge("doubled", "x2", Palette.Purple, 124, 84).At(310, 100).Rotated(-12)),
            OfferWidgets.SixBoosters().At(0, -207),
            EventWidgets.Struck("old_price", 56, 160).At(-315, -414),
            OfferWidgets.BuyButton("buy_text").At(0, -420),
            Badge("progress", "", Palette.Red, 116, 68, "progress_text").At(214, -360).Rotated(-8)))
        .With(new IAPPromotionPanel());
}
