/*
 * Ties each mechanic to the level that teaches it and to a test that recognises it in level data.
 * Of and OfBalls build the tests: the first goes by node type, the second by the state of placed
 * colour balls. SeriesRules runs the tests over the whole series. LevelGenerator reads FirstLevel
 * to decide what a level may use, and runs IsIn to check that a draft practises what was just
 * taught.
 */
using static Gleam.Game.QX_Node;

namespace Gleam.Tools;

/// <summary>Something that the player has to learn, the level that teaches it, and how to tell that a level uses it.</summary>
internal sealed record Mechanic(string Name, int FirstLevel, Func<QX_LevelData, bool> IsIn)
{
    public static readonly Mechanic Ice = Of("ice", 6, type => type == T_ICE_BALL);
    public static readonly Mechanic Pins = OfBalls("pinned balls", 9, ball => ball.is_pinned);
    public static readonly Mechanic ColorLock = Of("colour lock", 12, type => type is >= T_LOCK_1 and <= T_LOCK_5);
    public static readonly Mechanic KeyLock = Of("key lock", 15, type => type == T_LOCK_0);
    public static readonly Mechanic Wood = Of("wood", 16, type => type == T_WOOD_BALL);
    public static readonly Mechanic Balloons = Of("balloons", 18, type => type == T_BALLOON);
    public static readonly Mechanic Bottles = Of("bottles", 21, IsColorBottle);
    public static readonly Mechanic IcedBalls = OfBalls("iced balls", 25, ball => ball.is_iced);
    public static readonly Mechanic ChainedBalls = OfBalls("chained balls", 28, ball => ball.is_chainned);
    public static readonly Mechanic Acorns = Of("acorns", 34, type => type == T_BRING_DOWN_AREA);
    public static readonly Mechanic SpinBar = Of("spin bar", 38, type => type == T_SPIN_BAR);
    public static readonly Mechanic MagicBalls = Of("magic balls", 41, IsMagicBall);
    public static readonly Mechanic Bushes = Of("bushes", 46, type => type == T_BUSH);
    public static readonly Mechanic GoldenBar = Of("golden bar", 51, type => type == T_BLOCK_BOOSTER_AREA);
    public static readonly Mechanic Tnt = Of("TNT", 56, type => type == T_TNT);
    public static readonly Mechanic Machine = Of("ball machine", 63, type => type == T_BALL_MACHINE);
    public static readonly Mechanic Popcorn = Of("popcorn", 70, type => type == T_POPCORN);
    public static readonly Mechanic ObjectLock = Of("object lock", 77, type => type == T_OBJECT_LOCK);
    public static readonly Mechanic Cookies = Of("cookies", 84, type => type == T_COOKIE);
    public static readonly Mechanic GoldenChain = Of("golden chain", 92, type => type == T_BLOCK_BOOSTER_CHAIN);
    public static readonly Mechanic Bells = Of("bells", 101, type => type == T_BELL);

    /// <summary>
    /// Stands below the fields it lists because static fields are initialised in textual order;
    /// above them it would hold nulls. The order by FirstLevel counts too, as LevelGenerator takes
    /// the last match: level 19 comes three after wood (16) and one after balloons (18), and
    /// practises balloons.
    /// </summary>
    public static readonly Mechanic[] All =
    [
        Ice, Pins, ColorLock, KeyLock, Wood, Balloons, Bottles, IcedBalls, ChainedBalls, Acorns, SpinBar,
        MagicBalls, Bushes, GoldenBar, Tnt, Machine, Popcorn, ObjectLock, Cookies, GoldenChain, Bells,
    ];

    /// <summary>The node types that a level places or lets fall.</summary>
    public static IEnumerable<int> TypesIn(QX_LevelData level) =>
        level.elements.Select(element => element.type_id).Concat(level.fall_density.Select(row => row.type));

    /// <summary>
    /// One placed piece or one fall row of a matching type is enough.
    /// </summary>
    private static Mechanic Of(string name, int firstLevel, Func<int, bool> isType) =>
        new(name, firstLevel, level => TypesIn(level).Any(isType));

    /// <summary>
    /// Reads the state of placed elements only; fall rows play no part. The colour ball test keeps
    /// out other covered pieces, such as the bottles that Helper pins.
    /// </summary>
    private static Mechanic OfBalls(string name, int firstLevel, Predicate<QX_ElementData> isCovered) =>
        new(name, firstLevel, level => level.elements.Exists(element => IsColorBall(element.type_id) && isCovered(element)));
}
