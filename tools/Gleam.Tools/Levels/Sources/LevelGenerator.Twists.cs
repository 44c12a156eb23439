using static Gleam.Game.QX_Node;
using static Gleam.Tools.Piece;

namespace Gleam.Tools;

// Twists help or hinder without being goals; gates close the rooms above the last.
internal sealed partial class LevelGenerator
{
    private static readonly Twist[] Twists =
    [
        new(Mechanic.Pins, (g, room) => g.StampFigure(room, 8, Patterns.Rows(Layers.None, g.ShuffledColors()))),
        new(Mechanic.IcedBalls, (g, room) => g.StampFigure(room, 10, Patterns.Rows(Layers.Iced, g.ShuffledColors()))),
        new(Mechanic.ChainedBalls, (g, room) => g.StampFigure(room, 8, Patterns.Rows(Layers.Chained, g.ShuffledColors()))),
        new(Mechanic.Bottles, (g, room) => g.Helper(room, Bottle(g.SpecialColor()))),
        new(Mechanic.MagicBalls, (g, room) => g.Helper(room, Magic(g.SpecialColor()))),
        new(Mechanic.Tnt, (g, room) => room.Heap(Tnt, g.Between(2, 4))),
        new(Mechanic.SpinBar, (g, room) => room.Spinner(0, g.Between(6, 8), length: g.Between(3, 5), g.SpinSpeed())),
        new(Mechanic.SpinBar, (g, room) => Mills(room)),
        new(Mechanic.Machine, (g, room) => room.Put(Machine(g.LeadColor), 0, g.Between(5, 8))),
        new(Mechanic.GoldenBar, (g, room) => room.GoldenBar(0, g.Between(4, 5), 0, 9)),
        new(Mechanic.GoldenBar, (g, room) => room.BothSides(side => room.GoldenBar(side * 3.8f, 8.4f, side * 2.3f, 6.4f))),
        new(Mechanic.GoldenBar, (g, room) => room.GoldenBar(-1.7f, 7.6f, 1.7f, 7.6f)),
        new(Mechanic.GoldenChain, (g, room) => room.BothSides(side => room.GoldenChain(side * 4.4f, 8.6f, side * 2.4f, 7.5f))),
        new(Mechanic.GoldenChain, (g, room) => room.BothSides(side => room.GoldenChain(side * 0.2f, 8.6f, side * 2.1f, 7.4f))),
    ];

    private Twist ChooseTwist() => Choose(Twists, twist => twist.Mechanic, random);

    /// <summary>False if the twist found no place.</summary>
    private bool AddTwist(Twist twist, RoomPlan room)
    {
        if ((twist.Mechanic == Mechanic.Machine || twist.Mechanic == Mechanic.ChainedBalls) && !AllowsBoosterBlockers) return false;

        // An acorn could lodge for good on anything that cannot be broken.
        bool isLasting =
            twist.Mechanic == Mechanic.GoldenBar || twist.Mechanic == Mechanic.GoldenChain || twist.Mechanic == Mechanic.Machine;
        if (isLasting && room.Supply(T_BRING_DOWN) > 0) return false;

        int before = room.ElementCount;
        twist.Furnish(this, room);
        return room.ElementCount > before;
    }

    private int SpinSpeed() => (Chance(0.5f) ? 1 : -1) * Between(4, 7) * 5;

    /// <summary>Two small spin bars that turn against each other, or one in the middle of a room too narrow for both.</summary>
    private static void Mills(RoomPlan room)
    {
        int before = room.ElementCount;
        room.BothSides(side => room.Spinner(side * 2.2f, side < 0 ? 7.6f : 4.6f, length: 2.4f, speed: side * 35));
        if (room.ElementCount == before) room.Spinner(0, 7.6f, length: 3, speed: 35);
    }

    /// <summary>Pins a pair on the room's flanks, and lets more fall in.</summary>
    private void Helper(RoomPlan room, Piece piece)
    {
        room.Pair(piece.Pinned, 3.1f, Between(6, 8));
        plan.Drop(piece, atOnce: 4);
    }

    private void AddPassage()
    {
        bool takesKey = practised != Mechanic.ObjectLock && Chance(0.3f);
        plan.Room(ChooseShape(takesKey ? Shapes.NarrowPassages : [.. Shapes.NarrowPassages, .. Shapes.WidePassages]));

        var room = plan.Rooms[^1];
        if (takesKey) room.KeyGate(IceBlock(), keyHeight: Between(4, 5) + 0.4f, HasGoldenGate());
        else if (practised == Mechanic.ObjectLock || (Knows(Mechanic.ObjectLock) && Chance(0.4f))) CloseWithObjectLock(room);
        else if (Chance(0.35f)) room.Barrier(AllowsBoosterBlockers && Chance(0.4f) ? Wood() : IceBlock());
        else CloseNeck(room);

        // The first room gets the level's twist; the ones between would otherwise be bare.
        if (plan.Rooms.Count > 1) AddTwist(ChooseTwist(), room);
    }

    private bool HasGoldenGate() => Knows(Mechanic.GoldenChain) && Chance(0.3f);

    private void CloseNeck(RoomPlan room) =>
        room.ColorGate(SpecialColor(), plan.Colors.Count switch { 3 => 25, 4 => 15, _ => 12 }, HasGoldenGate());

    /// <summary>The room holds one more than the lock asks for, in case a blast from the room above takes one too early.</summary>
    private void CloseWithObjectLock(RoomPlan room)
    {
        (Mechanic Mechanic, Piece Piece, int Count)[] options =
        [
            (Mechanic.Ice, Ice(), 7), (Mechanic.Wood, Wood(), 4), (Mechanic.Balloons, Balloon(2), 4), (Mechanic.Bushes, Bush(), 3),
            (Mechanic.Tnt, Tnt, 4), (Mechanic.Popcorn, Popcorn, 5), (Mechanic.Cookies, Cookie(2), 2), (Mechanic.Bells, Bell, 6),
        ];
        var (_, piece, count) = random.Pick(Known(options, option => option.Mechanic).ToList());
        room.ObjectGate(piece.Type, count, HasGoldenGate());
        if (piece.Type == T_BELL) room.Pair(Bell, 2.3f, 6.2f);
        else room.Heap(piece, count + 1);
    }

    private sealed record Twist(Mechanic Mechanic, Action<LevelGenerator, RoomPlan> Furnish);
}
