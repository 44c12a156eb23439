namespace Gleam.Game;

/// <summary>The push that keeps locks and bells swinging the way they already turn.</summary>
static class SwingKick
{
    const float MAX_SPIN = 600;
    const float NUDGE = 0.1f;

    /// <summary>Kicks the body and returns the direction of the kick, 1 or -1.</summary>
    public static float Apply(Body body, float force)
    {
        float spin = body.AngularVelocity != 0 ? body.AngularVelocity : Rng.Game.Range(-NUDGE, NUDGE);
        float direction = spin > 0 ? 1 : -1;
        spin += direction * Rng.Game.Range(0f, 1f) * Rng.Game.Range(0.2f * force, 0.4f * force);
        body.AngularVelocity = Math.Min(spin, MAX_SPIN);
        return direction;
    }
}
