namespace Gleam.Game;

/// <summary>The three ways in which confetti is thrown. Their users scale them up, so the lengths here are small.</summary>
static class ConfettiLayouts
{
    static ParticleStyle Confetti => new()
    {
        Sprites = [Art.Get("core/confetti"), Art.Get("core/confetti"), Art.Get("core/streamer"), Art.Get("core/star_particle")],
        Colors = [.. Palette.Balls.Select(hue => Color.Lerp(hue.Main, hue.Light, 0.2f)), Color.White],
        Duration = 0.1f,
        Rotation = (0, 360),
        Spin = (-220, 220),
        Flutter = (0.4f, 1.6f),
        AlphaOverLife = [(0.8f, 1), (1, 0)],
    };

    /// <summary>Falls from just above the view, at scale 5 and 2.5 units above the camera.</summary>
    public static Node Rain()
    {
        var style = Confetti with
        {
            Duration = 1,
            Loops = true,
            PerSecond = 85,
            Box = new Vector2(1.2f, 0.04f),
            Direction = (250, 290),
            Speed = (0.5f, 1),
            Gravity = 0.25f,
            Lifetime = (1.5f, 2),
            Size = (0.026f, 0.044f),
        };
        var emitter = new Node("emitter").At(0, 0.55f).With(new ParticleSystem(style, DrawOrders.CELEBRATION));
        return new Node("confetti_rain").With(emitter).With(new ConfettiRain());
    }

    /// <summary>Shoots up from the bottom of the view, at scale 9.</summary>
    public static Node Cone() => EffectLayouts.OneOff("confetti_cone", DrawOrders.CELEBRATION, Confetti with
    {
        Duration = 0.3f,
        Burst = 40,
        PerSecond = 160,
        Direction = (72, 108),
        Speed = (1.2f, 2.7f),
        Gravity = 0.8f,
        Drag = 2,
        Lifetime = (1.5f, 2.3f),
        Size = (0.013f, 0.022f),
    });

    /// <summary>Bursts to all sides, at scale 6.</summary>
    public static Node Explosion() => EffectLayouts.OneOff("confetti_explosion", DrawOrders.CELEBRATION, Confetti with
    {
        Burst = 80,
        Speed = (0.4f, 1.9f),
        Gravity = 0.7f,
        Drag = 3,
        Lifetime = (1.2f, 2),
        Size = (0.02f, 0.033f),
    });
}
