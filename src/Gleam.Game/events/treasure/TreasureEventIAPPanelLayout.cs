/*
 * Builds the node tree of the offer made after a treasure hunt and attaches a
 * TreasureEventIAPPanel. Prices, amounts and the portrait stay blank here, because the panel fills
 * them by node name on each Show, once it has chosen the item.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the treasure hunt's offer.</summary>
static class TreasureEventIAPPanelLayout
{
    /// <summary>
    /// Shared by the frame and the last chance strip, so that the strip is built for the same
    /// height as the popup it belongs to.
    /// </summary>
    const float HEIGHT = 1090;

    /// <summary>
    /// The panel finds the strip by its type, not by name, so it must stay somewhere below the
    /// root.
    /// </summary>
    public static Node Build() => Popup.Root("treasure_event_iap_panel",
        Popup.HeadedFrame("events/header_treasure_offer", new Skin(Palette.Gold, Palette.Red), "Hunter's Offer", HEIGHT,
            Portrait.Create("player_badge", 150).At(-300, 330).With(Icon("crown", "events/crown_3", 96).At(-44, 72).Rotated(22)),
            Text("description_text", "You found the treasure! Here is a deal for true hunters.",
                TextStyles.Brown(42).Wrapped().Left(), 580, 160).At(100, 330),
            Inset("well", EventWidgets.CONTENT_WIDTH, 450).At(0, 0).With(
                Shine("coin_shine", 340).At(-200, 50),
                Shine("lives_shine", 340).At(200, 50),
                EventWidgets.Goods("coin", "common/coins", "coin_text", "", 250).At(-200, 60),
                EventWidgets.Struck("low_coin_text", 52, 170).At(-200, -150),
                Icon("plus", "common/plus", 84).At(0, 50),
                EventWidgets.Goods("lives", "common/heart_unlimited", "lives_text", "", 230).At(200, 52),
                Text("lives_caption", "unlimited lives", TextStyles.Brown(40), 340).At(200, -150)),
            Button("buy_button", "", text_name: "price_text").At(0, -350).With(Animator.Playing(Motions.Pulse)))
        .With(LastChanceStrip.Create("Last chance! This offer is gone once you leave.", HEIGHT)).At(0, -90))
        .With(new TreasureEventIAPPanel());
}
