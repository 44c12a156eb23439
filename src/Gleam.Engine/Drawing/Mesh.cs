/*
 * Keeps triangles as plain arrays and copies them into Skia vertices on first use; that copy is
 * then reused, so later changes to the arrays would not be drawn.
 */
using SkiaSharp;

namespace Gleam.Engine;

/// <summary>Immutable triangles. A texture coordinate of 1 is one repeat of the texture; v runs upward.</summary>
public sealed class Mesh(Vector2[] vertices, int[] triangles, Vector2[]? uvs = null)
{
    private SKVertices? prepared;

    public IReadOnlyList<Vector2> Vertices => vertices;

    public IReadOnlyList<int> Triangles => triangles;

    public Rect Bounds { get; } = vertices.Length == 0
        ? default
        : vertices.Aggregate(new Rect(vertices[0], vertices[0]), (bounds, vertex) => bounds.Including(vertex));

    /// <summary>
    /// v is negated because Skia's y runs downward. An index above 65535 throws here rather than
    /// wrapping to another vertex.
    /// </summary>
    internal SKVertices Prepared => prepared ??= SKVertices.CreateCopy(
        SKVertexMode.Triangles,
        Array.ConvertAll(vertices, vertex => new SKPoint(vertex.X, vertex.Y)),
        uvs is null ? null : Array.ConvertAll(uvs, uv => new SKPoint(uv.X, -uv.Y)),
        null,
        Array.ConvertAll(triangles, index => checked((ushort)index)));
}
