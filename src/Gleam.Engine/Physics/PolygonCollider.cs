using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Gleam.Engine;

/// <summary>A solid simple polygon, which may be concave.</summary>
public sealed class PolygonCollider : Collider
{
    /// <summary>The corners in order. Assign a new list to change the shape.</summary>
    public IReadOnlyList<Vector2> Points { get; set => Change(ref field, [.. value]); } = [];

    private protected override bool ContainsLocal(Vector2 point) => Polygon.Contains(Points, point);

    private protected override IEnumerable<Shape> CreateShapes(Placement placement)
    {
        foreach (Vector2[] piece in ConvexPieces())
        {
            if (CreateConvexShape(placement, piece) is { } shape) yield return shape;
        }
    }

    private IEnumerable<Vector2[]> ConvexPieces()
    {
        if (Points.Count <= Settings.MaxPolygonVertices && Polygon.IsConvex(Points)) return [[.. Points]];
        return Polygon.Triangulate(Points).Select(index => Points[index]).Chunk(3);
    }
}
