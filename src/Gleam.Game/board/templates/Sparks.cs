namespace Gleam.Game;

/// <summary>The kinds of particle that the board's effects are mixed from. Lengths suit an object one unit across.</summary>
static class Sparks
{
    public static readonly Color[] Gold = Colors(0xffffff, 0xfff3a0, 0xffcf1f);
    public static readonly Color[] Fire = Colors(0xfff3a0, 0xffcf1f, 0xff8420);
    public static readonly Color[] Frost = Colors(0xffffff, 0xa8e4ff);
    public static readonly Color[] Rainbow = [.. Palette.Balls.Select(hue => hue.Main)];

    public static readonly Curve Shrinking = [(0.45f, 1), (1, 0, Ease.In)];
    public static readonly Curve Opaque = Curve.Constant(1);

    public static Color[] Colors(params int[] colors) => [.. colors.Select(Color.Rgb)];

    /// <summary>One picture that spreads out fast and fades: a flash, a ring, a splash.</summary>
    public static ParticleStyle Wave(string picture, float size, float seconds) => Once(picture, 1) with
    {
        Size = size,
        Lifetime = seconds,
        Rotation = (0, 360),
        SizeOverLife = [(0, 0.42f), (0.3f, 0.8f, Ease.Linear), (1, 1, Ease.Out)],
        AlphaOverLife = [(0.3f, 1), (1, 0)],
    };

    /// <summary>Light laid several times over itself, which burns its middle toward white whatever its tint.</summary>
    public static ParticleStyle Glow(float size, float seconds) => Wave("glow", size, seconds) with
    {
        Burst = 3,
        Additive = true,
        SizeOverLife = Curve.Between(0.75f, 1, Ease.Out),
        AlphaOverLife = Curve.Between(1, 0, Ease.Out),
    };

    /// <summary>Solid pieces that are thrown out, tumble and fall.</summary>
    public static ParticleStyle Debris(string picture, int count, float size) => Once(picture, count) with
    {
        Size = (0.6f * size, size),
        Lifetime = (0.45f, 0.8f),
        Radius = 0.35f,
        Direction = (-35, 215),
        Speed = (5, 10),
        Gravity = 24,
        Drag = 3.6f,
        Rotation = (0, 360),
        Spin = (-520, 520),
        SizeOverLife = Shrinking,
        AlphaOverLife = Opaque,
    };

    /// <summary>Points of light that shoot out, hang for a moment and wink out.</summary>
    public static ParticleStyle Twinkles(int count, float size, float speed) => Once("twinkle", count) with
    {
        Size = (0.55f * size, size),
        Lifetime = (0.35f, 0.65f),
        Radius = speed / 16,
        Speed = (0.4f * speed, speed),
        Drag = 5,
        Spin = (-120, 120),
        SizeOverLife = [(0, 0.4f), (0.2f, 1, Ease.Out), (1, 0)],
        AlphaOverLife = Opaque,
        Additive = true,
    };

    /// <summary>Hot streaks that point the way they fly.</summary>
    public static ParticleStyle Streaks(int count, float size, float speed) => Once("streak", count) with
    {
        Colors = Fire,
        Size = (0.5f * size, size),
        Lifetime = (0.22f, 0.45f),
        Radius = speed / 16,
        Speed = (0.5f * speed, speed),
        Drag = 4.5f,
        FacesVelocity = true,
        SizeOverLife = Shrinking,
        Additive = true,
    };

    /// <summary>Puffs that billow out and dwindle.</summary>
    public static ParticleStyle Smoke(int count, float size, float speed) => Once("puff", count) with
    {
        Size = (0.6f * size, size),
        Lifetime = (0.3f, 0.5f),
        Radius = speed / 14,
        Speed = (0.5f * speed, speed),
        Drag = 6,
        Rotation = (-40, 40),
        Spin = (-70, 70),
        SizeOverLife = [(0, 0.5f), (0.25f, 1, Ease.Out), (1, 0.1f, Ease.In)],
        AlphaOverLife = [(0.5f, 0.9f), (1, 0)],
    };

    /// <summary>The same particles, left behind along a flight until it is stopped.</summary>
    public static ParticleStyle AlongTheWay(this ParticleStyle style, float per_world_unit) =>
        style with { Burst = 0, PerDistance = per_world_unit, Loops = true, Duration = 1, WorldSpace = true };

    /// <summary>The same particles, renewed on the spot every frame, so that they show only while they are emitted.</summary>
    public static ParticleStyle Steady(this ParticleStyle style) => style with
    {
        Burst = 0,
        PerSecond = Time.FramesPerSecond,
        Loops = true,
        Duration = 1,
        Lifetime = 2.5f * Time.FixedDelta,
        SizeOverLife = Opaque,
        AlphaOverLife = Opaque,
    };

    static ParticleStyle Once(string picture, int count) =>
        new() { Sprites = [BoardArt.Get("particles/" + picture)], Burst = count, Duration = 0 };
}
