/*
 * Builds the top bar's tree and, on request, one slot for an objective. The working parts are
 * found by name: the moves, warning, objective area and settings button by QX_GameTopBar, a slot's
 * parts by ObjectiveSlot, and the fill and stars by ScoreBar. Tick waits in its animators until
 * the first two of those classes play it by name, while the other clips are set playing here.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the top bar.</summary>
static class QX_GameTopBarLayout
{
    /// <summary>With the bottom bar's, this height leaves the board exactly the room that it needs for the view's full width.</summary>
    public const float HEIGHT = 330;

    /// <summary>The jump of a number that has changed.</summary>
    public static readonly Clip Tick = new Clip("tick", 0.22f).Scale("", [(0, 1), (0.3f, 1.2f, Ease.Out), (1, 1)]);

    static readonly Clip Alarm = new Clip("alarm", 1, loops: true).Alpha("", Curve.Swing(1, 0.25f));

    /// <summary>
    /// Of its 2.2 seconds, the banner takes about 0.4 to slide in, rests for 1.4 and slides out in
    /// the last 0.4.
    /// </summary>
    static readonly Clip BannerSweep = new Clip("banner_sweep", 2.2f)
        .X("", [(0, -1000), (0.18f, 0, Ease.OutBack), (0.82f, 0), (1, 1000, Ease.InBack)]);

    public static Node Build() => Picture("top_bar", "hud/top_bar", View.Width, HEIGHT).With(
        Picture("moves_parent", "hud/moves_plate", 230, 250).At(-389, 14).With(
            Text("moves_title", "Moves", TextStyles.Outlined(44), 190).At(0, 86),
            Text("moves_text", "", TextStyles.Ink(122), 196).At(0, -24).With(new Animator(Tick))),
        Card("objective_card", 630, 172).At(61, 52).With(new Node("objective_area").Sized(590, 150).At(0, 8)),
        RoundButton("settings_button", "common/gear", Palette.Blue, 116).At(448, 56),
        ScoreHolder().At(120, -80),
        LastMovesWarning().Hidden());

    /// <summary>
    /// The number and the tick can share a corner because SetCount shows only one of them at a
    /// time.
    /// </summary>
    public static Node Slot() => new Node("objective_parent").Sized(140, 140).With(
        new Node("graphic_parent").Sized(112, 112).At(-8, 8).With(new Animator(Tick)),
        Text("number", "", TextStyles.Outlined(54).Right(), 120).At(12, -40),
        Icon("v", "common/check", 76).At(36, -34).With(Animator.Playing(Motions.PopIn)));

    /// <summary>
    /// The fill has no width yet and hangs by its left end, so it grows rightward as ScoreBar
    /// widens it, up to 734. A full bar stands for 1.25 times the three-star score, which puts the
    /// third star at 734 / 1.25, about 587.
    /// </summary>
    static Node ScoreHolder() => Picture("score_track", "ui/bar_track", 748, 54).With(
        new Node("scoreholder").Sized(734, 40).At(0, 1).With(new ScoreBar())
            .With(Picture("fill", Art.Get("ui/bar_fill", Palette.Green), 0, 40).Pivoted(0, 0.5f).At(Anchor.Left))
            .With(Enumerable.Range(1, ScoreBar.STARS).Select(StarMarker)));

    /// <summary>
    /// ScoreBar places a marker by moving the parent of its fulls box, so that box must stay a
    /// direct child of the marker.
    /// </summary>
    static Node StarMarker(int number) => Icon($"marker{number}", "hud/star_socket", 78).At(Anchor.Left).With(
        Box($"fulls{number}", StarBurst(), Icon("star", "common/star", 90).With(Animator.Playing(Motions.PopIn))).Hidden());

    static Node StarBurst() => new Node("effect").With(new ParticleSystem(new ParticleStyle
    {
        Sprites = [Art.Get("common/sparkle")],
        Colors = [Color.White, Palette.Yellow.Light, Palette.Yellow.Main],
        Duration = 0.1f,
        Burst = 16,
        Lifetime = (0.45f, 0.8f),
        Speed = (180, 420),
        Size = (30, 60),
        Drag = 0.95f,
        SizeOverLife = Curve.Between(1, 0.2f),
    })
    { FollowsCanvas = true });

    /// <summary>
    /// The alarm surrounds the moves plate, hence the same x, and goes on flashing after the banner
    /// has swept past.
    /// </summary>
    static Node LastMovesWarning() => Box("5_last_moves",
        Picture("alarm", "hud/moves_alarm", 270, 284).At(-389, 17).With(Animator.Playing(Alarm)),
        Picture("banner", Art.Get("ui/ribbon", Palette.Red), 760, 150).At(0, -290).With(Animator.Playing(BannerSweep)).With(
            Text("banner_text", "5 moves left!", TextStyles.Outlined(70, Palette.Red), 580).At(0, 13)));
}
