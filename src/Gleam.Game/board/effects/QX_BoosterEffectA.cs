namespace Gleam.Game;

/// <summary>The beam of a rocket or a cross: two halves that shoot apart along the effect's own x axis.</summary>
public sealed class QX_BoosterEffectA : Component
{
    const float TRAVEL_DURATION = 0.15f;
    const float LIFETIME = 3 * TRAVEL_DURATION;
    const float OVERLAP = 0.1f;
    const float AFTERGLOW_THICKNESS = 2.8f;

    static readonly Color HALF_COLOR = new(1, 1, 0);

    readonly TimedAnimation travel = new(TRAVEL_DURATION);
    Node left = null!, right = null!;
    SpriteRenderer afterglow = null!;
    float length;
    float disable_time;

    /// <summary>Shoots the halves <paramref name="range"/> ball sizes to either side of the booster's own cell.</summary>
    public void Play(QX_Object booster, float range)
    {
        Node.Position = booster.Node.Position;
        Node.SetScale(booster.Node.WorldScale.X);
        length = (2 * range + 1) * QX_World.instance.GetBallSize();
        disable_time = LIFETIME;
        travel.Start();
        Step();

        foreach (var particles in Node.GetAllInChildren<ParticleSystem>())
        {
            particles.Clear();
            particles.Play();
        }
    }

    public override void Step()
    {
        disable_time -= Time.Delta;
        if (disable_time <= 0) Node.SetActive(false);
        if (travel.Step(Time.Delta, out float t)) MoveHalves(t);
        StretchAfterglow(t);
    }

    protected override void OnCreate()
    {
        left = Node.Require("left");
        right = Node.Require("right");
        afterglow = Node.Require("afterglow").Get<SpriteRenderer>();
    }

    void MoveHalves(float t)
    {
        var axis = Node.LocalRotation < 45 ? Vector2.UnitX : Vector2.UnitY;
        var way = axis * (t * length / 2 - OVERLAP);
        Place(left, Node.Position - way, t);
        Place(right, Node.Position + way, t);
    }

    static void Place(Node half, Vector2 position, float t)
    {
        float alpha = Mathf.Clamp01(1 - 4 * (t - 0.75f));
        half.Position = position;
        half.Get<SpriteRenderer>().Color = HALF_COLOR.WithAlpha(alpha);
        half.FindChild("rocket")!.Get<SpriteRenderer>().Alpha = alpha;
        if (t >= 1) half.GetInChildren<ParticleSystem>().Stop();
    }

    // The halves are gone in nine frames; the light between them stays long enough to show what the beam has cleared.
    void StretchAfterglow(float t)
    {
        float life_left = Mathf.Clamp01(disable_time / LIFETIME);
        afterglow.Size = new Vector2(t * length / Node.WorldScale.X, AFTERGLOW_THICKNESS * life_left * life_left);
        afterglow.Alpha = Mathf.Clamp01(2 * life_left);
    }
}
