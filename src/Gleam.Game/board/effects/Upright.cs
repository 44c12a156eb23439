namespace Gleam.Game;

/// <summary>
/// Keeps a picture standing on a rolling body, so that its light stays at the upper left and its symbol readable.
/// It leans into the roll and rocks back, which keeps a moving pile lively.
/// </summary>
public sealed class Upright : Component
{
    const float LEAN_PER_SPIN = 0.09f;
    const float MAX_LEAN = 32;
    const float STIFFNESS = 170;
    const float DAMPING = 9;

    Body? body;
    float lean;
    float lean_speed;

    public override void LateStep()
    {
        float wanted = Math.Clamp((body?.AngularVelocity ?? 0) * LEAN_PER_SPIN, -MAX_LEAN, MAX_LEAN);
        lean_speed += ((wanted - lean) * STIFFNESS - lean_speed * DAMPING) * Time.Delta;
        lean += lean_speed * Time.Delta;
        Node.Rotation = lean;
    }

    protected override void OnEnable() => (body, lean, lean_speed) = (null, 0, 0);

    // A pooled layer is hung on its ball only after it has been enabled.
    public override void Step() => body ??= Node.FindInParents<Body>();
}
