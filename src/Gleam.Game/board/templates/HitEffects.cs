using static Gleam.Game.Sparks;

namespace Gleam.Game;

/// <summary>The one-shot bursts of things being hit. Each plays when it is activated and deactivates itself when it is over.</summary>
static class HitEffects
{
    /// <summary>Above the top bar and the icons in it.</summary>
    const int OVER_THE_BARS = 1990;

    static readonly Clip POP = new Clip("pop", 0.2f)
        .Scale("core", Curve.Between(1.1f, 0, Ease.Out))
        .Scale("spokes", Curve.Between(1, 2.3f, Ease.Out))
        .Alpha("spokes", [(0.4f, 1), (1, 0)]);

    /// <summary>White, to be tinted with the ball's colour.</summary>
    public static Node BallMatch() => Burst("color_ball_match_particle",
        Glow(2.5f, 0.24f) with { Additive = false, Burst = 2 },
        Wave("ring", 2, 0.26f),
        Debris("shard", 6, 0.48f),
        Debris("dot", 3, 0.22f) with { Direction = (0, 360), Speed = (7, 12) },
        Twinkles(2, 0.85f, 8)).With(WhitePop());

    /// <summary>White, to be tinted with the paint's colour.</summary>
    public static Node PaintSplash() => Burst("color_bottle_hit_effect",
        Glow(2.2f, 0.25f),
        Wave("splat", 2, 0.32f),
        Debris("dot", 11, 0.28f)).With(WhitePop());

    public static Node Ice() => Burst("block_ice_effect",
        Smoke(5, 0.8f, 4) with { Colors = Frost, AlphaOverLife = Curve.Between(0.6f, 0) },
        Wave("spokes", 2.4f, 0.24f) with { Colors = Frost },
        Debris("ice", 10, 0.62f),
        Twinkles(5, 0.7f, 6) with { Colors = Frost });

    public static Node Wood() => Burst("block_rock_effect",
        Smoke(6, 0.85f, 4.5f) with { Colors = Colors(0xffe6b3, 0xe0b07a) },
        Wave("spokes", 2.4f, 0.22f) with { Colors = Gold },
        Debris("splinter", 9, 0.66f));

    /// <summary>Also plays when the chain holds, so it is mostly sparks.</summary>
    public static Node Chain() => Burst("chain_front_layer_effect",
        Wave("flash", 1.3f, 0.14f) with { Additive = true },
        Streaks(8, 0.8f, 7),
        Debris("link", 4, 0.36f));

    public static Node Balloon() => Burst("balloon_hit_effect",
        Wave("ring", 1.6f, 0.22f) with { Colors = Colors(0xffc4e8) },
        Wave("spokes", 2, 0.24f),
        Debris("scrap", 5, 0.4f) with { Speed = (3, 6), Gravity = 14 },
        Debris("star", 9, 0.24f) with { Colors = Rainbow, Direction = (0, 360), Gravity = 6, Drag = 6.5f, Flutter = (1, 2) });

    // The next three are played at twice their object's scale.

    public static Node Bush() => Burst("bush_hit_effect",
        Debris("leaf", 14, 0.17f) with
        {
            Radius = 0.22f,
            Speed = (1, 2.4f),
            Gravity = 2.6f,
            Drag = 4,
            Lifetime = (0.7f, 1.1f),
            Spin = (-200, 200),
            Flutter = (0.3f, 1),
        },
        Twinkles(4, 0.2f, 2) with { Colors = Gold });

    public static Node Cookie() => Burst("cookie_hit_effect",
        Smoke(6, 0.16f, 1.2f) with { Colors = Colors(0xffe9b8), Radius = 0.2f },
        Debris("crumb", 14, 0.085f) with { Radius = 0.22f, Speed = (1, 2.2f), Gravity = 4.6f });

    public static Node Popcorn() => Burst("popcorn_hit_effect",
        Wave("spokes", 0.95f, 0.24f) with { Colors = Gold },
        Smoke(5, 0.26f, 1.6f),
        Debris("popcorn", 8, 0.19f) with { Radius = 0.16f, Direction = (10, 170), Speed = (2, 3.8f), Gravity = 8 });

    public static Node LockStars() => Burst("lock_stars_particle", QX_StaticRules.DRAW_ORDER_LOCK_TEXT + 2,
        Twinkles(0, 0.34f, 2.5f) with { Colors = Gold, PerSecond = 28, Duration = 0.4f, Radius = 0.75f },
        Glow(2, 0.35f) with { Colors = Fire, Burst = 1, StartDelay = 0.38f },
        Wave("ring", 1.9f, 0.35f) with { Colors = Gold, StartDelay = 0.38f },
        Debris("star", 14, 0.26f) with { Colors = Gold, Speed = (3, 6), Gravity = 9, StartDelay = 0.38f });

    /// <summary>In world units, on a slot of the top bar.</summary>
    public static Node ObjectiveHit() => Burst("objective_hit_effect", OVER_THE_BARS,
        Wave("spokes", 1.1f, 0.22f) with { Colors = Colors(0xffcf1f) },
        Twinkles(4, 0.18f, 5) with { Sprites = [BoardArt.Get("particles/star")], Colors = Colors(0xffcf1f, 0xff9f1f), Additive = false });

    /// <summary>Played at twice the new booster's scale.</summary>
    public static Node BoosterCreation() => Burst("booster_create_effect",
        Glow(1.5f, 0.3f) with { Colors = Gold, Burst = 1 },
        Wave("ring", 1.45f, 0.36f) with { Colors = Gold, Additive = true },
        Wave("spokes", 1.7f, 0.32f) with { Colors = Gold },
        Twinkles(10, 0.32f, 4) with { Colors = Gold });

    /// <summary>A fireball one unit across, with a shock wave that runs on past it.</summary>
    public static Node Bomb() => Burst("booster_bomb_effect",
        Smoke(14, 0.36f, 3.4f) with { Colors = Colors(0xb9a8e0, 0x8f7cc4), Lifetime = (0.5f, 0.75f), Gravity = -0.5f, StartDelay = 0.05f },
        Glow(1.9f, 0.4f) with { Colors = Colors(0xff8420), Burst = 2 },
        Smoke(16, 0.5f, 3.1f) with { Colors = Colors(0xff8420, 0xf5641b, 0xffa81f) },
        Smoke(9, 0.46f, 1.7f) with { Colors = Colors(0xfff3a0, 0xffcf1f), Lifetime = (0.25f, 0.4f) },
        Wave("ring", 1.7f, 0.3f) with { Colors = Colors(0xfff3c4), Additive = true },
        Wave("flash", 1.6f, 0.17f),
        Streaks(20, 0.4f, 5.4f),
        Twinkles(14, 0.13f, 3.6f) with { Colors = Gold, Lifetime = (0.5f, 0.85f), Gravity = 0.7f });

    /// <summary>The white heart of a tinted burst. It is made of pictures because the tint reaches every particle.</summary>
    static Node WhitePop() => new Node("pop").With(Animator.Playing(POP)).With(
        Parts.Picture("core", "particles/flash", QX_StaticRules.DRAW_ORDER_EFFECTS),
        Parts.Picture("spokes", "particles/spokes", QX_StaticRules.DRAW_ORDER_EFFECTS));

    static Node Burst(string name, params ParticleStyle[] layers) => Burst(name, QX_StaticRules.DRAW_ORDER_EFFECTS, layers);

    static Node Burst(string name, int order, params ParticleStyle[] layers) =>
        Parts.Particles(name, order, layers).With(new ParticleSystemStop());
}
