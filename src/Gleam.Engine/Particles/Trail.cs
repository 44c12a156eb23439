using SkiaSharp;

namespace Gleam.Engine;

/// <summary>A ribbon along the way that its node has come, fading toward its tail. Widths are in world units.</summary>
public sealed class Trail(int sortingOrder = 0) : Visual(sortingOrder)
{
    private const float ShortestSegment = 0.01f;

    private readonly List<(Vector2 Position, float Time)> points = [];

    /// <summary>Seconds for which a point of the way stays.</summary>
    public float Lifetime { get; set; } = 0.25f;

    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; }

    public bool IsEmitting { get; set; } = true;

    internal override Rect? LocalBounds => null;

    internal override bool HasContent => points.Count > 1;

    public override int StepOrder => int.MaxValue;

    public void Clear() => points.Clear();

    public override void LateStep()
    {
        while (points.Count > 0 && Time.Elapsed - points[0].Time > Lifetime) points.RemoveAt(0);
        if (IsEmitting && (points.Count == 0 || Vector2.Distance(points[^1].Position, Node.Position) > ShortestSegment))
            points.Add((Node.Position, Time.Elapsed));
    }

    internal override void Draw(Painter painter)
    {
        painter.Transform = TreeContext.CameraToScreen;
        DrawHalf(painter, side: 1);
        DrawHalf(painter, side: -1);
    }

    protected internal override void OnDisable() => Clear();

    // Each half runs from the bright spine to a clear edge, which keeps the ribbon soft.
    private void DrawHalf(Painter painter, float side)
    {
        var corners = new SKPoint[points.Count * 2];
        var colors = new SKColor[corners.Length];
        for (int i = 0; i < points.Count; i++)
        {
            float age = Mathf.Clamp01((Time.Elapsed - points[i].Time) / Lifetime);
            var along = (points[Math.Min(i + 1, points.Count - 1)].Position - points[Math.Max(i - 1, 0)].Position).Normalized();
            var spine = points[i].Position - Camera.Position;
            var edge = spine + new Vector2(-along.Y, along.X) * (side * Mathf.Lerp(StartWidth, EndWidth, age) / 2);
            (corners[2 * i], corners[2 * i + 1]) = (new SKPoint(spine.X, spine.Y), new SKPoint(edge.X, edge.Y));
            (colors[2 * i], colors[2 * i + 1]) = (Color.White.WithAlpha(1 - age).ToSkia(), SKColors.White.WithAlpha(0));
        }
        painter.DrawStrip(corners, colors);
    }
}
