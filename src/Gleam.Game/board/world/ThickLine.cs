namespace Gleam.Game;

/// <summary>A strip along a polyline: for each of its points, one corner on side A and one on side B.</summary>
public sealed class ThickLine
{
    /// <param name="thickness">How far the strip reaches to either side.</param>
    /// <param name="loop">The polyline ends where it began, and the strip is to close there.</param>
    public ThickLine(IReadOnlyList<Vector2> points, float thickness, bool loop)
    {
        int last = points.Count - 1;
        SideA = new Vector2[points.Count];
        SideB = new Vector2[points.Count];
        Distances = new float[points.Count];

        for (int i = 0; i <= last; i++)
        {
            int before = i > 0 ? i - 1 : loop ? last - 1 : 0;
            int after = i < last ? i : loop ? 0 : last - 1;
            var side = (SideOf(before) + SideOf(after)) / 2;
            var center = loop && i == last ? points[0] : points[i];
            (SideA[i], SideB[i]) = (center + side, center - side);
            if (i > 0) Distances[i] = Distances[i - 1] + Vector2.Distance(SideA[i - 1], SideA[i]);
        }

        Vector2 SideOf(int segment) => (points[segment] - points[segment + 1]).Normalized().Rotated(90) * thickness;
    }

    public Vector2[] SideA { get; }

    public Vector2[] SideB { get; }

    /// <summary>How far along side A each pair of corners lies.</summary>
    public float[] Distances { get; }

    public float Length => Distances[^1];

    public Vector2[] Outline => [.. SideA, .. Enumerable.Reverse(SideB)];

    /// <summary>Two half strips that meet on the line itself, so that a tight bend on one side cannot fold over the other.</summary>
    /// <param name="texture_at">The texture coordinate for a distance along the strip and a place across it, 0 at A and 1 at B.</param>
    public Mesh ToMesh(Func<float, float, Vector2> texture_at)
    {
        const int ROW = 3;
        var vertices = new List<Vector2>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        var (a, b) = (SideA[0], SideB[0]);
        for (int i = 0; i < Distances.Length; i++)
        {
            // On the inside of a tight bend the corners run backwards; there the edge waits for them to catch up.
            var ahead = Middle(i) - Middle(Math.Max(i - 1, 0));
            if (Vector2.Dot(SideA[i] - a, ahead) > 0) a = SideA[i];
            if (Vector2.Dot(SideB[i] - b, ahead) > 0) b = SideB[i];

            vertices.AddRange(a, Middle(i), b);
            uvs.AddRange(texture_at(Distances[i], 0), texture_at(Distances[i], 0.5f), texture_at(Distances[i], 1));
            if (i == 0) continue;

            int middle = ROW * i + 1, before = middle - ROW;
            triangles.AddRange(before - 1, before, middle, before - 1, middle, middle - 1);
            triangles.AddRange(before + 1, before, middle, before + 1, middle, middle + 1);
        }
        return new Mesh([.. vertices], [.. triangles], [.. uvs]);
    }

    Vector2 Middle(int index) => (SideA[index] + SideB[index]) / 2;
}
