/*
 * Builds the node tree of the star chest popup and attaches the StarChestPanel that fills it. The
 * panel finds nodes by name, so "bar", "progress_text", "ok_button" and the root it sits on must
 * keep matching its code.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the star chest's popup.</summary>
static class StarChestPanelLayout
{
    const int STAR_CHEST_LOOK = 6;

    /// <summary>
    /// The 30 in the caption is plain text that repeats StarChestEvent.stars_needed, so both have
    /// to change together.
    /// </summary>
    public static Node Build() => Popup.Root("star_chest_panel",
        Popup.HeadedFrame("events/header_star_chest", Skin.Normal, "Star Chest", 960,
            Caption("description_text", "Collect 30 new stars in levels to open the chest!").At(0, 275),
            Inset("well", EventWidgets.CONTENT_WIDTH, 380).At(0, 0).With(
                ProgressBar("bar", 560, 80, Palette.Yellow, "progress_text").At(-10, 80),
                Icon("star", "common/star", 140).At(-300, 86),
                GiftLooks.Picture("chest", STAR_CHEST_LOOK, 180).At(290, 104).With(Animator.Playing(Motions.Wiggle)),
                Row("contents", 36,
                    Text("inside", "Inside:", TextStyles.Brown(48), 190),
                    Icon("coins", "common/coins", 140),
                    Icon("lives", "common/heart_unlimited", 130)).At(0, -85)),
            Button("ok_button", "OK").At(0, -305)))
        .With(new StarChestPanel());
}
