/*
 * Maps twelve level numbers to hand-made plans and gives null for the rest, which sends
 * LevelCatalog on to the generator. Each number equals the FirstLevel of a mechanic, and the
 * generator counts a mechanic as known only after that level, so the two have to change together.
 * A plan is chained from its colours, its rooms from the top down, and then its drops and goals.
 */
using static Gleam.Game.QX_Node;
using static Gleam.Tools.BallColors;
using static Gleam.Tools.Figures;
using static Gleam.Tools.Piece;
using static Gleam.Tools.Shapes;

namespace Gleam.Tools;

/// <summary>The later levels that each bring in one <see cref="Mechanic"/>, with little else to look at.</summary>
internal static class IntroductionLevels
{
    /// <summary>
    /// Each call composes a new plan. A goal to clear a type needs a room that holds it: in level
    /// 77 the bushes lie in the second room, so the player has to open the gate of the first. That
    /// gate asks for 8 ice balls and Pyramid has 10 marks, which leaves two to spare. Level 34
    /// cradles one acorn and allows two at once, the same supply plus one that AcornRun works out.
    /// </summary>
    public static LevelPlan? Find(int level) => level switch
    {
        34 => new LevelPlan(Red, Blue, Green, Yellow)
            .Room(Tumbler, room => room.Bunting().Cradle(Acorn, Ice(), 0, 7))
            .Gather(Acorn, atOnce: 2, 5),
        38 => new LevelPlan(Red, Blue, Green, Purple)
            .Room(Octagon, room => room.Spinner(0, 6, length: 5, speed: 25))
            .Collect(Purple, 55).Collect(Red, 55),
        41 => new LevelPlan(Red, Blue, Green, Purple)
            .Room(Well, room => room.Stamp(Corners, 2.5f, Wood()).Stamp(Flower, 4, Magic(Blue)))
            .Drop(Magic(Red), atOnce: 3).Drop(Magic(Purple), atOnce: 3).Clear(T_WOOD_BALL).Collect(Blue, 45),
        46 => new LevelPlan(Red, Blue, Yellow, Purple)
            .Room(Bowl, room => room.Heap(Bush(), 5))
            .Drop(Magic(Yellow), atOnce: 2).Gather(Bush(), atOnce: 3, 14),
        51 => new LevelPlan(Red, Blue, Green, Yellow)
            .Room(Lantern, room => room.GoldenBar(0, 3.4f, 0, 9).Heap(Ice(2), 8))
            .Drop(Magic(Green), atOnce: 2).Clear(T_ICE_BALL).Collect(Green, 50),
        56 => new LevelPlan(Red, Blue, Green, Orange)
            .Room(Gem, room => room.Heap(Wood(), 5).Heap(Piece.Tnt, 4))
            .Gather(Piece.Tnt, atOnce: 3, 20).Clear(T_WOOD_BALL),
        63 => new LevelPlan(Red, Blue, Green, Purple)
            .Room(Barrel, room => room.Put(Machine(Purple), 0, 6))
            .Collect(Purple, 100),
        70 => new LevelPlan(Red, Blue, Green, Yellow)
            .Room(Flask, room => room.Heap(Popcorn, 9))
            .Gather(Popcorn, atOnce: 6, 22),
        77 => new LevelPlan(Red, Blue, Green, Yellow)
            .Room(Hopper, room => room.ObjectGate(T_ICE_BALL, 8).Stamp(Pyramid, 5, Ice()))
            .Room(Shield, room => room.Heap(Bush(), 3))
            .Clear(T_BUSH).Collect(Yellow, 45),
        84 => new LevelPlan(Red, Blue, Green, Purple)
            .Room(Well, room => room.Heap(Cookie(6), 1).Heap(Cookie(2), 2))
            .Gather(Cookie(2), atOnce: 2, 8),
        92 => new LevelPlan(Red, Blue, Green, Orange)
            .Room(Cellar, room => room.ColorGate(Red, 20, golden: true).Heap(Wood(), 5))
            .Clear(T_WOOD_BALL).Collect(Orange, 40),
        101 => new LevelPlan(Red, Blue, Green, Yellow)
            .Room(Vase, room => room.Put(Bell, 0, 5))
            .Ring(14),
        _ => null,
    };
}
