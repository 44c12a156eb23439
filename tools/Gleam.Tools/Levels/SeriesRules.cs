/*
 * Judges the series as a whole and returns one message for each breach, so an empty result means
 * that the rules hold. Pacing asks when node types and mechanics turn up; Variety compares
 * neighbours and counts shapes, rooms and colours. Both take the position in the list as the level
 * number, with level 1 at index 0, so the list has to be complete and in order.
 */
using static Gleam.Game.QX_Node;

namespace Gleam.Tools;

/// <summary>What the levels must be like as a series: paced, practised and varied.</summary>
internal static class SeriesRules
{
    private const int LastLevelWithSomethingNew = 130;
    private const int PracticeWindow = 5;
    private const int FewestAppearances = 15;
    private const int FirstLevelWithRegularRooms = 40;
    private const int FewestShapes = 25;

    private static readonly int[] PlaceableTypes =
    [
        T_CHAIN, T_BLOCK_BOOSTER_CHAIN, T_KEY, T_BRING_DOWN, T_BRING_DOWN_AREA, T_SPIN_BAR, T_BALLOON, T_ICE_BALL, T_WOOD_BALL,
        T_BLOCK_BOOSTER_AREA, T_BALL_MACHINE, .. Enumerable.Range(T_LOCK_0, 6), .. Enumerable.Range(T_BOTTLE_COLOR_1, 5),
        .. Enumerable.Range(T_MAGIC_BALL_1, 5), .. Enumerable.Range(T_BUSH, 6), .. Enumerable.Range(T_COLOR_BALL_1, 6),
    ];

    /// <param name="levels">All levels, from the first.</param>
    public static IEnumerable<string> Check(IReadOnlyList<QX_LevelData> levels) => [.. Pacing(levels), .. Variety(levels)];

    private static IEnumerable<string> Pacing(IReadOnlyList<QX_LevelData> levels)
    {
        foreach (int type in PlaceableTypes.Except(levels.Take(LastLevelWithSomethingNew).SelectMany(Mechanic.TypesIn)))
            yield return $"type {type} does not appear by level {LastLevelWithSomethingNew}";

        foreach (var mechanic in Mechanic.All)
        {
            // Skipping FirstLevel entries passes over the teaching level as well: for ice, taught
            // at 6, this looks at levels 7 to 11.
            if (!levels.Skip(mechanic.FirstLevel).Take(PracticeWindow).Any(mechanic.IsIn))
                yield return $"{mechanic.Name}: not practised";
            if (levels.Count(mechanic.IsIn) <= FewestAppearances) yield return $"{mechanic.Name}: too rare";
        }
    }

    private static IEnumerable<string> Variety(IReadOnlyList<QX_LevelData> levels)
    {
        for (int i = 1; i < levels.Count; i++)
        {
            if (Shape(levels[i]) == Shape(levels[i - 1])) yield return $"levels {i} and {i + 1} have the same shape";
            if (Goals(levels[i]).SetEquals(Goals(levels[i - 1]))) yield return $"levels {i} and {i + 1} have the same goals";
        }

        if (levels.Where(level => level.RoomCount == 1).DistinctBy(Shape).Count() < FewestShapes)
            yield return "too few room shapes are used";

        // Skips 39 entries to start at level 40. Average throws on an empty sequence, so the list
        // must be longer than that.
        double tallShare = levels.Skip(FirstLevelWithRegularRooms - 1).Average(level => level.RoomCount > 1 ? 1 : 0);
        if (tallShare is < 0.2 or > 0.3)
            yield return $"{tallShare:P0} of the levels have several rooms, rather than about a quarter";

        foreach (int type in (int[])[T_COLOR_BALL_2, T_COLOR_BALL_3, T_COLOR_BALL_4])
        {
            if (levels.Count(level => Mechanic.TypesIn(level).Contains(type)) < levels.Count * 0.8)
                yield return $"too few levels have type {type}";
        }
    }

    /// <summary>
    /// The points are joined in stored order, so the same points listed differently count as
    /// another shape.
    /// </summary>
    private static string Shape(QX_LevelData level) => string.Join(' ', level.edges.SelectMany(edge => edge.points));

    /// <summary>
    /// Amounts are dropped: collecting 50 or 60 of one colour gives the same set, so neighbours
    /// have to differ in what they ask for.
    /// </summary>
    private static HashSet<int> Goals(QX_LevelData level) => [.. level.objectives.Select(goal => goal.type)];
}
