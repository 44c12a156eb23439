namespace Gleam.Engine;

/// <summary>Geometry of simple polygons, convex or not, given as their corners in either winding.</summary>
public static class Polygon
{
    /// <summary>Cuts the polygon into triangles: three indices into <paramref name="points"/> for each.</summary>
    public static int[] Triangulate(IReadOnlyList<Vector2> points)
    {
        var indexOf = new Dictionary<Vector2, int>();
        var outline = new List<Vector2>(points.Count);
        for (int i = 0; i < points.Count; i++)
        {
            indexOf.TryAdd(points[i], i);
            if (points[i] != points[(i + 1) % points.Count]) outline.Add(points[i]);
        }

        if (outline.Count < 3) return [];
        if (outline.Count == 3) return [indexOf[outline[0]], indexOf[outline[1]], indexOf[outline[2]]];

        // The clipping goes round clockwise.
        if (SignedArea(outline) > 0) outline.Reverse();
        var indices = new List<int>();
        foreach (var triangle in EarClipping.Cut(outline))
            indices.AddRange(indexOf[triangle.A], indexOf[triangle.B], indexOf[triangle.C]);
        return [.. indices];
    }

    public static bool Contains(IReadOnlyList<Vector2> points, Vector2 point)
    {
        bool inside = false;
        for (int i = 0, previous = points.Count - 1; i < points.Count; previous = i++)
        {
            Vector2 a = points[previous], b = points[i];
            if (a.Y > point.Y == b.Y > point.Y) continue;
            if (point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)) inside = !inside;
        }

        return inside;
    }

    /// <summary>True when the outline turns the same way at every corner.</summary>
    internal static bool IsConvex(IReadOnlyList<Vector2> points)
    {
        int leftTurns = 0, rightTurns = 0;
        for (int i = 0; i < points.Count; i++)
        {
            float turn = Turn(points[i], points[(i + 1) % points.Count], points[(i + 2) % points.Count]);
            if (turn > 0) leftTurns++;
            if (turn < 0) rightTurns++;
        }

        return leftTurns == points.Count || rightTurns == points.Count;
    }

    /// <summary>Twice the area of the triangle; positive when its corners run anticlockwise.</summary>
    internal static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    /// <summary>Twice the area, positive when anticlockwise. The order of the sum decides the winding of nearly flat outlines.</summary>
    private static float SignedArea(List<Vector2> outline)
    {
        float sum = 0;
        for (int i = 0; i < outline.Count; i++)
        {
            Vector2 from = outline[i], to = outline[(i + 1) % outline.Count];
            sum += from.X * to.Y;
            sum -= from.Y * to.X;
        }
        return sum;
    }
}
