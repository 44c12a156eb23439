namespace Gleam.Tools;

/// <summary>
/// A level as it is designed: its colours, its rooms from the top down, and its goals. The move budget, the star scores and
/// the final size of the goals that have no fixed supply come from its <see cref="Tuning"/>.
/// </summary>
internal sealed class LevelPlan(params int[] colors)
{
    /// <summary>From one room's bottom to the next one's: enough for the empty stretch under a gate.</summary>
    private const float RoomPitch = RoomShape.Height + 3.6f;

    private const float InletRise = 1.5f;

    private readonly List<RoomPlan> rooms = [];
    private readonly List<(Piece Piece, int AtOnce)> drops = [];

    // A goal without a count asks for everything of its type that is placed.
    private readonly List<(int Type, int? Count)> goals = [];

    private int? ballLimit;

    public IReadOnlyList<int> Colors => colors;

    public IReadOnlyList<RoomPlan> Rooms => rooms;

    public int GoalCount => goals.Count;

    public bool HasAdjustableGoal => goals.Exists(goal => goal.Count is not null);

    public bool HasGoal(int type) => goals.Exists(goal => goal.Type == type);

    /// <summary>Whether the goal's count follows the tuning, rather than what is placed.</summary>
    public bool IsAdjustable(int type) => goals.Exists(goal => goal.Type == type && goal.Count is not null);

    public LevelPlan Room(RoomShape shape, Func<RoomPlan, RoomPlan>? furnish = null)
    {
        var room = new RoomPlan(shape);
        rooms.Add(furnish?.Invoke(room) ?? room);
        return this;
    }

    /// <summary>Keeps the pile lower than the rooms would allow.</summary>
    public LevelPlan AtMost(int balls)
    {
        ballLimit = balls;
        return this;
    }

    /// <summary>Lets a piece fall in among the balls for as long as the level lasts.</summary>
    public LevelPlan Drop(Piece piece, int atOnce)
    {
        if (!drops.Exists(drop => drop.Piece.Type == piece.Type)) drops.Add((piece, atOnce));
        return this;
    }

    public LevelPlan Collect(int color, int count) => Goal(LevelBuilder.BallType(color), count);

    /// <summary>A goal of pieces that keep falling in.</summary>
    public LevelPlan Gather(Piece piece, int atOnce, int count) => Drop(piece, atOnce).Goal(piece.Type, count);

    public LevelPlan Ring(int times) => Goal(QX_Node.T_BELL, times);

    /// <summary>A goal of every placed piece of this type.</summary>
    public LevelPlan Clear(int type) => Goal(type, null);

    public LevelBuilder Build(int number, Tuning tuning)
    {
        if (ballLimit is null && rooms[0].Jams) rooms[0].PackDryPlaces(Patterns.Speckle(colors));

        var level = new LevelBuilder();
        for (int i = 0; i < rooms.Count; i++) level.Room(Bottom(i), Bottom(i) + RoomShape.Height);
        foreach (var outline in Solids()) level.Edge(outline);
        for (int i = 0; i < rooms.Count; i++)
        {
            foreach (float x in rooms[i].Shape.Inlets)
                level.FallArea(x, Bottom(i) + RoomShape.Height + InletRise, lean: -0.03f * x);
            rooms[i].AddTo(level, Bottom(i));
        }

        level.Colors(colors);

        // What waits in later rooms counts as being on the board, and must not hold back what falls into the first.
        foreach (var (piece, atOnce) in drops)
            level.Spawn(piece.Type, atOnce + rooms.Skip(1).Sum(room => room.Supply(piece.Type)), meta: piece.Meta);
        foreach (var (type, count) in goals)
            level.Goal(type, count is { } open ? tuning.Scale(open) : rooms.Sum(room => room.Supply(type)));

        float starFactor = QX_Game.StarFactor(number);
        return level.Balls(MaxBalls())
            .Moves(tuning.Moves - QX_Game.ExtraMoves(number))
            .Stars((int)(tuning.TwoStars / starFactor), (int)(tuning.ThreeStars / starFactor));
    }

    private LevelPlan Goal(int type, int? count)
    {
        if (!HasGoal(type)) goals.Add((type, count));
        return this;
    }

    private float Bottom(int room) => (rooms.Count - 1 - room) * RoomPitch;

    /// <summary>The count must suit every room, and includes the balls placed in that room and below it.</summary>
    private int MaxBalls()
    {
        // The first room's pile may rise a little higher where that leaves enough balls to be spawned, a later room's always.
        const int Slack = 8;
        const int WishedSpawns = 26;
        float dropped = drops.Sum(drop => drop.AtOnce * MathF.Pow(drop.Piece.Size / Piece.Ball(1).Size, 2));
        int fitting = rooms.Select((room, i) =>
        {
            int free = room.FreeCapacity() - (int)dropped;
            return free + (i > 0 ? Slack : Math.Clamp(WishedSpawns - free, 0, Slack)) + rooms.Skip(i).Sum(below => below.PlacedBalls);
        }).Min();
        return Math.Min(fitting, ballLimit ?? fitting);
    }

    /// <summary>The ground on the left and the ground on the right as one outline around the floor, and each island.</summary>
    private IEnumerable<Vector2[]> Solids()
    {
        const float far = LevelBuilder.Overhang;
        float rim = Bottom(0) + RoomShape.Height + far;
        var left = Wall(shape => shape.Left, rim);
        var right = Wall(shape => shape.Right, rim);
        yield return [new(-far, rim), .. left, .. Enumerable.Reverse(right).Skip(1), new(far, rim), new(far, -far), new(-far, -far)];

        for (int i = 0; i < rooms.Count; i++)
        {
            foreach (var island in rooms[i].Shape.Islands)
                yield return [.. island.Select(point => point + new Vector2(0, Bottom(i)))];
        }
    }

    /// <summary>
    /// One side of all rooms: each wall rises to the neck of the room above, which leaves a flat ceiling between them.
    /// </summary>
    private List<Vector2> Wall(Func<RoomShape, Vector2[]> side, float rim)
    {
        var wall = new List<Vector2>();
        for (int i = 0; i < rooms.Count; i++)
        {
            var line = side(rooms[i].Shape);
            wall.Add(line[0].WithY(i == 0 ? rim : wall[^1].Y));
            wall.AddRange(line.Select(point => point + new Vector2(0, Bottom(i))));
        }
        return wall;
    }
}
