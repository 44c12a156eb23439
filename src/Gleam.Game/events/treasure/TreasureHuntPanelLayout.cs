/*
 * Builds the node tree of the treasure hunt popup and attaches a TreasureHuntPanel. Four Milestone
 * boxes stand on the map picture, the first for the player and the rest for the chests; each has
 * an empty badge that the panel fills by the names dot1 to dot4.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the treasure hunt's popup: the player and the three chests along a trail.</summary>
static class TreasureHuntPanelLayout
{
    public static Node Build() => Popup.Root("treasure_hunt_panel",
        Popup.HeadedFrame("events/header_treasure", new Skin(Palette.Teal, Palette.Orange), "Treasure Hunt", 1100,
            EventWidgets.TimeLeft().At(10, 375),
            Picture("map", "events/treasure_map", EventWidgets.CONTENT_WIDTH, 394).At(0, 110).With(
                Milestone(1, Palette.Blue, Portrait.Create("player_badge", 124)).At(-286, -70),
                Milestone(2, Palette.Red, Chest(1, 140)).At(-98, -20),
                Milestone(3, Palette.Red, Chest(4, 156)).At(88, -40),
                Milestone(4, Palette.Red, Chest(3, 180).With(Sparkles("sparkles", 150, 130))).At(276, 0)),
            Caption("description_text", "Win levels and reach all three chests before the time runs out!", 760).At(0, -185),
            Button("ok_button", "Let's go!").At(0, -365)))
        .With(new TreasureHuntPanel());

    static Node Chest(int look, float size) => GiftLooks.Picture("chest", look, size);

    /// <summary>
    /// Raises the picture by half its height plus 22, so larger chests do not sink into the badge:
    /// a picture 140 high goes to 92, one 180 high to 112.
    /// </summary>
    static Node Milestone(int number, Hue hue, Node picture) =>
        Box("milestone", picture.At(0, 22 + picture.Height / 2), Badge($"dot{number}", "", hue, 104, 68));
}
