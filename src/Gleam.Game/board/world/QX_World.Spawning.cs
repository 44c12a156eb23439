/*
 * Each frame TryCreateNewBalls counts down a short delay and then lets at most one object fall.
 * Below the ball limit SpawnNext takes a recycled object first, and otherwise draws from the
 * level's fall rows, eased or at random. On a full board CheckFullBoard adds something only where
 * play would lack it. Every path ends in Drop, which picks a fall area, registers the object and
 * pushes it. The fall rows and the ball limit are set by Create after ClearSpawning has run.
 */
namespace Gleam.Game;

// When an object falls into the board, and which one.
public sealed partial class QX_World
{
    const float SPAWN_INTERVAL = 0.025f;
    const float FULL_BOARD_CHECK_INTERVAL = 2;
    const float RESTING_SPEED = 0.1f;
    const int MIN_BALLS_FOR_EXTRAS = 10;
    const int EXTRA_PERCENT = 20;
    const int EVENT_ITEM_PERCENT = 20;
    const float MIN_PUSH = 1;
    const float MAX_PUSH = 700;
    const float SPAWN_SCATTER = 0.05f;
    const float FALL_AREA_REACH = 0.99f;

    public readonly List<QX_FallArea> fall_areas = [];

    /// <summary>Objects that fall again before anything new does, in the order in which they left.</summary>
    public readonly List<QX_RecycleBallData> recycled_objects = [];

    // Scratch lists, refilled on each use.
    readonly List<QX_FallArea> usable_fall_areas = [];
    /// <summary>
    /// A colour with two rows is listed twice, and so is twice as likely to be picked.
    /// </summary>
    readonly List<int> base_colors = [];
    readonly List<(int main_type, int sub_type)> extra_candidates = [];

    /// <summary>
    /// The level data's own list, whose max values SpawnNew counts down during play.
    /// </summary>
    List<QX_FallDensityData> fall_density = [];
    int rooms_max_balls;
    float new_balls_delay;
    float check_match_time;

    /// <summary>
    /// Counts plain colour balls only; bottles, boosters and other objects take up no room under
    /// the limit.
    /// </summary>
    public bool IsBoardFull => color_balls_in_game.Count >= rooms_max_balls;

    public void TryCreateNewBalls()
    {
        new_balls_delay -= Time.Delta;
        if (new_balls_delay > 0) return;
        // The delay restarts in full instead of carrying the remainder over. At 60 frames a
        // second, 0.025 means a spawn every second frame.
        new_balls_delay = SPAWN_INTERVAL;
        if (is_display || !create_balls || controller.game_over || SceneChanger.Get().is_running || fall_areas.Count == 0) return;

        if (IsBoardFull) CheckFullBoard();
        else SpawnNext(is_stuck: false);
    }

    /// <summary>One of the fall areas just above the current room, or failing that the highest of all.</summary>
    public QX_FallArea? GetRandomFallArea()
    {
        var room = CurrentRoom;
        QX_FallArea? highest = null;
        usable_fall_areas.Clear();
        foreach (var area in fall_areas)
        {
            // With the room's top at 5 and a height of 10, areas above 5 and below 14.9 qualify.
            // The result is null only when there are no fall areas.
            float rise = area.position.Y - room.Max.Y;
            if (rise > 0 && rise < FALL_AREA_REACH * room.Height) usable_fall_areas.Add(area);
            if (highest is null || area.position.Y > highest.position.Y) highest = area;
        }
        return usable_fall_areas.Count > 0 ? Rng.Game.Pick(usable_fall_areas) : highest;
    }

    static bool Chance(int percent) => Rng.Game.Next(100) < percent;

    /// <summary>Now and then a full board gets what it lacks: a goal that ran out, a lost booster, or any move at all.</summary>
    void CheckFullBoard()
    {
        // Advances only on calls that find the board full.
        check_match_time += PhysicsWorld.FixedStep;
        if (check_match_time <= FULL_BOARD_CHECK_INTERVAL) return;

        bool is_live = IsBoardLive();
        // A board without a move keeps its time, so the next call checks again at once and adds
        // another object, until a move appears.
        if (is_live) check_match_time = 0;

        // The order below is the priority. A missing goal and a lost booster are served even while
        // the player has a move.
        int lost_booster = recycled_objects.FindIndex(static record => record.IsTappableBooster);
        if (FindRefill() is { } refill) SpawnNew(refill, 0);
        else if (lost_booster >= 0) SpawnRecycled(lost_booster);
        else if (!is_live) SpawnNext(is_stuck: true);
    }

    int? FindRefill()
    {
        foreach (var (type, count) in controller.objectives)
        {
            // Only these goals are refilled, and only while some are still needed and none is on
            // the board.
            bool refills = type is QX_Node.T_BRING_DOWN or QX_Node.T_ICE_BALL or QX_Node.T_WOOD_BALL;
            if (refills && count > 0 && CountOnBoard(type) <= 0) return type;
        }
        return null;
    }

    /// <summary>Whether the player has a move, or a ball is still rolling and may bring one.</summary>
    bool IsBoardLive()
    {
        for (int i = 0; i < color_balls_in_game.Count; i++)
        {
            var ball = color_balls_in_game[i];
            if (!ball.CanUseForMatch) continue;
            if (ball.body.Velocity.Length() > RESTING_SPEED) return true;

            // Looking only at earlier balls tests each pair once.
            for (int j = 0; j < i; j++)
            {
                var other = color_balls_in_game[j];
                if (other.sub_type == ball.sub_type && other.CanUseForMatch && ball.IsBallsNear(other)) return true;
            }
        }
        return false;
    }

    void SpawnNext(bool is_stuck)
    {
        // Recycled objects go ahead of easing and of the random choice.
        if (recycled_objects.Count > 0)
        {
            SpawnRecycled(0);
            return;
        }

        // Has to precede ChooseNormally, which draws from the lists filled here.
        ListCandidates();
        var eased = RollEaseAttempt() ? ChooseEased() : null;
        if ((eased ?? ChooseNormally(is_stuck)) is var (main_type, sub_type)) SpawnNew(main_type, sub_type);
    }

    void ListCandidates()
    {
        base_colors.Clear();
        extra_candidates.Clear();
        foreach (var row in fall_density)
        {
            var types = ObjectTypesOf(row.type, row.meta);
            // Base colours ignore max and density. Any other row needs a max other than 0 and
            // fewer on the board than its density: with density 2, two on the board shut it out.
            if (row.IsBaseColor) base_colors.Add(types.sub_type);
            else if (row.max != 0 && CountOnBoard(row.type) < row.density) extra_candidates.Add(types);
        }
    }

    (int main_type, int sub_type)? ChooseNormally(bool is_stuck)
    {
        // Given enough balls, one draw in five tries for an extra, and one in five of those for an
        // event token, about 4% of all. A failed try falls through to a plain colour.
        if (Chance(EXTRA_PERCENT) && color_balls_in_game.Count >= MIN_BALLS_FOR_EXTRAS)
        {
            if (events_ball_types.Count > 0 && Chance(EVENT_ITEM_PERCENT) && TakeEventItem() is { } item) return (item, 0);
            if (extra_candidates.Count > 0 && Rng.Game.Pick(extra_candidates) is { main_type: > 0 } extra) return extra;
        }

        // A stuck board gets the same colour each time, so that repeated drops end up beside their
        // like.
        if (base_colors.Count > 0) return (QX_Object.TYPE_COLOR_BALL, is_stuck ? base_colors[0] : Rng.Game.Pick(base_colors));
        Log.Error("no balls types");
        return null;
    }

    /// <summary>Spawns an object at the expense of its rows, the last of which gives it its layers.</summary>
    void SpawnNew(int main_type, int sub_type)
    {
        // Rows match by node type, so for types without a colour the sub type makes no difference.
        // Without a matching row the object falls bare of ice and chain.
        int node_type = ObjectTypesToNodeType(main_type, sub_type);
        var (iced, chained) = (false, false);
        foreach (var row in fall_density)
        {
            if (row.type != node_type) continue;
            // A max of 3 allows three spawns and then stays at 0; a negative max is never counted
            // down and so sets no limit.
            if (row.max > 0) row.max--;
            (iced, chained) = (row.iced, row.chainned);
        }
        Drop(main_type, sub_type, iced, chained);
    }

    /// <summary>
    /// Leaves the rows' max alone, since the object is only coming back.
    /// </summary>
    void SpawnRecycled(int index)
    {
        var record = recycled_objects[index];
        recycled_objects.RemoveAt(index);
        Drop(record.main_type, record.sub_type, record.is_iced, record.is_chainned);
    }

    void Drop(int main_type, int sub_type, bool iced, bool chained)
    {
        // The area is settled first, so that no object leaves the pool without a place to fall
        // from.
        if (GetRandomFallArea() is not { } area || Pool.CreateObject(main_type, sub_type) is not { } obj) return;

        obj.SetFrontLayers(pinned: false, iced, chained);

        // Dropped on exactly the same spot, balls would balance on each other in a column.
        obj.Position = area.position + Vector2.UnitX * Rng.Game.Range(-SPAWN_SCATTER, SPAWN_SCATTER) * p_ball_size;
        // Registered as not placed, which puts it in trace_falling, where HasLeaked watches for
        // objects that take play to the next room.
        Register(obj, is_placed: false);
        obj.body.AddForce(area.direction * Rng.Game.Range(MIN_PUSH, MAX_PUSH));
    }

    void ClearSpawning()
    {
        fall_areas.Clear();
        recycled_objects.Clear();
        events_ball_types.Clear();
        // Replaced, not emptied, because the list belongs to the level data.
        fall_density = [];
        new_balls_delay = check_match_time = 0;
    }
}
