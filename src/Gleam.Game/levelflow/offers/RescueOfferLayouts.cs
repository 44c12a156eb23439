namespace Gleam.Game;

/// <summary>The looks of the two special offers.</summary>
static class RescueOfferLayouts
{
    public static Node Lives() => Popup.Root("out_of_lives_special_offer_panel",
        Frame(new Skin(Palette.Pink, Palette.Purple), "levelflow/banner_lives", "Play on for hours\nwith unlimited lives!",
            OfferFrame.Item("lives", "common/heart_unlimited", "lives_text", 200).At(-190, 0),
            OfferFrame.Plus(),
            OfferFrame.Item("coins", "common/coins", "coin_text", 200).At(190, 0)))
        .With(new OutOfLivesSpecialOfferPanel());

    public static Node Moves() => Popup.Root("out_of_moves_special_offer_panel",
        Frame(new Skin(Palette.Teal, Palette.Orange), "levelflow/banner_moves", "Finish this level in style,\nwith moves to spare!",
            OfferFrame.Item("moves_image", "common/moves", "moves_text").At(-252, 0),
            OfferFrame.Item("coins", "common/coins", "coin_text"),
            OfferFrame.Item("lives", "common/heart_unlimited", "lives_text").At(252, 0)))
        .With(new OutOfMovesSpecialOfferPanel());

    static Node Frame(Skin skin, string banner, string pitch, params IEnumerable<Node> goods) =>
        OfferFrame.Create(new PopupLook { Skin = skin }, "Special Offer", banner, pitch, goods).At(0, -130).With(
            OfferFrame.TimeLeft(),
            Widgets.Badge("progress", "", Palette.Red, 116, 68, "progress_text").At(316, OfferFrame.BUTTON_Y + 6));
}
