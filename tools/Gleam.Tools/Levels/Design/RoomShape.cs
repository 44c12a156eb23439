namespace Gleam.Tools;

/// <summary>
/// The solid outline of one room, in ball sizes from the middle of its bottom line. A chamber has a floor and ends a level;
/// a passage narrows to an open neck, which a gate closes.
/// </summary>
internal sealed record RoomShape
{
    public const float Height = 13;
    public const float FloorY = 0.6f;

    /// <summary>Where a passage's neck ends and the next room's ceiling begins, just hidden by the bottom bar.</summary>
    public const float NeckEndY = -0.9f;

    public const float PassageGateY = 1.6f;

    private const float WallTopY = Height + 1;

    private RoomShape(string name, Vector2[] left, Vector2[] right) => (Name, Left, Right) = (name, left, right);

    public string Name { get; init; }

    /// <summary>The left wall from the top down; a chamber's two walls meet at their last point.</summary>
    public Vector2[] Left { get; }

    public Vector2[] Right { get; }

    public Vector2[][] Islands { get; init; } = [];

    /// <summary>The narrow place that a gate can close: its half width and its height.</summary>
    public Vector2? Neck { get; init; }

    /// <summary>The x of each spawn point.</summary>
    public float[] Inlets
    {
        get => field ?? [.. new[] { -1, -0.35f, 0.35f, 1 }.Select(share => share * (Right[0].X - 1.3f))];
        init;
    }

    public bool IsPassage => Left[^1] != Right[^1];

    /// <summary>A chamber whose two walls mirror each other, given by its right wall.</summary>
    public static RoomShape Chamber(string name, float rounding, params (float X, float Y)[] wall)
    {
        var right = Outlines.Points(wall);
        var left = right.Where(point => point.X > 0).Select(Outlines.Mirrored);
        return Chamber(name, rounding, [.. left, .. Enumerable.Reverse(right)]);
    }

    /// <summary>A chamber given by its whole outline, from the top of the left wall round to the top of the right one.</summary>
    public static RoomShape Lopsided(string name, float rounding, params (float X, float Y)[] outline) =>
        Chamber(name, rounding, Outlines.Points(outline));

    /// <summary>A passage given by its right wall, whose last point is where the neck begins.</summary>
    public static RoomShape Passage(string name, float rounding, params (float X, float Y)[] wall)
    {
        // The rim thins toward a sharp corner; the point just before the neck's end keeps that out of sight.
        var neckEnd = new Vector2(wall[^1].X, NeckEndY);
        Vector2[] corners = [new(wall[0].X, WallTopY), .. Outlines.Points(wall), neckEnd + Vector2.UnitY / 2];
        Vector2[] right = [.. Outlines.Rounded(corners, rounding), neckEnd];
        return new RoomShape(name, [.. right.Select(Outlines.Mirrored)], right) { Neck = new Vector2(wall[^1].X, PassageGateY) };
    }

    /// <summary>The distance from a point to the nearest solid part; 0 inside one.</summary>
    public float Clearance(Vector2 point)
    {
        if (!Polygon.Contains(Hollow, point)) return 0;

        float nearest = Math.Min(Outlines.DistanceToLine(point, Left), Outlines.DistanceToLine(point, Right));
        foreach (var island in Islands)
            nearest = Polygon.Contains(island, point) ? 0 : Math.Min(nearest, Outlines.DistanceToLine(point, island));
        return nearest;
    }

    private Vector2[] Hollow => field ??= [.. Left, .. Enumerable.Reverse(Right)];

    private static RoomShape Chamber(string name, float rounding, Vector2[] corners)
    {
        var outline = Outlines.Rounded([corners[0].WithY(WallTopY), .. corners, corners[^1].WithY(WallTopY)], rounding);
        int middle = outline.Length / 2;
        return new RoomShape(name, outline[..(middle + 1)], [.. Enumerable.Reverse(outline[middle..])]);
    }
}
