namespace Gleam.Tools;

/// <summary>Small geometry for drawing rooms. All lengths are in ball sizes.</summary>
internal static class Outlines
{
    private const int SegmentsPerCorner = 4;
    private const float GentlestRoundedTurn = 8;

    public static Vector2 Mirrored(this Vector2 point) => point.WithX(-point.X);

    public static Vector2[] Points(params (float X, float Y)[] points) =>
        [.. points.Select(point => new Vector2(point.X, point.Y))];

    /// <summary>A closed island: its first point is repeated at the end.</summary>
    public static Vector2[] Island(float rounding, params (float X, float Y)[] corners)
    {
        var points = Points(corners);
        var seam = (points[^1] + points[0]) / 2;
        return Rounded([seam, .. points, seam], rounding);
    }

    public static Vector2[] Peg(float x, float y, float radius) =>
        [.. Enumerable.Range(0, 13).Select(i => new Vector2(x, y) + radius * Mathf.Direction(90 + 30 * (i % 12)))];

    public static Vector2[] Diamond(float x, float y, float halfWidth, float halfHeight) =>
        Island(0.6f, (x, y + halfHeight), (x + halfWidth, y), (x, y - halfHeight), (x - halfWidth, y));

    /// <summary>Cuts every inner corner of a line with a curve that starts at most <paramref name="reach"/> before it.</summary>
    public static Vector2[] Rounded(IReadOnlyList<Vector2> line, float reach)
    {
        List<Vector2> rounded = [line[0]];
        for (int i = 1; i < line.Count - 1; i++)
        {
            var (corner, back, ahead) = (line[i], line[i - 1] - line[i], line[i + 1] - line[i]);
            if (MathF.Abs(MathF.IEEERemainder(ahead.Angle() - (-back).Angle(), 360)) < GentlestRoundedTurn)
            {
                rounded.Add(corner);
                continue;
            }

            // A line's first and last legs have only one corner to share their length with.
            var from = corner + back.Normalized() * Math.Min(reach, back.Length() * (i == 1 ? 0.9f : 0.47f));
            var to = corner + ahead.Normalized() * Math.Min(reach, ahead.Length() * (i == line.Count - 2 ? 0.9f : 0.47f));
            for (int step = 0; step <= SegmentsPerCorner; step++)
            {
                float t = (float)step / SegmentsPerCorner;
                rounded.Add(Vector2.Lerp(Vector2.Lerp(from, corner, t), Vector2.Lerp(corner, to, t), t));
            }
        }
        return [.. rounded, line[^1]];
    }

    public static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var span = to - from;
        float t = span == Vector2.Zero ? 0 : Mathf.Clamp01(Vector2.Dot(point - from, span) / span.LengthSquared());
        return Vector2.Distance(point, from + span * t);
    }

    public static float DistanceToLine(Vector2 point, Vector2[] line)
    {
        float nearest = float.PositiveInfinity;
        for (int i = 1; i < line.Length; i++) nearest = Math.Min(nearest, DistanceToSegment(point, line[i - 1], line[i]));
        return nearest;
    }

    public static bool CrossesItself(IReadOnlyList<Vector2> polygon)
    {
        for (int i = 0; i < polygon.Count; i++)
        {
            for (int j = i + 2; j < polygon.Count; j++)
            {
                var (a, b, c, d) = (polygon[i], polygon[i + 1], polygon[j], polygon[(j + 1) % polygon.Count]);
                if (Side(a, b, c) * Side(a, b, d) < 0 && Side(c, d, a) * Side(c, d, b) < 0) return true;
            }
        }
        return false;
    }

    /// <summary>Positive for a point on the left of the line, negative for one on its right.</summary>
    private static float Side(Vector2 from, Vector2 to, Vector2 point) =>
        (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
}
