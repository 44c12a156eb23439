/*
 * Tests one parsed level against the game's demands and reports each breach as a sentence without
 * the level's number, which LevelChecker puts in front. Check makes one instance, runs its groups
 * of rules and those of GateRules in turn, and gathers what they yield into one list, so a breach
 * in one group does not hide those in the next. The rules only read the level. They share the
 * probe IsSolid, the colours in BaseColors and the count from Supply. Rooms are stored from the
 * top down, so LastRoom is the lowest.
 */
using static Gleam.Game.QX_Node;

namespace Gleam.Tools;

/// <summary>What the game demands of a single level file. Each method names the rules that the level breaks.</summary>
internal sealed class LevelRules(int number, QX_LevelData level)
{
    public const int MostColorsWithBoosterBlockers = 4;

    private const float TallestRoom = 13.75f;
    private const float LowestRoom = 8;
    private const int FewestSpawnedBalls = 20;
    private const int MostBalls = 100;
    private const int MostRooms = 4;
    private const int LastLevelWithEasyBoosters = 8;
    private const int MostColorsForEasyBoosters = 3;

    /// <summary>
    /// These types, besides the colour balls, may be goals, and only these may be what an object
    /// lock counts.
    /// </summary>
    private static readonly int[] CountedObjects =
        [T_BRING_DOWN, T_BALLOON, T_ICE_BALL, T_WOOD_BALL, T_BUSH, T_COOKIE, T_POPCORN, T_TNT, T_BELL];

    /// <summary>
    /// Keyed by level number. Curve asks for a mechanic only at its first level; this table asks
    /// for it at further fixed levels too.
    /// </summary>
    private static readonly Dictionary<int, Mechanic> ForcedTutorials = new()
    {
        [15] = Mechanic.KeyLock,
        [22] = Mechanic.KeyLock,
        [16] = Mechanic.Wood,
        [27] = Mechanic.Wood,
        [18] = Mechanic.Balloons,
        [32] = Mechanic.Balloons,
    };

    private int LastRoom => level.RoomCount - 1;

    /// <summary>
    /// Worked out anew at each use, from the rows that IsPlainBaseColor accepts.
    /// </summary>
    private List<int> BaseColors => [.. level.fall_density.Where(IsPlainBaseColor).Select(row => row.type)];

    public static IEnumerable<string> Check(int number, QX_LevelData level)
    {
        var rules = new LevelRules(number, level);
        return
        [
            .. rules.Edges(), .. rules.Rooms(), .. GateRules.Check(level), .. rules.Spawning(), .. rules.Locks(),
            .. rules.Goals(), .. rules.Curve(), .. rules.Tutorials(),
        ];
    }

    private IEnumerable<string> Edges()
    {
        if (level.edges.Exists(edge => Outlines.CrossesItself(edge.points))) yield return "an edge crosses itself";

        // The probes stand one unit outside the room's sides, at x = -6.5 and 6.5 for a width of
        // 11, and only at the heights of the rooms' corners.
        const float pastScreen = LevelBuilder.HalfWidth + 1;
        var heights = level.rooms_bottom_left.Concat(level.rooms_top_right).Select(corner => corner.Y);
        if (!heights.All(y => IsSolid(new Vector2(-pastScreen, y)) && IsSolid(new Vector2(pastScreen, y))))
            yield return "the ground does not run past the screen's edge";
    }

    private IEnumerable<string> Rooms()
    {
        if (MathF.Abs(level.rooms_bottom_left[LastRoom].Y) > 1) yield return "the last room does not lie at y = 0";
        // A passage's neck is still open here, as it runs to 0.9 below the bottom line, so this
        // probe tells a floor from a neck.
        if (!IsSolid(new Vector2(0, level.rooms_bottom_left[LastRoom].Y - 0.5f))) yield return "the last room has no floor";
        if (level.RoomCount > MostRooms) yield return "it has too many rooms";

        for (int room = 0; room <= LastRoom; room++)
        {
            var (min, max) = (level.rooms_bottom_left[room], level.rooms_top_right[room]);
            // The comparison is exact, so the corners must hold HalfWidth itself and not a rounded
            // result.
            if (min.X != -LevelBuilder.HalfWidth || max.X != LevelBuilder.HalfWidth)
                yield return $"room {room} is not 11 wide and centred";
            if (max.Y - min.Y is < LowestRoom or > TallestRoom) yield return $"room {room} is too low or too tall";
            // Rooms may touch: a top level with the bottom of the room before passes.
            if (room > 0 && level.rooms_bottom_left[room - 1].Y < max.Y) yield return $"room {room} is not under the one before";

            // An inlet belongs to the room if it lies above the top by less than the room's own
            // height. A room from y = 0 to 13 takes those between 13 and 26, both ends excluded.
            var inlets = Elements(T_FALL_AREA).Select(area => area.points[0])
                .Where(point => point.Y > max.Y && point.Y < 2 * max.Y - min.Y && point.X > min.X && point.X < max.X).ToList();
            if (inlets.Count == 0) yield return $"room {room} has no fall area";
            // Two points are probed, the inlet itself and the one straight below it, one unit
            // under the room's top.
            if (inlets.Exists(inlet => IsSolid(inlet) || IsSolid(inlet.WithY(max.Y - 1))))
                yield return $"a fall area of room {room} is blocked";
        }
    }

    private IEnumerable<string> Spawning()
    {
        // Supply reads only the first row of a type, so a second one would not be counted.
        if (level.fall_density.DistinctBy(row => row.type).Count() < level.fall_density.Count)
            yield return "a type has two spawning rows";
        if (BaseColors.Count == 0) yield return "it has no base colour";

        var placed = level.elements.FindAll(element => IsColorBall(element.type_id));
        // The placed colour balls count toward max_balls: with 60 allowed and 45 placed, 15 are
        // left and the rule is broken.
        if (level.max_balls - placed.Count < FewestSpawnedBalls) yield return "too few balls are left to be spawned";
        if (level.max_balls > MostBalls) yield return "it holds more balls than fit";
        if (!placed.TrueForAll(ball => BaseColors.Contains(ball.type_id)))
            yield return "a placed ball has a colour that never falls";

        Mechanic[] needBoosters = [Mechanic.Wood, Mechanic.Balloons, Mechanic.ChainedBalls, Mechanic.Machine];
        if (BaseColors.Count > MostColorsWithBoosterBlockers && needBoosters.Any(mechanic => mechanic.IsIn(level)))
            yield return "it needs boosters but has too many colours to make them";
    }

    private IEnumerable<string> Locks()
    {
        foreach (var padlock in level.elements.Where(element => IsLock(element.type_id)))
        {
            var position = padlock.points[0];
            int room = padlock.room_id;
            if (position.Y < level.rooms_bottom_left[room].Y || position.Y > level.rooms_top_right[room].Y)
                yield return "a lock is not in its room";
            // Points are matched exactly, so a chain must end on the very coordinates of the lock.
            if (!level.elements.Exists(other => IsChain(other.type_id) && other.points.Contains(position)))
                yield return "a lock holds no chain";

            // A key must start higher than its lock, in the same room; GateRules checks that its
            // way is open. An object lock needs meta objects of type meta2 from its own room. The
            // rest are colour locks, whose distance from T_LOCK_0 gives the colour, which must be
            // one that keeps falling.
            bool canOpen = padlock.type_id switch
            {
                T_LOCK_0 => Elements(T_KEY).Any(key => key.room_id == room && key.points[0].Y > position.Y),
                T_OBJECT_LOCK => CountedObjects.Contains(padlock.meta2) && Supply(padlock.meta2, room) >= padlock.meta,
                _ => BaseColors.Contains(LevelBuilder.BallType(padlock.type_id - T_LOCK_0)) && padlock.meta > 0,
            };
            if (!canOpen) yield return $"the lock of room {room} cannot be opened";
        }

        foreach (var chain in level.elements.Where(element => IsChain(element.type_id)))
        {
            var tied = level.elements.Where(other => other != chain && chain.points.Contains(other.points[0]));
            if (!tied.All(other => CanLinkToNode(chain.type_id, other.type_id)))
                yield return "a chain ends on something that it cannot hold";
        }
    }

    private IEnumerable<string> Goals()
    {
        if (level.objectives.Count is < 1 or > 4) yield return "it does not have one to four goals";
        foreach (var (type, count) in level.objectives)
        {
            if (!IsColorBall(type) && !CountedObjects.Contains(type)) yield return $"type {type} cannot be a goal";
            // Supply is taken over all rooms: 8 placed objects that yield one each and a row with
            // a max of 4 just cover a goal of 12.
            if (count < 1 || Supply(type, room: null) < count) yield return $"the goal of type {type} lacks supply";
            // One placed bell makes the supply endless wherever it hangs, so the last room needs a
            // test of its own.
            if (type == T_BELL && Supply(T_BELL, LastRoom) == 0) yield return "the last room has no bell";
            // The same area must pass both tests; two areas that pass one each do not do.
            if (type == T_BRING_DOWN && !Elements(T_BRING_DOWN_AREA).Any(area => IsJustAboveFloor(area) && SpansRoom(area)))
                yield return "no bring-down area covers a floor";
        }
    }

    private IEnumerable<string> Curve()
    {
        // The limits apply to the file's moves plus the extra ones for this level number, not to
        // max_moves alone.
        int shown = level.max_moves + QX_Game.ExtraMoves(number);
        if (shown is < LevelCurve.FewestMoves or > LevelCurve.MostMoves) yield return $"it shows {shown} moves";
        if (level.scores[0] <= 0 || level.scores[0] >= level.scores[1]) yield return "its star scores do not rise";

        foreach (var mechanic in Mechanic.All)
        {
            // A mechanic is barred before its first level, required on it, and optional
            // afterwards.
            if (number < mechanic.FirstLevel && mechanic.IsIn(level)) yield return $"it has {mechanic.Name} before that is taught";
            if (number == mechanic.FirstLevel && !mechanic.IsIn(level)) yield return $"it is to teach {mechanic.Name}";
        }
    }

    private IEnumerable<string> Tutorials()
    {
        if (ForcedTutorials.TryGetValue(number, out var taught) && !taught.IsIn(level))
            yield return $"its tutorial is about {taught.Name}";

        // Sorted, so that the file may list the two goals in either order.
        var goalTypes = level.objectives.Select(goal => goal.type).Order();
        if (number == 1 && (level.RoomCount > 1 || !goalTypes.SequenceEqual([T_COLOR_BALL_2, T_COLOR_BALL_3])))
            yield return "the first level must be one room with a red and a blue goal";

        int Marked(int meta) => level.elements.Count(element => IsColorBall(element.type_id) && element.meta == meta);
        if (number == 2 && (Marked(QX_ElementData.META_TUTORIAL_BALL) < 4 || Marked(QX_ElementData.META_TUTORIAL_BOOSTER) != 1))
            yield return "the merging tutorial needs four marked balls and one rocket";
        if (number <= LastLevelWithEasyBoosters && BaseColors.Count > MostColorsForEasyBoosters)
            yield return "it has too many colours to give boosters easily";
    }

    /// <summary>
    /// A negative max means that the type falls without limit, as in Supply; a capped colour could
    /// run out.
    /// </summary>
    private static bool IsPlainBaseColor(QX_FallDensityData row) =>
        row is { IsBaseColor: true, max: < 0, iced: false, chainned: false };

    private IEnumerable<QX_ElementData> Elements(int type) => level.elements.Where(element => element.type_id == type);

    private bool IsSolid(Vector2 point) => level.edges.Exists(edge => Polygon.Contains(edge.points, point));

    private bool IsJustAboveFloor(QX_ElementData area)
    {
        var middle = (area.points[0] + area.points[1]) / 2;
        // The floor must begin between 0.3 and 1.2 below the area's middle. With a floor at 0.6,
        // an area at y = 1.2 passes, since 0.9 is open and 0 is solid.
        return !IsSolid(middle - 0.3f * Vector2.UnitY) && IsSolid(middle - 1.2f * Vector2.UnitY);
    }

    /// <summary>Whether an item has no room to slip past either end of the area.</summary>
    private bool SpansRoom(QX_ElementData area)
    {
        // Half an acorn's width along the area's own direction, so a slanting area is lengthened
        // along its slope.
        var beyond = (area.points[1] - area.points[0]).Normalized() * Piece.Acorn.Size / 2;
        return IsSolid(area.points[0] - beyond) && IsSolid(area.points[1] + beyond);
    }

    /// <summary>How many of a type can be collected, in one room or in all of them.</summary>
    private int Supply(int type, int? room)
    {
        var placed = Elements(type).Where(element => room is null || element.room_id == room).ToList();
        var row = level.fall_density.Find(row => row.type == type);
        // An endless type returns int.MaxValue instead of a sum, so it meets any count. Otherwise
        // the row's max is added in full even when one room is asked for, and a missing row adds
        // 0.
        bool isEndless = row is { max: < 0 } || (type == T_BELL && placed.Count > 0);
        return isEndless ? int.MaxValue : placed.Sum(element => Piece.Yield(type, element.meta)) + (row?.max ?? 0);
    }
}
