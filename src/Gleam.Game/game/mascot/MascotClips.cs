namespace Gleam.Game;

/// <summary>The firefly's movements.</summary>
static class MascotClips
{
    /// <summary>The beat of one wing, which goes on under every other clip.</summary>
    public static readonly Clip Flutter = new Clip("flutter", 0.45f, loops: true).Rotation("", Curve.Swing(-5, 9));

    /// <summary>Stretched while it rises, squashed as it stops; the paws come out once they are clear of the edge.</summary>
    public static readonly Clip InOut = FromRest("character_top_panel_in_out", 0.3f)
        .Scale("flight", [(0.4f, 0.88f), (0.68f, 1.08f), (1, 1)], [(0.4f, 1.16f), (0.68f, 0.92f), (1, 1)])
        .Both("antenna", [(0.4f, -35), (0.7f, 18), (1, 0)])
        .Both("wing", [(0.4f, -40), (0.75f, 14), (1, 0)])
        .Scale("paw_left", [(0.5f, 0), (0.85f, 1, Ease.OutBack)])
        .Scale("paw_right", [(0.5f, 0), (0.85f, 1, Ease.OutBack)]);

    /// <summary>Tilts its head and waves.</summary>
    public static readonly Clip Idle = FromRest("character_top_panel_idle_1", 2)
        .Rotation("neck", [(0, 0), (0.18f, 9), (0.62f, 7), (0.8f, -3), (1, 0)])
        .Rotation("antenna_left", [(0, 0), (0.15f, 12), (0.3f, -10), (0.45f, 5), (0.7f, 0), (0.85f, -9), (1, 0)])
        .Rotation("antenna_right", [(0, 0), (0.15f, -12), (0.3f, 10), (0.45f, -5), (0.7f, 0), (0.85f, 9), (1, 0)])
        .Scale("paw_right", [(0, 1), (0.07f, 0), (0.86f, 0), (0.96f, 1, Ease.OutBack)])
        .Scale("arm_right", [(0.02f, 0), (0.14f, 1.3f), (0.78f, 1.3f), (0.9f, 0)])
        .Rotation("arm_right", [(0, 0), (0.16f, 48), (0.27f, 18), (0.38f, 48), (0.49f, 18), (0.6f, 48), (0.71f, 20), (0.9f, 0)]);

    /// <summary>Somersaults up from below, cheers and darts off. The mascot's scale halves these lengths.</summary>
    public static readonly Clip Jump = FromRest("character_jump_anim", 2.2f)
        .Move("flight",
            [(0, -3), (0.3f, 0, Ease.Out), (0.76f, 0), (0.82f, -0.5f), (1, 6, Ease.In)],
            [(0, -14), (0.3f, 2.8f, Ease.Out), (0.45f, 2.1f), (0.6f, 2.7f), (0.8f, 1.5f), (1, 13, Ease.In)])
        .Rotation("flight", [(0, 350), (0.08f, 350), (0.32f, -8), (0.45f, 7), (0.6f, -7), (0.76f, 4), (0.9f, -26)])
        .Scale("flight",
            [(0, 0.9f), (0.3f, 1.65f), (0.38f, 1.5f), (0.74f, 1.5f), (0.81f, 1.62f), (1, 0.9f)],
            [(0, 1.2f), (0.3f, 1.55f), (0.38f, 1.5f), (0.74f, 1.5f), (0.81f, 1.32f), (1, 1.3f)])
        .Scale("paw_left", Curve.Constant(0))
        .Scale("paw_right", Curve.Constant(0))
        .Scale("arm_left", Curve.Constant(1.15f))
        .Scale("arm_right", Curve.Constant(1.15f))
        .Both("arm", [(0.2f, -55), (0.32f, 34), (0.42f, 4), (0.52f, 34), (0.62f, 4), (0.72f, 34), (0.85f, -55)])
        .Both("wing", Curve.Swing(-14, 22, 14))
        .Both("antenna", [(0.2f, -35), (0.34f, 16), (0.46f, -10), (0.6f, 10), (0.78f, 0), (0.9f, -35)]);

    /// <summary>A clip whose first tracks put every joint at rest, so that it never inherits a pose from the clip before.</summary>
    static Clip FromRest(string name, float length)
    {
        var (zero, one) = (Curve.Constant(0), Curve.Constant(1));
        return new Clip(name, length)
            .Move("flight", zero, zero).Rotation("flight", zero).Scale("flight", one)
            .Rotation("neck", zero).Both("antenna", zero).Both("wing", zero)
            .Scale("arm_left", zero).Scale("arm_right", zero)
            .Scale("paw_left", one).Scale("paw_right", one);
    }

    static Clip Both(this Clip clip, string limb, Curve degrees) =>
        clip.Rotation($"{limb}_left", degrees).Rotation($"{limb}_right", degrees);
}
