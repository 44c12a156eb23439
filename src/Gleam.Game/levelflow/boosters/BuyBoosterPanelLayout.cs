/*
 * Builds the booster popup and attaches BuyBoosterPanel, which finds the button, price text and
 * image by the names given here.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the popup that sells a booster.</summary>
static class BuyBoosterPanelLayout
{
    /// <summary>
    /// The picture and price stay empty until SetUp fills them. SetUp does not touch the "x3"
    /// badge, which is fixed text.
    /// </summary>
    public static Node Build() => Popup.Create("buy_booster_panel", "", 960,
        Inset("well", EventWidgets.CONTENT_WIDTH, 400).At(0, 145).With(
            Shine("shine", 400),
            Icon("booster_image", sprite: null, 290).With(Animator.Playing(Motions.Bob)),
            Sparkles("sparkles", 520, 300),
            Badge("pack_size", "x3", Palette.Red, 136, 96).At(170, -110)),
        Caption("description_text", "Stock up and blast through!", height: 70).At(0, -128),
        PriceButton("buy_button", "", text_name: "coin_text").At(0, -280),
        Purse.Create())
        .With(new BuyBoosterPanel());
}
