namespace Gleam.Game;

/// <summary>One shot across the board: a pooled carrier with a pooled effect riding on it.</summary>
sealed class Projectile
{
    const float STAR_SECONDS_PER_UNIT = 0.18f;
    const float STAR_TRAIL_WIDTH = 5;

    readonly Node carrier = PooledPictures.ProjectileCarrier();
    readonly Node effect;
    Node? star;

    public Projectile(Func<Node> effect_template, float size)
    {
        carrier.SetScale(size);
        effect = QX_Pool.instance.CreateSceneObject(effect_template);
        effect.SetParent(carrier);
        effect.At(Vector2.Zero).Scaled(1).Rotated(0);
    }

    /// <summary>Where the shot lands. The carrier itself is still a step short of it when the landing's timed action runs.</summary>
    public Vector2 Destination => carrier.Get<QX_FlyToBallEffect>().target;

    /// <summary>A drop of paint in a ball colour.</summary>
    public static Projectile Paint(float size, int color)
    {
        var projectile = new Projectile(QX_Pool.instance.color_bottle_projectile_effect, size);
        Tint(projectile.effect, color);
        return projectile;
    }

    /// <summary>The shooting star of a balloon, which faces the way it flies.</summary>
    public static Projectile Star(float size)
    {
        var projectile = new Projectile(QX_Pool.instance.balloon_projectile_effect, size);
        projectile.star = projectile.effect.GetInChildren<SpriteRenderer>().Node;
        return projectile;
    }

    /// <summary>Gives an effect's particles and trails a ball colour.</summary>
    public static void Tint(Node effect, int color)
    {
        Color tint = QX_ColorBall.effect_colorss.ForColorIndex(color - 1);
        foreach (var visual in effect.GetAllInChildren<Visual>())
        {
            if (visual is ParticleSystem or Trail) visual.Color = tint;
        }
    }

    /// <summary>Flies to the destination, following the target while that is on the board. Answers the seconds it takes.</summary>
    public float Launch(Vector2 source, ObjectHandle? target, Vector2 destination)
    {
        float speed = star is null ? 0 : STAR_SECONDS_PER_UNIT;
        return carrier.Get<QX_FlyToBallEffect>().Create(
            source, target?.Object.Node, destination, () => target is { IsOnBoard: true }, OnStart, OnFinish, speed, star is not null);
    }

    void OnStart()
    {
        if (star is null) return;
        star.Get<SpriteRenderer>().Enabled = true;
        foreach (var trail in effect.GetAllInChildren<Trail>())
        {
            trail.StartWidth = STAR_TRAIL_WIDTH * effect.WorldScale.X;
            trail.EndWidth = trail.StartWidth / 2;
            trail.Clear();
        }
    }

    void OnFinish() => star?.Get<SpriteRenderer>().Enabled = false;
}
