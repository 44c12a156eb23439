namespace Gleam.Game;

/// <summary>Shakes a picture while its object is taking a hit, for a blocker whose damage shows only a moment later.</summary>
public sealed class Shiver : Component
{
    const float SHAKES_PER_SECOND = 14;
    const float SQUASH = 0.12f;

    QX_Object? owner;

    public override void LateStep()
    {
        float squash = owner is { hit_lock: true } ? SQUASH * float.SinPi(2 * SHAKES_PER_SECOND * Time.Elapsed) : 0;
        Node.LocalScale = new Vector2(1 + squash, 1 - squash);
    }

    protected override void OnCreate() => owner = Node.FindInParents<QX_Object>();
}
