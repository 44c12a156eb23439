/*
 * Builds the splash canvas and hands its progress bar to a new StartUp component. The marbles and
 * the bar start hidden and go to StartUp together as one array. Build is an iterator, so nothing
 * is created until its result is enumerated, and each enumeration creates a new scene.
 */
namespace Gleam.Game;

/// <summary>The splash scene: the valley, the logo, the firefly and the loading bar.</summary>
static class StartUpLayout
{
    /// <summary>The largest picture of the first frame.</summary>
    public const string BACKDROP = "core/splash";

    /// <summary>They roll down the road in the order of the ball colours.</summary>
    static readonly (float x, float y, float size)[] marbles =
        [(10, -440, 64), (-90, -500, 88), (110, -530, 104), (-210, -600, 126), (230, -630, 136), (0, -640, 160)];

    /// <summary>
    /// Targets nodes by name, so both names must match the boxes in Build. It moves the holder
    /// while the firefly inside bobs under its own animator, and ends the holder at (0, -60).
    /// </summary>
    static readonly Clip entrance = new Clip("entrance", 0.9f)
        .Scale("logo_holder", [(0, 0.6f), (0.6f, 1, Ease.OutBack)])
        .Move("firefly_holder", Curve.Between(760, 0, Ease.Out), Curve.Between(260, -60, Ease.OutBack));

    public static IEnumerable<Node> Build()
    {
        var bar = Widgets.ProgressBar("loading_bar", 800, 76).At(0, -830).Hidden();
        bar.SetText("text", "Loading...");
        bar.Require("fill").With(ProgressBarParticle.Create());
        // Made into an array because the canvas and StartUp must get the same nodes; a lazy query
        // would build new marbles each time it was read.
        Node[] once = [.. marbles.Select((marble, i) => Marble(i, marble.x, marble.y, marble.size)), bar];

        yield return Canvas.Create(SceneNames.START_UP, sortingOrder: 0)
            .With(Widgets.Picture("splash", BACKDROP, View.Width, View.Height))
            .With(once)
            .With(
                Widgets.Box("firefly_holder",
                    Widgets.Icon("glow", "common/glow", 700).Tinted(Palette.Yellow.Light),
                    Widgets.Icon("firefly", "common/firefly_happy", 460)
                        .With(Animator.Playing(Motions.Bob)).With(new UIFloatItem { range = 16 })),
                Widgets.Box("logo_holder",
                    Widgets.Picture("logo", "core/logo", 1000, 360),
                    Glint(-420, 70), Glint(-190, 110), Glint(60, 20), Glint(270, 40)).At(0, 600))
            .With(Animator.Playing(entrance))
            .With(new StartUp(bar.Get<ProgressBar>(), once));
    }

    static Node Glint(float x, float y) => Widgets.Icon("glint", "common/sparkle", 130).At(x, y).With(new Sparkle { delay = 1.4f });

    /// <summary>
    /// The index also picks the colour, so Palette.Balls needs an entry for each marble. The shadow
    /// scales with the size: at 160 it is 208 by 48.
    /// </summary>
    static Node Marble(int index, float x, float y, float size) =>
        Widgets.Box($"marble_{index}",
            Widgets.Picture("shadow", "gifts/shadow", size * 1.3f, size * 0.3f).At(0, -size * 0.47f).Tinted(Palette.Orange.Rim),
            Widgets.Icon("glass", Art.Get("core/cover_marble", Palette.Balls[index]), size))
        .At(x, y).With(Animator.Playing(Motions.PopIn)).Hidden();
}
