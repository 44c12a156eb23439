/*
 * Numbers the kinds of points a level layout can hold and answers questions about those numbers.
 * The small predicates sort a type into a family such as locks or colour balls, often by testing a
 * run of consecutive values, so renumbering a constant can move it into or out of a family.
 * CanLinkToNode builds on them: it settles edges and pairs of areas itself and leaves the rest to
 * Holds, asked in both directions. The methods depend only on their arguments.
 */
namespace Gleam.Game;

/// <summary>
/// A typed point of a level layout. Its constants are the one numbering of types that level files, objectives,
/// locks and spawning rows share.
/// </summary>
public sealed partial class QX_Node
{
    public const int T_NON = 0;
    public const int T_EDGE = 1;
    public const int T_FALL_AREA = 10;
    public const int T_CHAIN = 20;
    public const int T_BLOCK_BOOSTER_CHAIN = 21;
    public const int T_LOCK_0 = 30;
    public const int T_LOCK_1 = 31;
    public const int T_LOCK_2 = 32;
    public const int T_LOCK_3 = 33;
    public const int T_LOCK_4 = 34;
    public const int T_LOCK_5 = 35;
    public const int T_KEY = 40;
    public const int T_BRING_DOWN = 50;
    public const int T_BRING_DOWN_AREA = 60;
    public const int T_SPIN_BAR = 70;
    public const int T_BALLOON = 80;
    public const int T_ICE_BALL = 90;
    public const int T_ICE_BALL2 = 91;
    public const int T_ICE_BALL3 = 92;
    public const int T_WOOD_BALL = 100;
    public const int T_WOOD_BALL2 = 101;
    public const int T_WOOD_BALL3 = 102;
    public const int T_BOTTLE_COLOR_1 = 111;
    public const int T_BOTTLE_COLOR_2 = 112;
    public const int T_BOTTLE_COLOR_3 = 113;
    public const int T_BOTTLE_COLOR_4 = 114;
    public const int T_BOTTLE_COLOR_5 = 115;
    public const int T_BLOCK_BOOSTER_AREA = 120;
    public const int TYPE_BOOSTER_HORZ = 130;
    public const int TYPE_BOOSTER_HORZ_VERT = 140;
    public const int TYPE_BOOSTER_AREA = 150;
    public const int T_BALL_MACHINE = 200;
    public const int T_MAGIC_BALL_1 = 301;
    public const int T_MAGIC_BALL_2 = 302;
    public const int T_MAGIC_BALL_3 = 303;
    public const int T_MAGIC_BALL_4 = 304;
    public const int T_MAGIC_BALL_5 = 305;
    public const int T_BUSH = 401;
    public const int T_OBJECT_LOCK = 402;
    public const int T_COOKIE = 403;
    public const int T_POPCORN = 404;
    public const int T_TNT = 405;
    public const int T_BELL = 406;
    public const int T_COLOR_BALL_1 = 1001;
    public const int T_COLOR_BALL_2 = 1002;
    public const int T_COLOR_BALL_3 = 1003;
    public const int T_COLOR_BALL_4 = 1004;
    public const int T_COLOR_BALL_5 = 1005;
    public const int T_COLOR_BALL_6 = 1006;

    /// <summary>Whether the type is laid out as a polyline of any number of points.</summary>
    public static bool IsPrevNextLink(int type) => type is T_BLOCK_BOOSTER_AREA or T_EDGE;

    public static bool IsEdge(int type) => type == T_EDGE;

    public static bool IsChain(int type) => type is T_CHAIN or T_BLOCK_BOOSTER_CHAIN;

    /// <summary>
    /// T_OBJECT_LOCK is 402, far outside the run 30 to 35, so it has to be named separately.
    /// </summary>
    public static bool IsLock(int type) => type is (>= T_LOCK_0 and <= T_LOCK_5) or T_OBJECT_LOCK;

    public static bool IsColorBall(int type) => type is >= T_COLOR_BALL_1 and <= T_COLOR_BALL_6;

    public static bool IsColorBottle(int type) => type is >= T_BOTTLE_COLOR_1 and <= T_BOTTLE_COLOR_5;

    public static bool IsMagicBall(int type) => type is >= T_MAGIC_BALL_1 and <= T_MAGIC_BALL_5;

    /// <summary>Whether a spawning row can drop the type: whatever the pool makes as a loose object, but for the event items.</summary>
    public static bool CanFall(int type) =>
        IsColorBall(type) || IsColorBottle(type) || IsMagicBall(type)
        || type is T_KEY or T_BRING_DOWN or T_BALLOON or T_ICE_BALL or T_WOOD_BALL
            or TYPE_BOOSTER_HORZ or TYPE_BOOSTER_HORZ_VERT or TYPE_BOOSTER_AREA or T_BUSH or T_COOKIE or T_POPCORN or T_TNT;

    /// <summary>
    /// The run from T_BUSH to T_BELL, 401 to 406, includes T_OBJECT_LOCK. Colour balls, magic balls
    /// and the three TYPE_BOOSTER types are left out.
    /// </summary>
    public static bool CanConnectToLock(int type) =>
        type is T_KEY or T_BRING_DOWN or T_BALLOON
            or (>= T_ICE_BALL and <= T_ICE_BALL3)
            or (>= T_WOOD_BALL and <= T_WOOD_BALL3)
            or (>= T_BUSH and <= T_BELL)
        || IsColorBottle(type);

    /// <summary>
    /// Follows the lock rule, so a type added there can be chained as well.
    /// </summary>
    public static bool CanConnectToChain(int type) => CanConnectToLock(type);

    /// <summary>Whether two different points of a level layout, of these types, may be joined.</summary>
    public static bool CanLinkToNode(int type, int other)
    {
        // Comes first, so two T_EDGE points are refused even though IsPrevNextLink counts them as
        // a polyline type.
        if (IsEdge(type) || IsEdge(other)) return false;
        // The "or" joins patterns inside the "is", so the equality applies to all four types: two
        // T_SPIN_BAR points may join, but T_SPIN_BAR with T_FALL_AREA goes on to Holds and is
        // refused.
        if (type == other && type is T_FALL_AREA or T_BRING_DOWN_AREA or T_SPIN_BAR or T_BLOCK_BOOSTER_AREA) return true;
        // Asking both ways makes the argument order irrelevant: for 1003 and 20 the first call
        // fails, and the second finds a chain holding a colour ball.
        return Holds(type, other) || Holds(other, type);
    }

    /// <summary>
    /// A chain takes other chains, locks and colour balls besides what a lock takes; a holder that
    /// is neither chain nor lock holds nothing.
    /// </summary>
    static bool Holds(int holder, int held) =>
        IsChain(holder)
            ? IsChain(held) || IsLock(held) || IsColorBall(held) || CanConnectToChain(held)
            : IsLock(holder) && CanConnectToLock(held);
}
