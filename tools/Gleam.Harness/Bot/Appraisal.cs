/*
 * Turns the open goals and closed gates of a board into a number for each object that a tap might
 * hit. The constructor takes a snapshot of wanted types and of the places that matter, and
 * WorthOfHitting adds bonuses for nearness to those places to the object's own worth. The snapshot
 * does not follow the board, so TapChooser builds a new one for each choice.
 */
using Gleam.Game;

namespace Gleam.Harness;

/// <summary>What hitting each object is worth on the board as it stands, counted in plain balls.</summary>
internal sealed class Appraisal
{
    private const float Plain = 1;
    private const float WantedBall = 3;
    private const float WantedObject = 14;
    private const float Obstacle = 2;

    /// <summary>For an object right under something that has to come down.</summary>
    private const float InTheWay = 7;

    /// <summary>For an object right next to a wanted one that is hard to get at.</summary>
    private const float Approach = 1;

    // In ball sizes.
    private const float ShaftHalfWidth = 2.2f;
    private const float ApproachRadius = 4;

    private readonly QX_World world;
    private readonly HashSet<int> wantedTypes = [];
    private readonly List<Vector2> descending = [];
    private readonly List<Vector2> buried;

    public Appraisal(QX_Game game)
    {
        world = game.world;
        wantedTypes.UnionWith(game.objectives.Where(goal => goal.count > 0).Select(goal => goal.type));
        foreach (var gate in world.locks.Where(gate => !gate.is_openning && world.locks_and_room_number[gate] == world.current_room))
        {
            // A key lock opens by keys that come down, so their places count. Other gates want a
            // type: an object lock holds it directly, the rest hold a colour that BallType
            // converts.
            if (gate.sub_type == QX_Lock.KEY_LOCK) descending.AddRange(InRoom(world.keys));
            else wantedTypes.Add(gate is QX_ObjectLock ? gate.sub_type : LevelBuilder.BallType(gate.sub_type));
        }

        if (wantedTypes.Contains(QX_Node.T_BRING_DOWN)) descending.AddRange(InRoom(world.bring_down_objs));
        buried = [.. InRoom(world.balls_in_game.Where(obj => obj is not (QX_ColorBall or QX_BringDown) && IsWanted(obj)))];
    }

    public float WorthOfRinging => wantedTypes.Contains(QX_Node.T_BELL) ? WantedObject : 0;

    public float WorthOfHitting(QX_Object obj)
    {
        if (obj is QX_BringDown) return 0;

        float worth = OwnWorth(obj);
        Vector2 position = obj.Position;
        float ballSize = world.GetBallSize();
        // Height does not matter, only the sideways distance: straight below adds 7, 1.1 ball
        // sizes aside adds 3.5, and from 2.2 on nothing.
        foreach (Vector2 above in descending.Where(above => above.Y > position.Y))
            worth += InTheWay * Closeness(MathF.Abs(above.X - position.X), ShaftHalfWidth * ballSize);

        // Min throws on an empty list, hence the check. Only the nearest place counts, so this
        // adds at most 1.
        if (buried.Count > 0)
            worth += Approach * Closeness(buried.Min(place => Vector2.Distance(place, position)), ApproachRadius * ballSize);
        return worth;
    }

    private static float Closeness(float distance, float range) => Math.Max(0, 1 - distance / range);

    private float OwnWorth(QX_Object obj)
    {
        if (world.object_and_connected_chains.ContainsKey(obj)) return WantedObject;
        if (obj is not QX_ColorBall) return IsWanted(obj) ? WantedObject : Obstacle;
        return (IsWanted(obj) ? WantedBall : Plain) + (obj.is_pinned || obj is QX_MagicBall ? Obstacle : 0);
    }

    private bool IsWanted(QX_Object obj) =>
        wantedTypes.Contains(obj is QX_ColorBall ? LevelBuilder.BallType(obj.sub_type) : obj.NodeType);

    /// <summary>
    /// Reaches one ball size below the room's bottom edge and has no upper limit.
    /// </summary>
    private IEnumerable<Vector2> InRoom(IEnumerable<QX_Object> objects) =>
        objects.Select(obj => obj.Position).Where(position => position.Y > world.GetCurrentRoomBottomY() - world.GetBallSize());
}
