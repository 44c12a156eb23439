/*
 * Holds the themes and the methods that carry them out. The constructor chooses a theme before the
 * plan exists, because the choice of colours depends on it. Compose then adds the rooms from the
 * top down and calls Furnish on the last one, which places pieces and sets goals in the shared
 * plan; a false result drops the whole draft. Twists, the side goal and the colour goals follow.
 * All draws but the choice of theme come from one seeded random source, so changing their order
 * changes the levels.
 */
using static Gleam.Game.QX_Node;
using static Gleam.Tools.Piece;

namespace Gleam.Tools;

// A theme furnishes the last room and sets the goal that makes the player go there.
internal sealed partial class LevelGenerator
{
    /// <summary>
    /// Has to stand above Themes, which reads it while static fields are initialised from top to
    /// bottom.
    /// </summary>
    private static readonly RoomShape[] AnyChamber = [.. Shapes.Open, .. Shapes.Broken];

    private static readonly Theme[] Themes =
    [
        new(Mechanic.Ice, AnyChamber, (g, room) => g.PinGoal(room, 16, g.IceBlock(), Ice(3))),
        new(Mechanic.Ice, AnyChamber, (g, room) => g.BuryGoal(room, g.IceBlock(), g.Between(7, 12))),
        new(Mechanic.Ice, Shapes.Broken, (g, room) => g.RainGoal(room, g.IceBlock(), atOnce: 7, count: 24)),
        new(Mechanic.Wood, Shapes.Open, (g, room) => g.PinGoal(room, 12, Wood(), g.WoodBlock())),
        new(Mechanic.Wood, AnyChamber, (g, room) => g.BuryGoal(room, g.WoodBlock(), g.Between(5, 8))),
        new(Mechanic.Wood, Shapes.Broken, (g, room) => g.RainGoal(room, Wood(), atOnce: 6, count: 16)),
        new(Mechanic.Wood, Shapes.Open, (g, room) => g.PinGoal(room, 16, g.IceBlock(), g.WoodBlock())),
        new(Mechanic.Balloons, AnyChamber, (g, room) => g.BuryGoal(room, Balloon(g.Between(0, 1)), g.Between(2, 3))),
        new(Mechanic.Balloons, Shapes.Open, (g, room) => g.HangGoal(room, Balloon(g.Between(0, 1)))),
        new(Mechanic.Balloons, Shapes.Broken, (g, room) => g.RainGoal(room, Balloon(1), atOnce: 3, count: 18)),
        new(Mechanic.Pins, Shapes.Open, (g, room) => g.Mosaic(room)),
        new(Mechanic.Pins, AnyChamber, (g, room) => g.PatternedPile(room)),
        new(Mechanic.ColorLock, Shapes.Waisted, (g, room) => g.BuryGoal(room, g.CellarPiece(), g.Between(5, 7)), ClosesNeck: true),
        new(Mechanic.Acorns, Shapes.Open, (g, room) => g.AcornRun(room)),
        new(Mechanic.Bushes, AnyChamber, (g, room) => g.BuryGoal(room, Bush(), g.Between(4, 7))),
        new(Mechanic.Bushes, Shapes.Open, (g, room) => g.HangGoal(room, Bush())),
        new(Mechanic.Bushes, AnyChamber, (g, room) => g.RainGoal(room, Bush(), atOnce: 3, count: 12)),
        new(Mechanic.Tnt, AnyChamber, (g, room) => g.RainGoal(room, Tnt, atOnce: 3, count: 16)),
        new(Mechanic.Popcorn, AnyChamber, (g, room) => g.BuryGoal(room, Popcorn, g.Between(8, 13))),
        new(Mechanic.Popcorn, AnyChamber, (g, room) => g.RainGoal(room, Popcorn, atOnce: 7, count: 20)),
        new(Mechanic.Cookies, Shapes.Open, (g, room) => g.BuryGoal(room, Cookie(6), 1) && g.BuryGoal(room, Cookie(2), 2)),
        new(Mechanic.Cookies, Shapes.Open, (g, room) => g.BuryGoal(room, Cookie(4), g.Between(2, 3))),
        new(Mechanic.Cookies, Shapes.Open, (g, room) => g.RainGoal(room, Cookie(2), atOnce: 2, count: 8)),
        new(Mechanic.Cookies, Shapes.Open, (g, room) => g.HangGoal(room, Cookie(2))),
        new(Mechanic.Bells, AnyChamber, (g, room) => g.Belfry(room)),
    ];

    private bool IsOneRoom => plan.Rooms.Count == 1;

    private bool AllowsBoosterBlockers => plan.Colors.Count <= LevelRules.MostColorsWithBoosterBlockers;

    /// <summary>
    /// Gives one to three layers from two separate draws. At level 130, if it is not a hard one,
    /// Strength is 0.3, so the chances of an extra layer are 0.6 and 0.15.
    /// </summary>
    private Piece IceBlock() => Ice(1 + (Chance(0.3f + Strength) ? 1 : 0) + (Chance(Strength / 2) ? 1 : 0));

    private Piece WoodBlock() => Wood(1 + (Chance(Strength) ? 1 : 0) + (Chance(Strength / 4) ? 1 : 0));

    /// <summary>
    /// With popcorn known and booster blockers allowed, the odds are 0.3 for popcorn, 0.7 * 0.4 =
    /// 0.28 for wood and 0.42 for ice.
    /// </summary>
    private Piece CellarPiece() =>
        Knows(Mechanic.Popcorn) && Chance(0.3f) ? Popcorn : AllowsBoosterBlockers && Chance(0.4f) ? Wood() : IceBlock();

    private bool PinGoal(RoomPlan room, int maxPieces, Piece main, Piece accent)
    {
        if (!StampFigure(room, maxPieces, _ => main, accent)) return false;
        plan.Clear(main.Type);
        // The figure may have had no place for the accent, and a goal needs pieces that are there.
        if (room.Supply(accent.Type) > 0) plan.Clear(accent.Type);
        return true;
    }

    private bool BuryGoal(RoomPlan room, Piece piece, int count)
    {
        int before = room.Supply(piece.Type);
        room.Heap(piece, count);
        plan.Clear(piece.Type);
        // Compares the gain rather than the total, since the room may already hold this type, as
        // when a theme buries one large cookie and then two small ones. A shortfall means that the
        // heap did not fit.
        return room.Supply(piece.Type) - before == count * Yield(piece.Type, piece.Meta);
    }

    /// <summary>In a level of several rooms the goal is buried instead, or it could be met without going down.</summary>
    private bool RainGoal(RoomPlan room, Piece piece, int atOnce, int count)
    {
        // Here atOnce becomes the number buried and count is not used: popcorn that would be
        // gathered to 20 is a heap of 7.
        if (!IsOneRoom) return BuryGoal(room, piece, atOnce);
        room.Heap(piece, atOnce);
        plan.Gather(piece, atOnce, count);
        return true;
    }

    private bool HangGoal(RoomPlan room, Piece piece)
    {
        float x = piece.Size / 2 + 1.5f;
        (float sides, float middle) = Chance(0.5f) ? (7, 3.4f) : (4, 7.4f);
        room.Hang(piece, -x, sides).Hang(piece, x, sides).Hang(piece, 0, middle);
        plan.Clear(piece.Type);
        // The total will do here, as the theme is the first to place anything in this room. All
        // three pieces must have found a place.
        return room.Supply(piece.Type) == 3 * Yield(piece.Type, piece.Meta);
    }

    /// <summary>
    /// Sets no goal of its own, so it suits only a single room; AddColorGoals supplies one. The
    /// lead colour is red, blue or green, and so has a bottle.
    /// </summary>
    private bool Mosaic(RoomPlan room) =>
        IsOneRoom && StampFigure(room, 16, Patterns.Rows(Layers.None, ShuffledColors()), Bottle(LeadColor));

    private bool PatternedPile(RoomPlan room)
    {
        var pattern = random.Pick(Patterns.ForPiles)(ShuffledColors());
        int frozenRows = Between(0, 3);
        room.Fill(5, (row, column) => row < frozenRows ? pattern(row, column).Iced : pattern(row, column));
        return IsOneRoom;
    }

    private bool AcornRun(RoomPlan room)
    {
        room.Bunting();
        if (Chance(0.5f)) room.Cradle(Acorn, IceBlock(), 0, 7.4f);
        else room.Cradle(Acorn, Ice(), -2.1f, 7.6f).Cradle(Acorn, Ice(), 2.1f, 7.6f);

        // Has to follow the cradles, whose acorns it counts: with two in place, three may be there
        // at once.
        if (IsOneRoom) plan.Gather(Acorn, atOnce: room.Supply(T_BRING_DOWN) + 1, 5);
        else plan.Clear(T_BRING_DOWN);
        return room.Supply(T_BRING_DOWN) > 0;
    }

    private bool Belfry(RoomPlan room)
    {
        if (Chance(0.6f)) room.Pair(Bell, 2.4f, Between(4, 8));
        // Covers both a pair that was not tried and one that found no place; otherwise a third
        // bell joins in three cases out of ten.
        if (room.Supply(T_BELL) == 0 || Chance(0.3f)) room.Put(Bell, 0, Between(3, 8));
        plan.Ring(IsOneRoom ? 11 * room.Supply(T_BELL) : 6 * room.Supply(T_BELL));
        return room.Supply(T_BELL) > 0;
    }

    /// <summary>A few of another kind of blocker, at the bottom of the last room.</summary>
    private void AddSideGoal(RoomPlan room)
    {
        (Mechanic Mechanic, Piece Piece, int Count)[] options =
            [(Mechanic.Ice, Ice(), 6), (Mechanic.Bushes, Bush(), 2), (Mechanic.Popcorn, Popcorn, 5), (Mechanic.Balloons, Balloon(1), 2)];
        var (_, piece, count) = random.Pick(Known(options, option => option.Mechanic).ToList());
        // Stopping at three goals leaves the fourth for the lead colour, which AddColorGoals may
        // have to add. A kind that is turned down is not replaced, so the level goes without a
        // side goal.
        if (plan.GoalCount >= MaxGoals - 1 || plan.HasGoal(piece.Type) || (piece.Type == T_BALLOON && !AllowsBoosterBlockers))
            return;
        BuryGoal(room, piece, count);
    }

    /// <param name="Furnish">False if the arrangement found no place.</param>
    private sealed record Theme(
        Mechanic Mechanic, RoomShape[] Shapes, Func<LevelGenerator, RoomPlan, bool> Furnish, bool ClosesNeck = false)
    {
        /// <summary>
        /// Read by ChooseColors, which then never deals five colours and deals three with a chance
        /// of 0.25 instead of 0.06.
        /// </summary>
        public bool NeedsBoosters => Mechanic == Mechanic.Wood || Mechanic == Mechanic.Balloons;
    }
}
