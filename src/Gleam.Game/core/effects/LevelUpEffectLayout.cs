/*
 * Builds the level-up node that LevelUpEffect.Play shows, with a clip that lasts as long as that
 * component keeps the node on. Play looks up "level_text" by name to fill in the level, and the
 * clip finds its targets by name too.
 */
namespace Gleam.Game;

/// <summary>The look of a level-up: a star with the new level spins in over a ribbon.</summary>
static class LevelUpEffectLayout
{
    /// <summary>
    /// Key times are fractions of the 3 seconds: the badge is gone at 0.86 (2.58 s) and the shade
    /// at 0.9 (2.7 s), before Celebrate switches the node off.
    /// </summary>
    static readonly Clip clip = new Clip("level_up", LevelUpEffect.DURATION)
        .Alpha("shade", [(0, 0), (0.08f, 0.6f), (0.8f, 0.6f), (0.9f, 0)])
        .Scale("badge", [(0, 0), (0.16f, 1, Ease.OutBack), (0.76f, 1), (0.86f, 0, Ease.InBack)])
        .Rotation("star", [(0, 200), (0.18f, 0, Ease.OutBack)])
        .Scale("banner", [(0.1f, 0), (0.22f, 1, Ease.OutBack), (0.74f, 1), (0.83f, 0, Ease.InBack)]);

    public static Node Build()
    {
        // In seconds, unlike the clip's keys: the sparks start at 0.38, just before the badge
        // reaches full size at 0.48.
        var burst = EffectLayouts.Sparks(count: 36, speed: 2400, size: 90) with { StartDelay = 0.38f, Lifetime = (0.6f, 1) };
        var canvas = Canvas.Create("canvas", DrawOrders.CELEBRATION - 1, followsCamera: false).With(
            Widgets.Picture("shade", sprite: null, View.Width, View.Height).Tinted(Palette.Night.Rim),
            Widgets.Box("badge",
                Widgets.Shine("shine", 1200),
                new Node("burst").With(new ParticleSystem(burst) { FollowsCanvas = true }),
                Widgets.Icon("star", "common/star", 560).With(
                    Widgets.Text("level_text", "", TextStyles.Outlined(170, Palette.Yellow), 270).At(0, -14)),
                Widgets.Sparkles("sparkles", 800, 700)).At(0, 190),
            Widgets.Box("banner", Popup.Ribbon("Level Up!", Skin.Normal, 620).Scaled(1.35f)).At(0, -200));
        return new Node("level_up_anim").With(canvas).With(Animator.Playing(clip)).With(new LevelUpEffect());
    }
}
