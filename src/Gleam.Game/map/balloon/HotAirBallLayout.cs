/*
 * Builds the balloon's nodes and the clips that bring it in, take it away and point at it. Each
 * motion has its own node so that none overwrites another: the root sways, the holder plays SHOW
 * and HIDE, the balloon bobs and the finger points.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The balloon with a gift in its basket.</summary>
public static class HotAirBallLayout
{
    /// <summary>
    /// The constant scale undoes the 0.7 at which HIDE leaves the holder, and the finger waits
    /// until the balloon is nearly down.
    /// </summary>
    public static readonly Clip SHOW = new Clip("hot_air_ball_show_anim", 1.6f)
        .Y("", Curve.Between(520, 0, Ease.OutBack))
        .Scale("", Curve.Constant(1))
        .Active("finger_g", 0.9f);

    public static readonly Clip HIDE = new Clip("hot_air_ball_hide_anim", 0.5f)
        .Y("", Curve.Between(0, 620, Ease.InBack))
        .Scale("", Curve.Between(1, 0.7f, Ease.In));

    static readonly Clip POINT = new Clip("point", 0.9f, loops: true).Move("", Curve.Swing(50, 72), Curve.Swing(-134, -146));

    public static Node Build(Node top_bar)
    {
        var balloon = Pressable("click_button", 200, 400,
            Picture("envelope", "map/balloon", 208, 312).At(0, 44),
            GiftLooks.Picture("gift", HotAirBall.GIFT_LOOK, 88).At(0, -42),
            Picture("basket", "map/balloon_basket", 112, 69).At(0, -82),
            Text("count_text", "", TextStyles.Outlined(96, Palette.Red), 140).At(0, 112),
            Badge("desc_parent", "Free Gift", Palette.Purple, 216, 58).At(14, -142)
                .With(Icon("video", "common/video", 66).At(-118, 4)));
        var holder = Box("holder",
            balloon.At(0, -110).With(Animator.Playing(Motions.Bob)),
            Icon("finger_g", "common/hand", 110).Pivoted(0.4f, 0.95f).Rotated(66).With(Animator.Playing(POINT)));
        var root = Box("hot_air_ball", holder.With(new Animator(SHOW, HIDE))).Hidden();
        // HotAirBall looks up its children by name in its constructor, so it comes last.
        return root.With(new HotAirBall(root, top_bar));
    }
}
