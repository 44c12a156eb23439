/*
 * Builds the offer's node tree and attaches a new HardLevelOfferPanel to it. The panel's Sync
 * fills the labels by name: "coin_text" gets the full amount and the struck "low_coin_text" the
 * amount without the bonus, so a label renamed here has to be renamed there too.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the offer before a hard level.</summary>
static class HardLevelOfferPanelLayout
{
    public static Node Build() => Popup.Root("hard_level_offer_panel",
        Veil(),
        Popup.HeadedFrame("levelflow/header_hard", Skin.Normal, "Hard Level Deal", 1040,
            Caption("description_text", "A tough one lies ahead.\nGo in well prepared!").At(0, 330),
            Inset("well", EventWidgets.CONTENT_WIDTH, 460).At(0, 20).With(
                OfferWidgets.Showpiece("coin", OfferWidgets.PileArt(3), "coin_text").At(-175, 34),
                EventWidgets.Struck("low_coin_text", 52, 170).At(-175, -172),
                EventWidgets.Goods("lives", "common/heart_unlimited", "lives_text", "", 220).At(210, 20),
                Text("lives_caption", "unlimited lives", TextStyles.Brown(40), 320).At(210, -172)),
            OfferWidgets.BuyButton("price_text").At(0, -330)))
        .With(new HardLevelOfferPanel());
}
