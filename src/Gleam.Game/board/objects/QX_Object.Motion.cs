namespace Gleam.Game;

// The speed cap, and the wiggle of an object that a blast just missed.
public partial class QX_Object
{
    const float MAX_SPEED = 20;
    const float WIGGLE_REACH = 0.3f;

    readonly TimedAnimation wiggle = new(0.15f);
    Vector2 wiggle_delta;
    float wiggle_swing;

    public override void Step()
    {
        CapSpeed();
        StepWiggle();
    }

    /// <summary>Swings the object away from a point and back.</summary>
    public void PlayWiggle(Vector2 pos)
    {
        // A wiggle that is cut short must still swing back, or pinned objects would creep off their places.
        if (wiggle.Running) Position -= wiggle_swing * wiggle_delta;
        wiggle_delta = (Position - pos).Normalized() * WIGGLE_REACH * BallSize;
        wiggle_swing = 0;
        wiggle.Start();
    }

    void CapSpeed()
    {
        var velocity = body.Velocity;
        if (velocity == Vector2.Zero || body.Kind == BodyKind.Static) return;

        float limit = MAX_SPEED * BallSize;
        if (velocity.LengthSquared() > limit * limit) body.Velocity = Vector2.Normalize(velocity) * limit;
    }

    void StepWiggle()
    {
        if (!wiggle.Step(Time.Delta, out float t)) return;
        float swing = float.SinPi(t);
        Position += (swing - wiggle_swing) * wiggle_delta;
        wiggle_swing = swing;
    }
}
