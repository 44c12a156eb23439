namespace Gleam.Game;

// What a removed object or a rung bell is worth: points, a count on a lock, a count on a goal.
public sealed partial class QX_Game
{
    const int LOCK_FLIGHT_ORDER = 100;
    const int OBJECTIVE_FLIGHT_ORDER_ABOVE_BAR = 10;

    /// <summary>A picture shrinks to this share of its size on its way into a lock.</summary>
    const float LOCK_FLIGHT_SHRINK = 0.7f;

    /// <summary>The counts that the top bar shows, which lag by the pictures still in the air.</summary>
    readonly List<Objective> objectives_visual = [];

    /// <summary>The goals, with what is still to collect.</summary>
    public List<Objective> objectives { get; } = [];

    public int score { get; private set; }

    /// <summary>Rises with each blast of a chain reaction.</summary>
    public int boosters_score_multiplier { get; private set; } = 1;

    public int golden_item_collect { get; private set; }

    int RemovalScore => 10 + 3 * boosters_score_multiplier;

    public void OnObjectCreated(QX_Object obj) => world.OnObjectCreated(obj);

    public void OnObjectSilentRemove(QX_Object obj)
    {
        object_silent_remove_handlers.Value?.Invoke(obj.main_type, obj.sub_type, game_over);
        world.OnObjectSilentRemove(obj);
    }

    public void OnObjectRemove(QX_Object obj)
    {
        object_remove_handlers.Value?.Invoke(obj.main_type, obj.sub_type, game_over);
        score += RemovalScore;

        // A magic ball counts as a ball of its colour.
        var ball = obj as QX_ColorBall;
        int goal_type = ball is null ? obj.NodeType : QX_World.ObjectTypesToNodeType(QX_Object.TYPE_COLOR_BALL, obj.sub_type);
        var token = new Token(obj.Node, obj.NodeType, obj.GetSize(), swerves: ball is { merged_to_center: true });

        if (!game_over) FeedLocks(ball?.sub_type ?? obj.NodeType, token, LOCK_FLIGHT_SHRINK * obj.Node.WorldScale);
        FeedObjective(goal_type, token);
        if (obj.main_type == QX_Object.TYPE_GOLDEN_LEVEL_ITEM) golden_item_collect++;
    }

    public void OnBellHit(Node icon_pos)
    {
        if (game_over) return;
        score += RemovalScore;

        var token = new Token(icon_pos, QX_Node.T_BELL, BallSize, swerves: false);
        bool fed_lock = FeedLocks(QX_Node.T_BELL, token, new Vector2(LOCK_FLIGHT_SHRINK * BallSize));
        bool fed_objective = FeedObjective(QX_Node.T_BELL, token);
        if (fed_lock || fed_objective) ShowEffect(Pool.balloon_hit_effect, icon_pos.Position, BallSize);
    }

    void ResetScore() => (score, boosters_score_multiplier, golden_item_collect) = (0, 1, 0);

    bool FeedLocks(int kind, Token token, Vector2 final_scale)
    {
        var locks = LocksWaitingFor(kind);
        foreach (var lockc in Enumerable.Reverse(locks))
            Fly(token, lockc.fly_to_pos.Position, final_scale, LOCK_FLIGHT_ORDER, () => CountOnLock(lockc));
        return locks.Count > 0;
    }

    void CountOnLock(QX_Lock lockc)
    {
        if (lockc.IsDestroyed) return;
        lockc.count--;
        lockc.UpdateCount();
        if (lockc.count == 0) BreakLockAnim(lockc);
        Audio.Get().PlaySound("qx_lock_hit", 0.15f);
    }

    bool FeedObjective(int type, Token token)
    {
        int slot = objectives.FindIndex(objective => objective.type == type);
        if (slot < 0 || objectives[slot].count < 1) return false;

        objectives[slot] = objectives[slot] with { count = objectives[slot].count - 1 };
        AddCheckGameEndTime(END_CHECK_AFTER_GOAL);

        Vector2 final_scale = token.picture.WorldScale * top_bar.GetObjectiveWorldSize(slot).X / token.size;
        int order = top_bar.canvas_draw_order + OBJECTIVE_FLIGHT_ORDER_ABOVE_BAR;
        Fly(token, top_bar.GetObjectiveWorldPosition(slot), final_scale, order, () => CountOnTopBar(slot));
        return true;
    }

    void CountOnTopBar(int slot)
    {
        int shown = objectives_visual[slot].count - 1;
        objectives_visual[slot] = objectives_visual[slot] with { count = shown };
        top_bar.SetObjectiveCount(slot, shown);
        ShowEffect(Pool.objective_hit_effect, top_bar.GetObjectiveWorldPosition(slot), 1);
        Audio.Play(shown <= 0 ? "qx_objective_completed" : "qx_objective_collected");
    }

    static void Fly(Token token, Vector2 target, Vector2 final_scale, int order, Action on_arrival) =>
        FlyObjToPosition(token.picture, token.picture.WorldScale, target, final_scale, order,
            _ => on_arrival(), token.swerves, token.type);

    /// <summary>The look of something collected. Balls of one pulled group swerve, or they would fly as one.</summary>
    readonly record struct Token(Node picture, int type, float size, bool swerves);
}
