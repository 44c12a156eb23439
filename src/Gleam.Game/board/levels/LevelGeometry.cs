namespace Gleam.Game;

/// <summary>Refuses levels whose records are well formed but whose shapes would crash or stall the building of the board.</summary>
static class LevelGeometry
{
    /// <summary>In widths of the first room, which is what the screen is fitted to.</summary>
    const float MAX_DISTANCE_FROM_ORIGIN = 100;

    /// <summary>Over six times what the most detailed level has; the building of the board grows faster than its points.</summary>
    const int MAX_POINTS = 2000;

    public static void Validate(QX_LevelData level)
    {
        ValidateRooms(level);
        float room_width = level.RoomSize(0).X;

        var points = level.edges.Concat(level.elements).SelectMany(element => element.points)
            .Concat(level.rooms_top_right).Concat(level.rooms_bottom_left).ToList();
        Require(points.Count <= MAX_POINTS, $"it has more than {MAX_POINTS} points");
        Require(points.All(point => point.Length() <= room_width * MAX_DISTANCE_FROM_ORIGIN), "a point lies far off the board");

        // A record without points places nothing, and the board is built without it.
        Require(level.edges.All(edge => edge.points.Count == 0 || IsSimplePolygon(edge.points)), "an edge is not a simple polygon");
        Require(level.elements.All(HasItsPoints), "an element has too few points");
    }

    static void ValidateRooms(QX_LevelData level)
    {
        Require(level.RoomCount > 0, "it has no room");
        Require(level.rooms_bottom_left.Count >= level.RoomCount, "a room has only one corner");
        for (int room = 0; room < level.RoomCount; room++)
            Require(level.RoomSize(room) is { X: > 0, Y: > 0 }, "a room has no area");
    }

    static bool HasItsPoints(QX_ElementData element)
    {
        bool is_span = QX_Node.IsChain(element.type_id)
            || element.type_id is QX_Node.T_SPIN_BAR or QX_Node.T_BRING_DOWN_AREA or QX_Node.T_BLOCK_BOOSTER_AREA;
        return element.points.Count == 0 || element.points.Count >= (is_span ? 2 : 1);
    }

    static bool IsSimplePolygon(List<Vector2> points)
    {
        if (points.Count < 3) return false;
        for (int i = 0; i < points.Count; i++)
        {
            for (int j = i + 2; j < points.Count; j++)
            {
                if (SegmentsCross(points[i], points[i + 1], points[j], points[(j + 1) % points.Count])) return false;
            }
        }
        return true;
    }

    static bool SegmentsCross(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Side(a, b, c) * Side(a, b, d) < 0 && Side(c, d, a) * Side(c, d, b) < 0;

    static int Side(Vector2 from, Vector2 to, Vector2 point)
    {
        // Points of one straight line must not land on either side of it by rounding.
        const float TOLERANCE = 1e-4f;
        float cross = (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
        return MathF.Abs(cross) < TOLERANCE ? 0 : MathF.Sign(cross);
    }

    static void Require(bool condition, string problem)
    {
        if (!condition) throw new InvalidDataException(problem);
    }
}
