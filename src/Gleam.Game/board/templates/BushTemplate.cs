using static Gleam.Game.Parts;

namespace Gleam.Game;

/// <summary>A bush in which an owl hides: two eyes peer out of it, and the first hit parts the leaves.</summary>
static class BushTemplate
{
    const float EYE_HEIGHT = 0.068f;

    static readonly Color IN_THE_DARK = Color.Rgb(0x0f2a1c);
    static readonly Curve CLOSED = Curve.Constant(0);
    static readonly Curve OPEN = Curve.Constant(1);
    static readonly Curve BLINKING = [(0.1f, 1), (0.16f, 0.08f), (0.24f, 1), (0.8f, 1), (0.86f, 0.08f), (0.94f, 1)];

    static readonly Clip[] CLIPS =
    [
        Pose("empty_closed", 0.1f, CLOSED),
        Pose("empty_open", 0.1f, OPEN),

        // The last hit plays this on a bush that is already open, so it starts from half way.
        Pose("open", 0.4f, [(0, 0.55f), (0.4f, 1.2f, Ease.Out), (1, 1)])
            .Scale("leaves", [(0, 1), (0.2f, 1.14f), (0.55f, 0.95f), (1, 1)], [(0, 1), (0.2f, 0.88f), (0.55f, 1.07f), (1, 1)])
            .Scale("eyes", [(0, 1), (0.3f, 1.3f), (1, 1)]),
        Pose("closed_idle", 1.8f, CLOSED)
            .Rotation("leaves", [(0, 0), (0.06f, 4), (0.13f, -4), (0.2f, 2), (0.27f, 0)])
            .X("eyes", [(0.25f, 0), (0.35f, -0.04f), (0.5f, -0.04f), (0.6f, 0.04f), (0.72f, 0.04f), (0.8f, 0)])
            .Scale("eyes", OPEN, BLINKING),
        Pose("open_idle1", 1.2f, OPEN).Scale("eyes", OPEN, BLINKING),
        Pose("open_idle2", 1.5f, OPEN).Rotation("owl", [(0, 0), (0.2f, 13), (0.4f, 13), (0.6f, -13), (0.8f, -13), (1, 0)]),
    ];

    public static Node Bush() => Loose("bush", new QX_Bush()).With(new Animator(CLIPS)).With(Standing(
        new Node("leaves").With(
            Picture("back", "blockers/bush_back"),
            Picture("owl", "blockers/owl").With(Picture("eyes", "blockers/owl_eyes").At(0, EYE_HEIGHT)),
            Picture("left", "blockers/bush_left"),
            Picture("right", "blockers/bush_right"),
            Picture("front", "blockers/bush_front"))));

    /// <summary>A clip that first puts every part at rest, since it may cut into any other clip.</summary>
    static Clip Pose(string name, float seconds, Curve openness) => new Clip(name, seconds)
        .Track("leaves", static (leaves, _) => leaves.Scaled(1).Rotated(0))
        .Track("eyes", static (eyes, _) => eyes.Scaled(1).At(0, EYE_HEIGHT))
        .Track("owl", (owl, t) => Reveal(owl, openness.At(t)))
        .Track("left", (half, t) => Part(half, -openness.At(t)))
        .Track("right", (half, t) => Part(half, openness.At(t)));

    static void Reveal(Node owl, float openness)
    {
        owl.Rotated(0).Scaled(float.Lerp(0.85f, 1.05f, openness)).At(0, 0.03f * openness);
        owl.Get<SpriteRenderer>().Color = Color.Lerp(IN_THE_DARK, Color.White, openness);
    }

    static void Part(Node half, float outward)
    {
        float openness = MathF.Abs(outward);
        half.At(0.3f * outward, -0.1f * openness).Rotated(-14 * outward).Scaled(1 - 0.55f * openness, 1 - 0.42f * openness);
    }
}
