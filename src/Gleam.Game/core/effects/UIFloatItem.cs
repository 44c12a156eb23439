namespace Gleam.Game;

/// <summary>Floats its node up and down around its parent's pivot, out of step with others.</summary>
public sealed class UIFloatItem : Component
{
    /// <summary>Seconds from the top to the bottom.</summary>
    public float speed = 1;

    /// <summary>In the parent's units.</summary>
    public float range = 0.03f;

    float offset_time;

    public override void Step() => Node.LocalPosition = new Vector2(0, range * MathF.Sin((Time.Elapsed + offset_time) / speed * MathF.PI));

    protected override void Start() => offset_time = Rng.Decor.Range(0, 5);
}
