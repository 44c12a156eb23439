/*
 * Builds the plan of a level from a chain of calls on a new LevelPlan: first the colours, then the
 * rooms with what is placed in them, then limits, drops and goals. Room outlines come from Shapes,
 * the colouring of fills from Patterns, and single pieces from Piece. In a plan with several
 * rooms, all but the last use passage shapes and the last is a chamber. Apart from two tutorial
 * pieces that are made once and shared, nothing is kept between calls, so Find builds its plan
 * anew each time.
 */
using static Gleam.Game.QX_Node;
using static Gleam.Tools.BallColors;
using static Gleam.Tools.Figures;
using static Gleam.Tools.Patterns;
using static Gleam.Tools.Piece;
using static Gleam.Tools.Shapes;

namespace Gleam.Tools;

/// <summary>Levels 1 to 32, each made by hand.</summary>
internal static class OpeningLevels
{
    /// <summary>
    /// A copy of the plain red ball that differs only in its Meta mark. Level 2 places it at x 0.6
    /// and heights 8.35 and 9.45, which lies within the hollow of Cup: that is open from -1.3 to
    /// 1.3 between heights 7.2 and 9.8. If the outline of Cup changes, these places have to be
    /// checked against it.
    /// </summary>
    private static readonly Piece TutorialBall = Ball(Red) with { Meta = QX_ElementData.META_TUTORIAL_BALL };
    /// <summary>
    /// Also a red ball, with a Meta mark of its own and a Size of 1.45. It goes in at the middle of
    /// Cup at height 7.2, below the tutorial balls and above the lowest point of the hollow at 6.1,
    /// so a larger Size or a lower place brings it closer to the cup's walls.
    /// </summary>
    private static readonly Piece TutorialRocket = Ball(Red) with { Meta = QX_ElementData.META_TUTORIAL_BOOSTER, Size = 1.45f };

    /// <summary>
    /// Gives null for a number outside 1 to 32, zero and negatives included, so callers must expect
    /// it. Two rules hold in the plans: a Collect goal names a colour from the plan's own list, and
    /// a Clear goal names a kind that its rooms place, as level 16 places wood in its heap and its
    /// flower. Level 25 wraps a pattern to add ice: row 0, column 2 gives index (2 + 1) / 3 + 0 / 3
    /// = 1 in Columns, so an iced Red.
    /// </summary>
    public static LevelPlan? Find(int level) => level switch
    {
        1 => new LevelPlan(Red, Blue, Green).Room(Shield).AtMost(62).Collect(Red, 25).Collect(Blue, 25),
        2 => new LevelPlan(Red, Blue, Green)
            .Room(Cup, room => room.Put(TutorialRocket, 0, 7.2f).Pair(TutorialBall, 0.6f, 8.35f).Pair(TutorialBall, 0.6f, 9.45f))
            .AtMost(42).Collect(Blue, 30).Collect(Green, 30),
        3 => new LevelPlan(Red, Blue, Yellow)
            .Room(Bowl, room => room.Fill(5, Rainbow(Red, Yellow, Blue)))
            .Collect(Yellow, 45).Collect(Red, 45),
        4 => new LevelPlan(Red, Blue, Green).Room(Twins).Collect(Red, 40).Collect(Blue, 40).Collect(Green, 40),
        5 => new LevelPlan(Blue, Green, Purple).Room(Gem, room => room.Fill(6, Columns(Purple, Green, Blue))).Collect(Purple, 70),
        6 => new LevelPlan(Red, Green, Yellow)
            .Room(Well, room => room.Stamp(Smile, 3, Ice()))
            .Clear(T_ICE_BALL).Collect(Yellow, 35),
        7 => new LevelPlan(Red, Blue, Green).Room(Funnel, room => room.Heap(Ice(), 10)).Clear(T_ICE_BALL).Collect(Blue, 45),
        8 => new LevelPlan(Red, Blue, Orange)
            .Room(Octagon, room => room.Stamp(Heart, 3, Ice(), Ice(2)))
            .Clear(T_ICE_BALL).Collect(Red, 55),
        9 => new LevelPlan(Red, Blue, Green, Yellow)
            .Room(Barrel, room => room.Stamp(Ring, 4, Rows(Layers.None, Yellow, Green), Ball(Red)))
            .Collect(Yellow, 35).Collect(Green, 35),
        10 => new LevelPlan(Red, Blue, Green, Purple)
            .Room(Hill, room => room.Stamp(Clovers, 6, Ball(Purple), Ice(2)))
            .Collect(Purple, 45).Clear(T_ICE_BALL),
        11 => new LevelPlan(Red, Blue, Green, Yellow).Room(Pegs).Gather(Ice(), atOnce: 6, 14).Collect(Green, 30),
        12 => new LevelPlan(Red, Blue, Green)
            .Room(Chute, room => room.ColorGate(Red, 15))
            .Room(Bowl, room => room.Stamp(Pyramid, 3, Ice()))
            .Clear(T_ICE_BALL).Collect(Blue, 40),
        13 => new LevelPlan(Red, Blue, Green, Yellow)
            .Room(Cellar, room => room.ColorGate(Blue, 16).Heap(Ice(), 7))
            .Clear(T_ICE_BALL).Collect(Yellow, 30),
        14 => new LevelPlan(Red, Blue, Green, Orange)
            .Room(Urn, room => room.ColorGate(Green, 15).Stamp(Flower, 6.5f, Ball(Green)))
            .Room(Terraces, room => room.Stamp(Arch, 4.5f, Ice(), Ice(2)))
            .Clear(T_ICE_BALL).Collect(Orange, 30),
        15 => new LevelPlan(Red, Blue, Green)
            .Room(Spout, room => room.KeyGate(Ice()))
            .Room(Vase, room => room.Heap(Ice(), 6))
            .Clear(T_ICE_BALL).Collect(Red, 45),
        16 => new LevelPlan(Red, Blue, Yellow)
            .Room(Tumbler, room => room.Heap(Wood(), 6).Stamp(Flower, 5, Wood(), Ball(Red)))
            .Clear(T_WOOD_BALL),
        17 => new LevelPlan(Red, Green, Purple)
            .Room(Cone, room => room.KeyGate(Ice(), keyHeight: 5.4f))
            .Room(Well, room => room.Stamp(Arch, 4, Wood()))
            .Clear(T_WOOD_BALL).Collect(Green, 50),
        18 => new LevelPlan(Blue, Green, Yellow).Room(Jar, room => room.Heap(Balloon(1), 4)).Clear(T_BALLOON),
        19 => new LevelPlan(Red, Blue, Green, Yellow)
            .Room(Shield, room => room.Stamp(Diamond, 4.5f, Ice(), Wood()).Heap(Balloon(2), 5))
            .Clear(T_BALLOON).Clear(T_ICE_BALL).Collect(Blue, 30),
        20 => new LevelPlan(Red, Blue, Green)
            .Room(Hopper, room => room.ColorGate(Blue, 20).Pair(Balloon(1), 2.5f, 6))
            .Room(Ledges, room => room.Barrier(Ice()).Stamp(Flower, 6.4f, Ice(), Ball(Red)))
            .Room(Goblet, room => room.Heap(Wood(), 5))
            .Clear(T_WOOD_BALL).Clear(T_BALLOON),
        21 => new LevelPlan(Red, Blue, Green, Purple)
            .Room(Flask, room => room.Stamp(Lattice, 3, Bottle(Purple)))
            .Drop(Bottle(Purple), atOnce: 2).Collect(Purple, 80),
        22 => new LevelPlan(Red, Blue, Green, Yellow)
            .Room(Bulb, room => room.KeyGate(Ice(2)).Pair(Bottle(Yellow).Pinned, 3.2f, 8))
            .Room(Gem, room => room.Stamp(Diamond, 4.5f, Ice(), Bottle(Yellow)))
            .Clear(T_ICE_BALL).Collect(Yellow, 65),
        23 => new LevelPlan(Red, Blue, Green, Orange)
            .Room(Kite, room => room.Heap(Wood(), 6))
            .Drop(Bottle(Red), atOnce: 3).Clear(T_WOOD_BALL).Collect(Red, 70),
        24 => new LevelPlan(Red, Blue, Green, Purple)
            .Room(Well, room => room.Stamp(Cross, 2, Wood(), Wood(2)).Heap(Balloon(1), 4))
            .Clear(T_WOOD_BALL).Clear(T_BALLOON).Collect(Green, 65),
        25 => new LevelPlan(Red, Blue, Green, Yellow)
            .Room(Bowl, room => room.Fill(4, (row, column) => Columns(Blue, Red, Yellow, Green)(row, column).Iced))
            .Drop(Bottle(Blue), atOnce: 2).Collect(Blue, 60).Collect(Red, 50),
        26 => new LevelPlan(Red, Blue, Green, Purple, Yellow)
            .Room(Well, room => room.Stamp(Heart, 2.4f, Ball(Red).Iced, Bottle(Red)))
            .Collect(Red, 55).Gather(Ice(), atOnce: 4, 12),
        27 => new LevelPlan(Red, Blue, Green, Orange)
            .Room(Trident, room => room.Stamp(Wedge, 5.2f, Wood(), Wood(2)).Pair(Ball(Orange).Iced.Pinned, 3.6f, 6.5f))
            .Clear(T_WOOD_BALL).Collect(Orange, 50),
        28 => new LevelPlan(Red, Blue, Green)
            .Room(Octagon, room => room.Stamp(Bowtie, 4.5f, Ball(Green).Chained))
            .Drop(Bottle(Green), atOnce: 2).Collect(Green, 120).Collect(Blue, 90),
        29 => new LevelPlan(Red, Blue, Green, Yellow)
            .Room(Slope, room => room.Heap(Ice(2), 6).Stamp(Beam, 7, Ball(Yellow).Chained))
            .Clear(T_ICE_BALL).Collect(Yellow, 55),
        30 => new LevelPlan(Red, Blue, Green, Purple)
            .Room(Sieve, room => room.ColorGate(Purple, 18))
            .Room(Keyhole, room => room.Stamp(Flower, 7.4f, Ball(Blue).Chained, Wood()).Heap(Balloon(1), 2))
            .Clear(T_BALLOON).Collect(Blue, 50),
        31 => new LevelPlan(Red, Blue, Green, Yellow)
            .Room(Ripple, room => room.Barrier(Wood()).Stamp(Arch, 6, Ice(2)))
            .Room(Chute, room => room.ColorGate(Yellow, 18))
            .Room(Eye, room => room.Heap(Ice(2), 8))
            .Clear(T_ICE_BALL).Collect(Red, 60),
        32 => new LevelPlan(Red, Blue, Green, Orange)
            .Room(Barrel, room => room.Hang(Balloon(0), 0, 6).Heap(Balloon(1), 2))
            .Clear(T_BALLOON).Collect(Green, 45),
        _ => null,
    };
}
