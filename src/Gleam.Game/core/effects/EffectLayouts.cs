namespace Gleam.Game;

/// <summary>The particles of presses and prizes, in world units.</summary>
static class EffectLayouts
{
    static readonly Color[] golden = [Color.White, Palette.Yellow.Light, Palette.Yellow.Main];

    static Sprite[] Glints => [Art.Get("common/sparkle"), Art.Get("core/star_particle")];

    public static Node PressBurst() => OneOff("fingr_press_particle", DrawOrders.PRESS_BURST,
        Flash("common/ring", 0.75f, Color.White.WithAlpha(0.8f)),
        Sparks(count: 7, speed: 2.4f, size: 0.14f));

    /// <summary>Where a prize lands. It is shown at half scale.</summary>
    public static Node PrizeBurst() => OneOff("prize_particle", DrawOrders.PRIZE_FLIGHT + 1,
        Flash("common/glow", 3.4f, Palette.Yellow.Light) with { Additive = true },
        Flash("common/ring", 2.8f, Color.White),
        Sparks(count: 18, speed: 8, size: 0.45f));

    /// <summary>Behind a flying prize, for as long as the flight takes. It is shown at half scale.</summary>
    public static Node PrizeTrail() => OneOff("prize_trail_particle", DrawOrders.PRIZE_FLIGHT - 1,
        new ParticleStyle
        {
            Sprites = Glints,
            Colors = golden,
            Duration = 0.82f,
            PerSecond = 16,
            PerDistance = 9,
            Radius = 0.45f,
            Lifetime = (0.35f, 0.6f),
            Speed = (0.1f, 0.8f),
            Size = (0.25f, 0.6f),
            Spin = (-160, 160),
            SizeOverLife = Curve.Between(1, 0.2f),
            WorldSpace = true,
        });

    /// <summary>Glints that fly apart and slow down.</summary>
    public static ParticleStyle Sparks(int count, float speed, float size) => new()
    {
        Sprites = Glints,
        Colors = golden,
        Duration = 0.1f,
        Burst = count,
        Lifetime = (0.35f, 0.65f),
        Speed = (speed / 2, speed),
        Drag = 4,
        Size = (size * 0.6f, size * 1.2f),
        Rotation = (0, 360),
        Spin = (-200, 200),
        SizeOverLife = [(0.4f, 1), (1, 0.2f)],
    };

    /// <summary>One picture that spreads and fades.</summary>
    public static ParticleStyle Flash(string art, float size, Color color) => new()
    {
        Sprites = [Art.Get(art)],
        Colors = [color],
        Duration = 0.1f,
        Burst = 1,
        Lifetime = 0.35f,
        Size = size,
        SizeOverLife = Curve.Between(0.2f, 1, Ease.Out),
        AlphaOverLife = Curve.Between(1, 0, Ease.In),
    };

    /// <summary>An effect that plays when it is shown and hides when it is over, which hands it back to its pool.</summary>
    public static Node OneOff(string name, int sorting_order, params ParticleStyle[] styles)
    {
        var node = new Node(name);
        foreach (var style in styles) node.Add(new ParticleSystem(style, sorting_order));
        return node.With(new ParticleSystemStop());
    }
}
