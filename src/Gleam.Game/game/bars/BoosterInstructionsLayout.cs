/*
 * Builds the tree that BoosterInstructions drives by name: it looks up board_black, icon,
 * text_title and text_description and fills them in, so the names here must match those there.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the booster instructions.</summary>
static class BoosterInstructionsLayout
{
    const float HEIGHT = QX_GameTopBarLayout.HEIGHT;

    /// <summary>The plate reaches this far above the screen, so that the slide's overshoot shows no gap.</summary>
    const float HEADROOM = 120;

    /// <summary>
    /// The plate's picture grows only upward: raised by half the headroom, its lower edge stays
    /// level with the node's, 165 below the middle.
    /// </summary>
    public static Node Build() => new Node("booster_instructions").Sized(View.Width, HEIGHT).With(
        BoardBlack(),
        Picture("plate", Art.Get("ui/header", Palette.Night), View.Width, HEIGHT + HEADROOM).At(0, HEADROOM / 2),
        Shine("spin_light", 380).At(-360, 16),
        Icon("icon", "common/hammer", 210).At(-360, 16).With(Animator.Playing(Motions.Bob)),
        Text("text_title", "", TextStyles.Outlined(70) with { Color = Palette.Yellow.Main }, 680).At(150, 100),
        Card("description_card", 700, 164).At(150, -30).With(
            Text("text_description", "", TextStyles.Brown(48).Wrapped(), 640, 130).At(0, 8)));

    /// <summary>
    /// Three screens high because it rides along with the sliding plate; it starts clear, and Pose
    /// raises its alpha.
    /// </summary>
    static Node BoardBlack() => new Node("board_black").Sized(View.Width, 3 * View.Height).With(new Image
    {
        Color = Color.Clear,
        FollowsCanvas = false,
        SortingOrder = QX_StaticRules.DRAW_ORDER_BOOSTER_INSTRUCTIONS_BLACK,
    });
}
