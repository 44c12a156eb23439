namespace Gleam.Game;

/// <summary>A spawn point of falling objects, and the unit direction of their first push.</summary>
public sealed record QX_FallArea(Vector2 position, Vector2 direction)
{
    /// <summary>The highest of the points is the spawn point, and it pushes toward the lowest.</summary>
    public static QX_FallArea Along(List<Vector2> points)
    {
        var highest = points.MaxBy(point => point.Y);
        var lowest = points.MinBy(point => point.Y);
        return new QX_FallArea(highest, (lowest - highest).Normalized());
    }
}
