using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the promotion popup.</summary>
static class IAPPromotionPanelLayout
{
    public static Node Build() => Popup.Root("iap_promotion_panel",
        OfferWidgets.MascotFrame("shop/header_promotion", new Skin(Palette.Pink, Palette.Purple), "Special Offer", 1310,
            EventWidgets.TimeLeft(400).At(0, 490),
            Caption("text_a", "Twice the lives, and no more ad breaks!", 788, 70, 40).At(0, 406),
            Caption("text_b", "Twice the lives, as our thanks to you!", 788, 70, 40).At(0, 406),
            Inset("well", EventWidgets.CONTENT_WIDTH, 420).At(0, 150).With(
                OfferWidgets.Showpiece("coin", OfferWidgets.BundleArt(1), "coin_text").At(-175, -4),
                EventWidgets.Goods("lives", "common/heart_unlimited", "lives_text", "", 220).At(210, -16),
                Badge("doubled", "x2", Palette.Purple, 124, 84).At(310, 100).Rotated(-12)),
            OfferWidgets.SixBoosters().At(0, -162),
            EventWidgets.Struck("old_price", 56, 160).At(-315, -374),
            OfferWidgets.BuyButton("buy_text").At(0, -380),
            Row("progress", 12,
                Text("progress_caption", "Offer", TextStyles.Brown(42), 110),
                Text("progress_text", "", TextStyles.Brown(42), 76)).At(0, -512)))
        .With(new IAPPromotionPanel());
}
