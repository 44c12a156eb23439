using nkast.Aether.Physics2D.Collision.Shapes;

namespace Gleam.Engine;

/// <summary>A disc. On a node that is scaled unevenly it follows the larger scale.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    private protected override bool ContainsLocal(Vector2 point) => point.Length() <= Radius;

    private protected override IEnumerable<Shape> CreateShapes(Placement placement)
    {
        float radius = Radius * MathF.Max(MathF.Abs(placement.Scale.X), MathF.Abs(placement.Scale.Y));
        if (radius > 0) yield return new CircleShape(radius, density: 1) { Position = placement.Apply(Offset).ToAether() };
    }
}
