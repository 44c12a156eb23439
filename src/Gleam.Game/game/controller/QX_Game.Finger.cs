/*
 * Shows a pointing finger in the early levels once the player has waited long enough. FingerUpdate
 * adds up the waiting time, and past the delay it has FindFingerTarget choose an object and
 * PointAt show it. Between choices the finger follows its target, and a press or a board that
 * refuses taps normally hides it and restarts the wait.
 */
namespace Gleam.Game;

// The finger that points at a good tap when a player of the first levels hesitates.
public sealed partial class QX_Game
{
    const int LAST_HINTED_LEVEL = 8;
    const float FINGER_DELAY = 3;
    const float MERGING_LEVEL_FINGER_DELAY = 1;

    /// <summary>Where the wait starts again when there was nothing to point at.</summary>
    const float FINGER_RETRY_TIME = 2;

    const float ROLLING_SPEED = 0.1f;

    FingerAnim finger = null!;
    /// <summary>
    /// Null while the finger points at nothing.
    /// </summary>
    ObjectHandle? finger_track_transform;
    float finger_time;
    /// <summary>
    /// While true, the finger no longer suggests firing boosters; ResetFinger clears it.
    /// </summary>
    bool boost_clicked;

    void ResetFinger()
    {
        boost_clicked = false;
        HideFinger();
    }

    void HideFinger()
    {
        finger.Node.SetActive(false);
        (finger_track_transform, finger_time) = (null, 0);
    }

    void FingerUpdate()
    {
        if (IS_RECORDING || level_number > LAST_HINTED_LEVEL) return;
        finger_time += Time.Delta;

        // A stray tap does not shake off the guidance of the merging level.
        bool is_merging_level = level_number == MERGING_LEVEL;
        if (Input.Pressed && is_merging_level && moves_used < 2) return;

        float delay = is_merging_level ? MERGING_LEVEL_FINGER_DELAY : FINGER_DELAY;
        if (Input.Pressed || !AcceptsTaps) HideFinger();
        else if (finger_time > delay) PointAt(FindFingerTarget());
        else if (finger_track_transform is { IsOnBoard: true } target) finger.Node.Position = target.Object.Position;
    }

    void PointAt(QX_Object? target)
    {
        finger_track_transform = target?.Handle;
        // Starting from 2, a delay of 3 brings the next search after about one second. On the
        // merging level, with its delay of 1, the search repeats at the next update.
        finger_time = target is null ? FINGER_RETRY_TIME : 0;
        finger.Node.SetActive(target is not null);
        if (target is not null) finger.Node.Position = target.Position;
    }

    /// <summary>
    /// Arms are tried in order, so the merging level's null arm must stay above the last one, which
    /// would otherwise suggest a booster there.
    /// </summary>
    QX_Object? FindFingerTarget() => (level_number, moves_used) switch
    {
        (MERGING_LEVEL, 0) => StillOnBoard(guided_balls).FirstOrDefault(),
        (MERGING_LEVEL, 1) => world.balls_in_game.Find(static obj => obj.IsBooster()),
        (MERGING_LEVEL, _) => null,
        (BASICS_LEVEL, 0) => FindFirstPair(),
        _ => boost_clicked ? null : FindBoosterToFire(),
    };

    QX_Object? FindFirstPair()
    {
        var balls = world.color_balls_in_game.FindAll(ball => ball.CanUseForMatch);
        // One moving ball is enough to wait, since pairs may still change.
        if (balls.Exists(IsRolling)) return null;

        var paired = FromTheMiddle(balls.Where(ball =>
            balls.Exists(other => other != ball && other.sub_type == ball.sub_type && other.IsBallsNear(ball))));
        // A goal colour wins even over a pair nearer the middle.
        return paired.Find(IsBasicsGoalColor) ?? paired.FirstOrDefault();
    }

    QX_Object? FindBoosterToFire()
    {
        var free = world.balls_in_game.FindAll(obj => obj.CanUseForMatch);
        return free.Exists(IsRolling) ? null : FromTheMiddle(free.Where(obj => obj is QX_Booster and not QX_TNT)).FirstOrDefault();
    }

    static bool IsRolling(QX_Object obj) => obj.body.Velocity.Length() > ROLLING_SPEED;

    /// <summary>
    /// Sorts by distance from X = 0, so -0.5 comes before 1.
    /// </summary>
    static List<QX_Object> FromTheMiddle(IEnumerable<QX_Object> objects) => [.. objects.OrderBy(obj => MathF.Abs(obj.Position.X))];
}
