/*
 * Builds the map's particle nodes in code and shares one base style among them. Burst, Charge and
 * SparkTrail each copy Sparks and override only what differs, and Burst adds a separate ring
 * style. Flash asks LevelMapPool for an effect under its own key, passes BuildFlash as the
 * builder, and places the result at the given position.
 */
namespace Gleam.Game;

/// <summary>The map's particle effects, in world units.</summary>
public static class MapEffects
{
    static readonly Color[] GOLD = [Color.White, Palette.Yellow.Light, Palette.Yellow.Main];

    /// <summary>A ring with sparks, which hides itself when it is over.</summary>
    public static Node Burst(string name, float size, int order)
    {
        // Speeds and sizes are multiples of size, so a 0.6 flash throws its sparks at 0.72 to
        // 1.56.
        var sparks =
            Sparks with { Burst = 12, Speed = (size * 1.2f, size * 2.6f), Size = (size * 0.18f, size * 0.34f), Drag = 0.96f };
        var ring = new ParticleStyle
        {
            Sprites = [Art.Get("common/ring")],
            Colors = [Palette.Yellow.Light],
            Duration = 0.1f,
            Burst = 1,
            Lifetime = 0.45f,
            Size = size * 1.5f,
            SizeOverLife = Curve.Between(0.3f, 1, Ease.Out),
            AlphaOverLife = Curve.Between(1, 0, Ease.In),
        };
        // The ring's 0.45 s life is no longer than the shortest spark's, so the stop on the root,
        // beside the sparks, does not cut it short.
        return new Node(name).With(new ParticleSystem(sparks, order)).With(new ParticleSystemStop())
            .With(new Node("ring").With(new ParticleSystem(ring, order)));
    }

    /// <summary>Sparks that are drawn in toward the middle.</summary>
    public static Node Charge(string name, float size, int order)
    {
        // The negative speed turns the sparks inward. At 1.4 sizes a second for 0.4 s they cover
        // about 0.56 of the radius, before any drag.
        var style = Sparks with { Duration = 0.8f, PerSecond = 50, Radius = size, Speed = -size * 1.4f, Lifetime = 0.4f };
        return new Node(name).With(new ParticleSystem(style, order)).With(new ParticleSystemStop());
    }

    /// <summary>Sparks left behind by something that flies.</summary>
    public static Node SparkTrail(int order) => new Node("trail_effect").With(
        new ParticleSystem(Sparks with { Loops = true, PerDistance = 7, Radius = 0.12f, Speed = 0.3f, WorldSpace = true }, order));

    /// <summary>The flash where a flight starts or ends.</summary>
    public static void Flash(Vector2 position) =>
        LevelMapPool.Get().CreateSceneObject(LevelMapPool.fly_event_icons_effect, BuildFlash).Position = position;

    /// <summary>
    /// A new style is made at each read, so callers may vary it without affecting one another.
    /// </summary>
    static ParticleStyle Sparks => new()
    {
        Sprites = [Art.Get("common/sparkle")],
        Colors = GOLD,
        Duration = 0.1f,
        Lifetime = (0.45f, 0.7f),
        Size = (0.14f, 0.3f),
        Spin = (-160, 160),
        SizeOverLife = Curve.Between(1, 0.2f),
    };

    static Node BuildFlash() => Burst("flash", 0.6f, LevelMapRules.DRAW_ORDER_FLIGHTS);
}
