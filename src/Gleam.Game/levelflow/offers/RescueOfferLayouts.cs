/*
 * Builds the two rescue offers on one shared Frame, so that RescueOfferPanel can fill both by the
 * same names. Lives and Moves each pass a header, colours, a line of text and their own goods,
 * then attach their panel. The amounts and the progress badge start out empty, because the panel
 * writes them when it is shown.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The looks of the two special offers.</summary>
static class RescueOfferLayouts
{
    /// <summary>
    /// Shared by the buy button and the progress badge, which sits 60 higher, at -270, and so moves
    /// along with the button.
    /// </summary>
    const float BUTTON_Y = -330;

    public static Node Lives() => Popup.Root("out_of_lives_special_offer_panel",
        Frame("levelflow/header_lives", new Skin(Palette.Pink, Palette.Purple), "Play on for hours\nwith unlimited lives!",
            Item("lives", "common/heart_unlimited", "lives_text", 230).At(-200, 0),
            Icon("plus", "common/plus", 72).At(0, 20),
            Item("coins", "common/coins", "coin_text", 230).At(200, 0)))
        .With(new OutOfLivesSpecialOfferPanel());

    public static Node Moves() => Popup.Root("out_of_moves_special_offer_panel",
        Frame("levelflow/header_moves", new Skin(Palette.Teal, Palette.Orange), "Finish this level in style,\nwith moves to spare!",
            Item("moves_image", "common/moves", "moves_text", 170).At(-250, 0),
            Item("coins", "common/coins", "coin_text", 170),
            Item("lives", "common/heart_unlimited", "lives_text", 170).At(250, 0)))
        .With(new OutOfMovesSpecialOfferPanel());

    static Node Frame(string header, Skin skin, string pitch, params IEnumerable<Node> goods) =>
        OfferWidgets.MascotFrame(header, skin, "Special Offer", 1040,
            Caption("description_text", pitch).At(0, 330),
            Inset("well", EventWidgets.CONTENT_WIDTH, 360).At(0, 70).With(goods),
            EventWidgets.TimeLeft().At(0, -178),
            OfferWidgets.BuyButton("price_text").At(0, BUTTON_Y),
            Badge("progress", "", Palette.Red, 116, 68, "progress_text").At(214, BUTTON_Y + 60).Rotated(-8));

    /// <summary>
    /// The shine is half as large again as the goods on it: size 230 gets a shine of 345, size 170
    /// one of 255.
    /// </summary>
    static Node Item(string name, string art, string text_name, float size) => Box(name,
        Shine("shine", size * 1.5f).At(0, 16),
        EventWidgets.Goods("goods", art, text_name, "", size).At(0, 16));
}
