/*
 * Alternates between a hidden wait and a short twinkle, both of random length, for as long as the
 * node is on. BeginCycle draws new values at each enabling and after each twinkle.
 */
namespace Gleam.Game;

/// <summary>Makes its node's picture twinkle now and then: it spins while it grows and shrinks.</summary>
public sealed class Sparkle : Component
{
    /// <summary>Degrees a second.</summary>
    public float speed = 300;

    public float duration = 0.5f;
    public float delay = 5;

    Visual picture = null!;
    Vector2 source_scale;
    Vector2 scale;
    float current_duration;
    float current_delay;
    float time;

    public override void Step()
    {
        current_delay -= Time.Delta;
        picture.Enabled = current_delay <= 0;
        if (current_delay > 0) return;

        float progress = Countdown.Advance(ref time, current_duration);
        Node.LocalRotation += speed * Time.Delta;
        // The sine runs from 0 through 1 at half time back to 0, so the picture appears and
        // vanishes without a jump.
        Node.LocalScale = scale * MathF.Sin(MathF.PI * progress);
        if (progress >= 1) BeginCycle();
    }

    /// <summary>
    /// The scale is read once, so that the random factors of successive cycles do not multiply up.
    /// </summary>
    protected override void OnCreate() => (picture, source_scale) = (Node.Get<Visual>(), Node.LocalScale);

    protected override void OnEnable() => BeginCycle();

    void BeginCycle()
    {
        picture.Enabled = false;
        scale = source_scale * Rng.Decor.Range(0.8f, 1.2f);
        current_duration = time = duration * Rng.Decor.Range(0.8f, 1.2f);
        // With the defaults, a wait of 1 to 6 seconds precedes a twinkle of 0.4 to 0.6.
        current_delay = delay * Rng.Decor.Range(0.2f, 1.2f);
    }
}
