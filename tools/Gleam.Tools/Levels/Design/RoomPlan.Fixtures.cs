using static Gleam.Game.QX_Node;

namespace Gleam.Tools;

// Gates, chains, bars and the bunting.
internal sealed partial class RoomPlan
{
    private const float LinkLength = 0.5f;
    private const float ChainRadius = 0.2f;
    private const float GateChainRise = 0.9f;
    private const float LockSize = 2;
    private const float BarThickness = 1;
    private const float BuntingHeight = 0.85f;

    private bool isNeckClosed;

    private Vector2 Neck => Shape.Neck ?? throw new InvalidOperationException($"A {Shape.Name} has no neck to close.");

    public RoomPlan ColorGate(int color, int count, bool golden = false) => Gate(T_LOCK_0 + color, count, 0, golden);

    public RoomPlan ObjectGate(int type, int count, bool golden = false) => Gate(T_OBJECT_LOCK, count, type, golden);

    /// <summary>A key lock, with its key cradled straight above it.</summary>
    public RoomPlan KeyGate(Piece holder, float keyHeight = 4.6f, bool golden = false) =>
        Gate(T_LOCK_0, 0, 0, golden).Cradle(Piece.Key, holder, 0, Neck.Y + keyHeight);

    /// <summary>Closes the neck with a row of pinned pieces.</summary>
    public RoomPlan Barrier(Piece piece)
    {
        isNeckClosed = true;
        int count = (int)(2 * Neck.X / piece.Size);
        for (int i = 0; i < count; i++) Add(piece.Pinned, new Vector2(Neck.X * ((2 * i + 1f) / count - 1), Neck.Y), isFixed: true);
        return this;
    }

    /// <summary>Hangs a piece on a chain from a nail above it.</summary>
    public RoomPlan Hang(Piece piece, float x, float y, int links = 5)
    {
        var center = new Vector2(x, y);
        var nail = center + Vector2.UnitY * SlackLength(links * LinkLength - 0.1f);
        if (!Fits(center, piece.Size + 0.4f) || !Fits(nail, 1)) return this;

        Add(piece, center, isFixed: true);
        AddChain(nail, center, golden: false);
        return this;
    }

    /// <summary>A golden chain from a point toward another, which balls roll down and blasts do not cross.</summary>
    public RoomPlan GoldenChain(float x1, float y1, float x2, float y2)
    {
        var (from, to) = (new Vector2(x1, y1), new Vector2(x2, y2));
        if (IsClear(from, to, ChainRadius))
            AddChain(from, from + (to - from).Normalized() * SlackLength((to - from).Length()), golden: true);
        return this;
    }

    public RoomPlan GoldenBar(float x1, float y1, float x2, float y2)
    {
        var (from, to) = (new Vector2(x1, y1), new Vector2(x2, y2));
        if (!IsClear(from, to, BarThickness)) return this;

        elements.Add(new Element(T_BLOCK_BOOSTER_AREA, [from, to]));
        obstacles.Add(new Obstacle(from, to, BarThickness / 2));
        return this;
    }

    /// <summary>A spin bar, if a ball can pass all round its sweep without being crushed.</summary>
    public RoomPlan Spinner(float x, float y, float length, int speed)
    {
        var center = new Vector2(x, y);
        if (!Fits(center, length + 2 * Piece.Ice().Size)) return this;

        var arm = Vector2.UnitX * length / 2;
        elements.Add(new Element(T_SPIN_BAR, [center - arm, center + arm], speed));
        obstacles.Add(new Obstacle(center, center, length / 2, IsFixed: false));
        return this;
    }

    /// <summary>Strings a bring-down area over the chamber's floor, from wall to wall.</summary>
    public RoomPlan Bunting()
    {
        const float y = RoomShape.FloorY + BuntingHeight;
        float x = 0;
        while (Shape.Clearance(new Vector2(x, y)) > SearchStep) x += SearchStep;
        elements.Add(new Element(T_BRING_DOWN_AREA, [new(-x, y), new(x, y)]));
        return this;
    }

    /// <summary>
    /// The next length at which a chain's odd number of links just reaches, so that it is neither stretched nor sagging.
    /// </summary>
    private static float SlackLength(float length) => ((int)(length / LinkLength + 1) | 1) * LinkLength - 0.03f;

    /// <summary>A lock in the neck, and a chain from it up to each wall, so that whatever lands there rolls to the lock.</summary>
    private RoomPlan Gate(int lockType, int count, int waitsFor, bool golden)
    {
        isNeckClosed = true;
        var center = new Vector2(0, Neck.Y);
        elements.Add(new Element(lockType, [center], count, waitsFor));
        obstacles.Add(new Obstacle(center, center, LockSize / 2));

        var toWall = new Vector2(Neck.X + 0.1f, GateChainRise);
        var nail = center + toWall.Normalized() * SlackLength(toWall.Length());
        AddChain(nail.Mirrored(), center, golden);
        AddChain(nail, center, golden);
        return this;
    }

    private void AddChain(Vector2 from, Vector2 to, bool golden)
    {
        elements.Add(new Element(golden ? T_BLOCK_BOOSTER_CHAIN : T_CHAIN, [from, to]));
        obstacles.Add(new Obstacle(from, to, ChainRadius));
    }

    private bool IsClear(Vector2 from, Vector2 to, float thickness) =>
        Enumerable.Range(0, 9).All(step => Fits(Vector2.Lerp(from, to, step / 8f), thickness));
}
