/*
 * Hands out help in waves. OnMoveMade arms a wave by filling two budgets, RollEaseAttempt decides
 * by chance whether to try for a helpful object, and ChooseEased names one or returns null when
 * nothing suits. Each successful choice spends one from the budget of its kind, and lock colors
 * and objective colors share the ball budget.
 */
namespace Gleam.Game;

// Every few moves a wave is armed, in which some of the falling objects are the ones that the player needs.
public sealed partial class QX_World
{
    const int BALLS_PER_WAVE = 7;
    const int OBJECTS_PER_WAVE = 5;
    const int FRESH_WAVE_PERCENT = 60;
    const int OLD_WAVE_PERCENT = 15;
    /// <summary>
    /// Low enough that move 0 arms a wave at once: even with a gap of 6, -10 + 6 is below 0.
    /// </summary>
    const int NO_WAVE_YET = -10;

    int last_ease_move = NO_WAVE_YET;

    // How many of each the wave has still to create.
    int ease_balls_created;
    int ease_fall_objects_created;

    bool wave_serves_locks_first;
    int ease_ball_color_idx;

    /// <summary>Called when the level starts and after every move.</summary>
    public void OnMoveMade()
    {
        // The odds in RollEaseAttempt are 60 percent until the next move after arming, then 15.
        int move = controller.moves_used;
        if (move == 0) ease_ball_color_idx = Rng.Game.Next(100);
        if (move < last_ease_move + ease_moves_gap) return;

        last_ease_move = move;
        // Budgets are refilled, not added to, so what the last wave left unspent is lost.
        ease_balls_created = BALLS_PER_WAVE;
        ease_fall_objects_created = OBJECTS_PER_WAVE;
        wave_serves_locks_first = Chance(50);
    }

    bool RollEaseAttempt() =>
        (ease_balls_created > 0 || ease_fall_objects_created > 0)
        && Chance(last_ease_move == controller.moves_used ? FRESH_WAVE_PERCENT : OLD_WAVE_PERCENT);

    (int main_type, int sub_type)? ChooseEased() =>
        (wave_serves_locks_first ? ChooseLockColor() ?? ChooseObjectiveObject() : ChooseObjectiveObject() ?? ChooseLockColor())
        ?? ChooseObjectiveColor();

    (int, int)? ChooseLockColor()
    {
        if (ease_balls_created <= 0) return null;
        foreach (var lockc in locks)
        {
            // Passes over locks that need nothing more or belong to another room.
            if (lockc.count < 1 || locks_and_room_number[lockc] != current_room) continue;
            if (base_colors.Contains(lockc.sub_type) || extra_candidates.Contains((QX_Object.TYPE_COLOR_BALL, lockc.sub_type)))
                return TakeEaseBall(lockc.sub_type);
        }
        return null;
    }

    (int, int)? ChooseObjectiveObject()
    {
        if (ease_fall_objects_created <= 0) return null;
        foreach (var (type, count) in controller.objectives)
        {
            // The first objective that is still open and can fall wins, so later ones wait until
            // it is met or the budget is gone.
            var wanted = NodeTypeToObjectsTypes(type);
            if (count <= 0 || !extra_candidates.Contains(wanted)) continue;
            ease_fall_objects_created--;
            return wanted;
        }
        return null;
    }

    (int, int)? ChooseObjectiveColor()
    {
        if (ease_balls_created <= 0 || base_colors.Count == 0) return null;
        foreach (var (type, count) in controller.objectives)
        {
            int index = QX_Node.IsColorBall(type) ? base_colors.IndexOf(NodeTypeToObjectsTypes(type).sub_type) : -1;
            if (count <= 0 || index < 0) continue;
            ease_ball_color_idx = index;
            break;
        }
        // Without an open objective color the earlier index stays in use: 57 with 5 base colors
        // gives 57 % 5 = 2.
        return TakeEaseBall(base_colors[ease_ball_color_idx % base_colors.Count]);
    }

    (int, int) TakeEaseBall(int color)
    {
        ease_balls_created--;
        return (QX_Object.TYPE_COLOR_BALL, color);
    }

    void ClearEaseWave()
    {
        // Lets move 0 of the next level arm a wave again.
        last_ease_move = NO_WAVE_YET;
        ease_balls_created = ease_fall_objects_created = ease_ball_color_idx = 0;
    }
}
