namespace Gleam.Game;

// Moving on from room to room, and taking back what strays off the board.
public sealed partial class QX_World
{
    /// <summary>How far below its room, in ball sizes, a falling object takes play with it.</summary>
    const float ROOM_EXIT_DEPTH = 3;

    const float STRAY_TIME = 3;
    const float WORLD_BOTTOM = -15;

    /// <summary>Each room's rectangle in world units, in the order of play.</summary>
    public readonly List<Rect> rooms = [];

    public int current_room;

    /// <summary>Objects outside the board, with the seconds left before they are recycled.</summary>
    readonly OrderedDictionary<QX_Object, float> pending_balls_to_remove = [];

    public Rect CurrentRoom => rooms[current_room];

    public int max_room => rooms.Count - 1;

    public float GetCurrentRoomTopY() => CurrentRoom.Max.Y;

    public float GetCurrentRoomBottomY() => CurrentRoom.Min.Y;

    public void CheckBallsRules(float delta_time)
    {
        if (!create_balls) return;

        var room = CurrentRoom;
        if (HasLeaked(room)) current_room = Math.Min(current_room + 1, max_room);
        OpenOnePassedLock();
        FreeOneObjectHangingAbove(room);
        WatchKeys(room);
        WatchBalls(room);
        RecycleStrays(delta_time);
    }

    static bool IsBeside(Rect room, Vector2 position, float radius) =>
        position.X - radius > room.Max.X || position.X + radius < room.Min.X;

    bool HasLeaked(Rect room)
    {
        float exit_y = room.Min.Y - ROOM_EXIT_DEPTH * p_ball_size;
        float lowest_watched_y = room.Center.Y - room.Height;
        foreach (var obj in trace_falling)
        {
            var position = obj.Position;
            if (position.Y < exit_y && position.Y > lowest_watched_y && !IsBeside(room, position, radius: 0)) return true;
        }
        return false;
    }

    void OpenOnePassedLock()
    {
        foreach (var lockc in locks)
        {
            if (locks_and_room_number[lockc] >= current_room) continue;
            lockc.count = 0;
            controller.BreakLock(lockc);
            return;
        }
    }

    void FreeOneObjectHangingAbove(Rect room)
    {
        foreach (var (obj, held_by) in object_and_connected_chains)
        {
            if (obj.Position.Y <= room.Max.Y) continue;
            object_and_connected_chains.Remove(obj);
            held_by.ForEach(OnBreakChain);
            return;
        }
    }

    /// <summary>A key that leaves the board sideways or falls out of the world is taken back as a ball is.</summary>
    void WatchKeys(Rect room)
    {
        for (int i = keys.Count - 1; i >= 0; i--)
        {
            var position = keys[i].Position;
            SetStray(keys[i], IsBeside(room, position, keys[i].GetSize() / 2) || position.Y < WORLD_BOTTOM);
        }
    }

    void WatchBalls(Rect room)
    {
        // In the first room, what is above the view is still falling in.
        float ceiling = current_room == 0 ? float.PositiveInfinity : Camera.WorldRect.Max.Y;

        for (int i = balls_in_game.Count - 1; i >= 0; i--)
        {
            var obj = balls_in_game[i];
            var position = obj.Position;
            float radius = obj.GetSize() / 2;
            if (obj.is_pinned && position.Y - radius > GetCurrentRoomTopY())
                obj.SetFrontLayers(pinned: false, obj.is_iced, obj.is_chainned);
            SetStray(obj, IsBeside(room, position, radius) || position.Y < WORLD_BOTTOM || position.Y - radius > ceiling);
        }
    }

    void SetStray(QX_Object obj, bool is_stray)
    {
        if (is_stray) pending_balls_to_remove.TryAdd(obj, STRAY_TIME);
        else if (pending_balls_to_remove.Count > 0) pending_balls_to_remove.Remove(obj);
    }

    void RecycleStrays(float delta_time)
    {
        for (int i = pending_balls_to_remove.Count - 1; i >= 0; i--)
        {
            var (obj, time_left) = pending_balls_to_remove.GetAt(i);
            time_left -= delta_time;
            pending_balls_to_remove.SetAt(i, time_left);
            if (time_left >= 0) continue;

            pending_balls_to_remove.RemoveAt(i);
            recycled_objects.Add(new QX_RecycleBallData(obj.main_type, obj.sub_type, obj.is_iced, obj.is_chainned));
            obj.SilentRemove();
        }
    }

    void ClearRooms()
    {
        rooms.Clear();
        current_room = 0;
        pending_balls_to_remove.Clear();
    }
}
