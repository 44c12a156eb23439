using Gleam.Game;

namespace Gleam.Harness;

/// <summary>
/// Describes a level in code. Lengths are in ball sizes: a room is 11 wide and centred on x = 0,
/// the last room's floor is near y = 0 and earlier rooms stack upward.
/// </summary>
/// <example><code>LevelBuilder.Well().Colors(2, 3).Balls(40).Goal(QX_Node.T_ICE_BALL, 1).Place(QX_Node.T_ICE_BALL, 0, 1)</code></example>
public sealed class LevelBuilder
{
    public const float RoomWidth = 11;
    public const float HalfWidth = RoomWidth / 2;

    /// <summary>Where the open space of a straight well ends, leaving room for the border strip on screen.</summary>
    public const float WallX = 5;

    /// <summary>How far solid ground runs sideways and downward, so that its outer outline is never seen.</summary>
    public const float Overhang = 9;

    const float FallAreaRise = 2.5f;

    readonly QX_LevelData level = new() { max_moves = 10, scores = [1000, 2000] };

    /// <summary>One room with straight walls, a flat floor and three fall areas; no balls or goals yet.</summary>
    public static LevelBuilder Well(float height = 12) => Shaft(rooms: 1, height);

    /// <summary>Rooms stacked in one straight shaft, with nothing between them until gates are added.</summary>
    public static LevelBuilder Shaft(int rooms, float roomHeight = 12)
    {
        var builder = new LevelBuilder();
        for (int room = rooms - 1; room >= 0; room--)
        {
            float top = (room + 1) * roomHeight;
            builder.Room(top - roomHeight, top);
            foreach (float x in (float[])[-3, 0, 3]) builder.FallArea(x, top + FallAreaRise);
        }

        float rim = rooms * roomHeight + Overhang;
        return builder.Edge([
            new(-Overhang, rim), new(-WallX, rim), new(-WallX, 0), new(WallX, 0), new(WallX, rim), new(Overhang, rim),
            new(Overhang, -Overhang), new(-Overhang, -Overhang),
        ]);
    }

    /// <summary>Adds the next room; the first one added is the one that play starts in.</summary>
    public LevelBuilder Room(float bottom, float top)
    {
        level.rooms_bottom_left.Add(new Vector2(-HalfWidth, bottom));
        level.rooms_top_right.Add(new Vector2(HalfWidth, top));
        return this;
    }

    /// <summary>Adds a solid part. Repeat the first point at the end to close its border all the way round.</summary>
    public LevelBuilder Edge(IReadOnlyList<Vector2> outline)
    {
        int meta = outline[0] == outline[^1] ? QX_ElementData.META_CLOSED_BORDER : 0;
        level.edges.Add(new QX_ElementData { type_id = QX_Node.T_EDGE, meta = meta, points = [.. outline] });
        return this;
    }

    /// <summary>Adds an element of one or more points; it belongs to the room that its first point lies in.</summary>
    public LevelBuilder Element(int type, IReadOnlyList<Vector2> points, int meta = 0, int meta2 = 0, Layers layers = Layers.None)
    {
        level.elements.Add(new QX_ElementData
        {
            type_id = type,
            meta = meta,
            meta2 = meta2,
            room_id = RoomAt(points[0].Y),
            is_pinned = layers.HasFlag(Layers.Pinned),
            is_iced = layers.HasFlag(Layers.Iced),
            is_chainned = layers.HasFlag(Layers.Chained),
            points = [.. points],
        });
        return this;
    }

    public LevelBuilder Place(int type, float x, float y, int meta = 0, int meta2 = 0, Layers layers = Layers.None) =>
        Element(type, [new Vector2(x, y)], meta, meta2, layers);

    public LevelBuilder Ball(int color, float x, float y, Layers layers = Layers.None, int meta = 0) =>
        Place(BallType(color), x, y, meta, layers: layers);

    /// <summary>A spawn point that pushes downward, slanted sideways by <paramref name="lean"/> per unit of fall.</summary>
    public LevelBuilder FallArea(float x, float y, float lean = 0) => Element(QX_Node.T_FALL_AREA, [new(x, y), new(x + lean, y - 1)]);

    public LevelBuilder Chain(Vector2 from, Vector2 to, bool golden = false) =>
        Element(golden ? QX_Node.T_BLOCK_BOOSTER_CHAIN : QX_Node.T_CHAIN, [from, to]);

    /// <summary>A floor across a straight well: a lock in the middle and a chain from it to each wall.</summary>
    public LevelBuilder Gate(float y, int lockType, int count = 0, int waitsFor = 0) =>
        Place(lockType, 0, y, count, waitsFor).Chain(new(-WallX, y), new(0, y)).Chain(new(0, y), new(WallX, y));

    /// <summary>The base colours, which fall without limit.</summary>
    public LevelBuilder Colors(params IEnumerable<int> colors)
    {
        foreach (int color in colors) Spawn(BallType(color), atOnce: 0);
        return this;
    }

    /// <summary>Lets a type fall while fewer than <paramref name="atOnce"/> are on the board.</summary>
    public LevelBuilder Spawn(int type, int atOnce, int total = -1, int meta = 0, Layers layers = Layers.None)
    {
        level.fall_density.Add(new QX_FallDensityData
        {
            type = type,
            density = atOnce,
            max = total,
            iced = layers.HasFlag(Layers.Iced),
            chainned = layers.HasFlag(Layers.Chained),
            meta = meta,
        });
        return this;
    }

    /// <summary>The number of colour balls, placed ones included, at which spawning pauses.</summary>
    public LevelBuilder Balls(int count)
    {
        level.max_balls = count;
        return this;
    }

    /// <summary>The file's move budget, to which the game adds 10 to 14.</summary>
    public LevelBuilder Moves(int count)
    {
        level.max_moves = count;
        return this;
    }

    public LevelBuilder Goal(int type, int count)
    {
        level.objectives.Add(new Objective(type, count));
        return this;
    }

    public LevelBuilder Stars(int two, int three)
    {
        level.scores = [two, three];
        return this;
    }

    public byte[] ToBytes() => LevelFileWriter.ToBytes(level);

    /// <summary>A fresh reading of the level, exactly as the game would get it from the file.</summary>
    public QX_LevelData ToData() => QX_LevelData.FromBytes(ToBytes());

    public static int BallType(int color) => QX_World.ObjectTypesToNodeType(QX_Node.T_COLOR_BALL_1, color);

    // A gate sits on its room's bottom line and belongs to the room above.
    int RoomAt(float y)
    {
        int room = level.rooms_bottom_left.FindIndex(corner => y >= corner.Y);
        return room >= 0 ? room : Math.Max(level.RoomCount - 1, 0);
    }
}
