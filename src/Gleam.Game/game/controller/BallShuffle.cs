namespace Gleam.Game;

/// <summary>Deals the free colour balls out among their own places, and carries each there along a bent path.</summary>
sealed class BallShuffle
{
    public const float DURATION = 0.4f;

    /// <summary>The share of the shuffle over which the balls set off, one after another.</summary>
    const float STAGGER = 0.3f;

    const float MAX_BEND = 0.9f;

    readonly List<Path> paths = [];

    public BallShuffle(QX_World world)
    {
        var balls = world.trace_falling.FindAll(obj =>
            obj is { main_type: QX_Object.TYPE_COLOR_BALL, CanUseForMatch: true, is_pinned: false });
        var velocities = balls.ConvertAll(ball => ball.body.Velocity);
        var free_places = balls.ConvertAll(ball => ball.Position);
        foreach (var ball in balls)
        {
            int drawn = Rng.Game.Next(free_places.Count);
            Vector2 end = free_places[drawn];
            free_places.RemoveAt(drawn);
            ball.body.Velocity = velocities[drawn];
            paths.Add(new Path(ball.Handle, ball.Position, Bend(ball.Position, end, world.GetCurrentRoomBottomY()), end));
        }
    }

    public int Count => paths.Count;

    public void Pose(float progress)
    {
        for (int i = 0; i < paths.Count; i++)
        {
            var (ball, start, bend, end) = paths[i];
            if (!ball.IsOnBoard) continue;

            float own_progress = Mathf.Clamp01((progress - STAGGER * i / paths.Count) / (1 - STAGGER));
            float eased = float.SinPi(own_progress * own_progress / 2);
            ball.Object.Position = Vector2.Lerp(Vector2.Lerp(start, bend, eased), Vector2.Lerp(bend, end, eased), eased);
        }
    }

    /// <summary>A point to one side of the straight way, but never below the room's floor.</summary>
    static Vector2 Bend(Vector2 start, Vector2 end, float floor)
    {
        Vector2 middle = (start + end) / 2;
        Vector2 aside = (end - start).Rotated(90) * MAX_BEND * Rng.Game.Range(-1f, 1f);
        if ((middle + aside).Y > floor) return middle + aside;
        return (middle - aside).Y > floor ? middle - aside : middle;
    }

    readonly record struct Path(ObjectHandle ball, Vector2 start, Vector2 bend, Vector2 end);
}
