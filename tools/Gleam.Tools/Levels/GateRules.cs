using static Gleam.Game.QX_Node;

namespace Gleam.Tools;

/// <summary>What the game demands of the gates between rooms, and of the way that a key takes to its lock.</summary>
internal sealed class GateRules(QX_LevelData level)
{
    /// <summary>One ball that slips through a gate moves the camera on to the next room.</summary>
    private const float WidestGap = 0.8f;

    private const float EmptyStretch = 3;

    /// <summary>What stands this close to a room's bottom line is its gate.</summary>
    private const float GateZone = 3;

    /// <summary>No pinned piece and no lock is smaller than a ball.</summary>
    private const float SmallestRadius = 0.5f;

    private const float ProbeStep = 0.25f;

    public static IEnumerable<string> Check(QX_LevelData level)
    {
        var rules = new GateRules(level);
        return [.. Enumerable.Range(0, level.RoomCount - 1).SelectMany(rules.GateOf), .. rules.Keys()];
    }

    private IEnumerable<string> GateOf(int room)
    {
        float bottom = level.rooms_bottom_left[room].Y;
        var parts = level.elements
            .Where(element => element.is_pinned || IsLock(element.type_id) || IsChain(element.type_id))
            .Where(element => element.points.TrueForAll(point => point.Y >= bottom && point.Y < bottom + GateZone))
            .ToList();
        if (!ReachesFromWallToWall(parts))
        {
            yield return $"the gate of room {room} has a gap";
            yield break;
        }

        float underside = parts.SelectMany(part => part.points).Min(point => point.Y) - SmallestRadius;
        bool IsUnderGate(Vector2 point) => point.Y < underside && point.Y > underside - EmptyStretch;
        if (level.elements.Exists(element => element.type_id != T_FALL_AREA && element.points.Exists(IsUnderGate))
            || Probes(new Vector2(0, underside), new Vector2(0, underside - EmptyStretch)).Any(IsSolid))
            yield return $"the space under the gate of room {room} is not empty";
    }

    /// <summary>A key must be able to sink straight to its lock once everything breakable is gone.</summary>
    private IEnumerable<string> Keys()
    {
        foreach (var padlock in level.elements.Where(element => element.type_id == T_LOCK_0))
        {
            var target = padlock.points[0];
            var lasting = level.elements.FindAll(element => IsLasting(element.type_id) && !element.points.Contains(target));
            bool IsOpen(Vector2 point) =>
                DistanceToGround(point) >= Piece.Key.Size / 2 && lasting.TrueForAll(other => Gap(point, other) >= Piece.Key.Size / 2);

            var keys = level.elements.Where(element => element.type_id == T_KEY && element.room_id == padlock.room_id);
            if (!keys.Any(key => Probes(key.points[0], target).All(IsOpen)))
                yield return $"no key has a way to the lock of room {padlock.room_id}";
        }
    }

    /// <summary>Whether the parts make an unbroken line from the ground on the left to the ground on the right.</summary>
    private bool ReachesFromWallToWall(List<QX_ElementData> parts)
    {
        var line = parts.FindAll(part => MeetsWall(part, side: -1));
        for (int i = 0; i < line.Count; i++)
            line.AddRange([.. parts.Except(line).Where(part => Gap(part, line[i]) < WidestGap)]);
        return line.Exists(part => MeetsWall(part, side: 1));
    }

    private bool MeetsWall(QX_ElementData part, int side) =>
        part.points.Exists(end => end.X * side > 0 && DistanceToGround(end) - Radius(part) < WidestGap);

    private bool IsSolid(Vector2 point) => level.edges.Exists(edge => Polygon.Contains(edge.points, point));

    private float DistanceToGround(Vector2 point) => IsSolid(point)
        ? 0
        : level.edges.Select(edge => Outlines.DistanceToLine(point, [.. edge.points])).DefaultIfEmpty(float.MaxValue).Min();

    private static bool IsLasting(int type) => type is T_BLOCK_BOOSTER_AREA or T_BLOCK_BOOSTER_CHAIN or T_BALL_MACHINE or T_BELL;

    private static float Radius(QX_ElementData element) => element.type_id switch
    {
        T_CHAIN or T_BLOCK_BOOSTER_CHAIN => 0,
        T_BALL_MACHINE => Piece.Machine(element.meta).Size / 2,
        T_BELL => Piece.Bell.Size / 2,
        _ => SmallestRadius,
    };

    private static float Gap(Vector2 point, QX_ElementData element) =>
        Outlines.DistanceToSegment(point, element.points[0], element.points[^1]) - Radius(element);

    private static float Gap(QX_ElementData a, QX_ElementData b) =>
        Math.Min(a.points.Min(end => Gap(end, b)) - Radius(a), b.points.Min(end => Gap(end, a)) - Radius(b));

    private static IEnumerable<Vector2> Probes(Vector2 from, Vector2 to)
    {
        int steps = (int)(Vector2.Distance(from, to) / ProbeStep) + 1;
        return Enumerable.Range(0, steps + 1).Select(step => Vector2.Lerp(from, to, (float)step / steps));
    }
}
