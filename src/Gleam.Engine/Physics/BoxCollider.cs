/*
 * Tests points against a box in local units and gives the simulation the same box as a convex
 * polygon.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Gleam.Engine;

/// <summary>A rectangle around its node's origin.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set => Change(ref field, value); } = Vector2.One;

    private protected override bool ContainsLocal(Vector2 point) =>
        MathF.Abs(point.X) <= Size.X / 2 && MathF.Abs(point.Y) <= Size.Y / 2;

    private protected override IEnumerable<Shape> CreateShapes(Placement placement)
    {
        Vector2 half = Size / 2;
        // Corners run anticlockwise from the lower left; a box that is too thin yields no shape.
        Shape? box = CreateConvexShape(placement, -half, half with { Y = -half.Y }, half, half with { X = -half.X });
        if (box is not null) yield return box;
    }
}
