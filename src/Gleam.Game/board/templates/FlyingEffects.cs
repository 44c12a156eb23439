using static Gleam.Game.Parts;
using static Gleam.Game.Sparks;

namespace Gleam.Game;

/// <summary>The effects that travel: a booster's beam, and the projectiles that hang under a <see cref="QX_FlyToBallEffect"/>.</summary>
static class FlyingEffects
{
    const int ORDER = QX_StaticRules.DRAW_ORDER_EFFECTS;

    /// <summary>In front of the locks and bells that a projectile passes.</summary>
    const int PROJECTILE_ORDER = 70;

    public static Node Beam() => new Node("booster_sides_effect").With(new QX_BoosterEffectA()).With(
        Light("afterglow", "particles/beam", ORDER),
        Particles("muzzle", ORDER, Glow(2.6f, 0.25f) with { Colors = Fire, Burst = 2 }, Wave("flash", 2.2f, 0.16f)),
        BeamHalf("left").Rotated(180),
        BeamHalf("right"));

    public static Node MagicProjectile() => Particles("magic_ball_projectile_effect", PROJECTILE_ORDER,
        Glow(1.5f, 0.3f).AlongTheWay(14) with { Colors = Rainbow, SizeOverLife = Curve.Between(1, 0.2f) },
        Twinkles(0, 0.9f, 3).AlongTheWay(9) with { Colors = Gold },
        Glow(2.6f, 0).Steady() with { Colors = Colors(0xb87400) },
        Wave("star", 1.25f, 0).Steady() with { Colors = Colors(0xfff9d0), Rotation = 0 });

    /// <summary>White, to be tinted with the paint's colour.</summary>
    public static Node PaintProjectile() => Particles("color_bottle_projectile_effect", PROJECTILE_ORDER,
        Wave("dot", 0.75f, 0.2f).AlongTheWay(22) with { SizeOverLife = Curve.Between(1, 0, Ease.Linear), AlphaOverLife = Opaque },
        Debris("dot", 0, 0.32f).AlongTheWay(4) with { Speed = (0.5f, 2), Lifetime = (0.25f, 0.4f) },
        Wave("dot", 0.95f, 0).Steady(),
        Glow(1.9f, 0).Steady());

    /// <summary>Flown at a fifth of a ball's size. The controller shows the star and sets the ribbon's widths.</summary>
    public static Node BalloonProjectile() => new Node("balloon_projectile_effect").With(
        new Node("ribbon").With(new Trail(PROJECTILE_ORDER) { Color = Color.Rgb(0xff8fd0) }),
        Particles("glitter", PROJECTILE_ORDER, Twinkles(0, 2.6f, 8).AlongTheWay(7) with { Colors = Colors(0xffffff, 0xff8fd0) }),
        Picture("star", "particles/balloon_star", PROJECTILE_ORDER).Scaled(4));

    /// <summary>What a popped balloon sends to the top bar.</summary>
    public static Node BalloonForObjective() => Picture("balloon_objective_projectile_effect", "blockers/balloon_2", PROJECTILE_ORDER);

    static Node BeamHalf(string name) => Light(name, "particles/streak", ORDER).With(
        Particles("exhaust", ORDER,
            Smoke(0, 0.75f, 2).AlongTheWay(4) with { Colors = Colors(0xffffff, 0xffe9c2), Lifetime = (0.2f, 0.3f), Radius = 0.2f },
            Twinkles(0, 0.6f, 6).AlongTheWay(5) with { Colors = Fire, Lifetime = (0.2f, 0.3f) }),
        Picture("rocket", "boosters/rocket_flying", ORDER).At(0.55f, 0).Scaled(1.2f));
}
