/*
 * Builds two popups that share one skin: the offer that sells a coin item as the way to stop ads,
 * and the panel that explains the rule. Each method attaches its own panel, whose Init finds the
 * buttons by name.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the remove-ads offer and of its information panel.</summary>
static class RemoveAdsLayout
{
    static readonly Skin skin = new(Palette.Blue, Palette.Red);

    public static Node BuildOffer()
    {
        // The price, pile art and coin count are written in during the build, as the panel does
        // not set them later. Taking them from the panel's PRODUCT keeps the popup in step with
        // what its button sells.
        var product = RemoveAdsPanel.PRODUCT;
        return Popup.Root("remove_ads_panel",
            OfferWidgets.MascotFrame("shop/header_no_ads", skin, "Remove Ads", 1170,
                Caption("description_text", "Play on with no ad breaks between levels, for good!", 720, 130).At(0, 390),
                Inset("well", EventWidgets.CONTENT_WIDTH, 420).At(0, 95).With(
                    OfferWidgets.Showpiece("no_ads", "shop/no_ads", "text", "No Ads").At(-200, -4).Scaled(0.86f),
                    OfferWidgets.Showpiece("coin", OfferWidgets.PileArt(product.Index), "coin_text", $"{product.Goods.Coins}")
                        .At(210, -4).Scaled(0.86f),
                    Icon("plus", "common/plus", 84).At(5, 10)),
                Column("choices", 26,
                    OfferWidgets.BuyButton("buy_text", product.Price),
                    Row("opt_out", 20,
                        CheckBox("toggle", 80),
                        Text("toggle_text", "Don't show again", TextStyles.Brown(42), 370)).Sized(0, 96)).At(0, -310)))
            .With(new RemoveAdsPanel());
    }

    /// <summary>
    /// The close button here and the frame's exit button both lead to the same handler in
    /// RemoveAdsInfoPanel.
    /// </summary>
    public static Node BuildInfo() => Popup.Root("remove_ads_info_panel",
        Popup.Frame(new PopupLook { Skin = skin }, "No More Ads", 1060,
            Shine("shine", 420).At(0, 210),
            Icon("picture", "shop/no_ads", 340).At(0, 210),
            Caption("message", "Any purchase removes the ads between levels. Videos for rewards stay yours to choose.", 760, 200)
                .At(0, -100),
            Button("close_button", "OK").At(0, -340)))
        .With(new RemoveAdsInfoPanel());
}
