/*
 * Chooses one target in the current room, launches a projectile at it, and applies the hit through
 * a timed action once the flight time is over. The target is fixed at launch, and its handle tells
 * on landing whether it is still there.
 */
namespace Gleam.Game;

// A magic ball shoots at whatever is most worth hitting.
public sealed partial class QX_Game
{
    public void OnMagicBallHit(QX_MagicBall magic_ball)
    {
        if (game_over || ChooseMagicTarget(magic_ball) is not { } target) return;

        var handle = Claim(target);
        var projectile = new Projectile(Pool.magic_ball_projectile_effect, PROJECTILE_SIZE * BallSize);
        float flight_time = projectile.Launch(magic_ball.Position, handle, target.Position);
        AddTimedAction(() =>
        {
            // The target may leave the board during the flight; the hit is then dropped, but the
            // splat still plays.
            if (handle.IsOnBoard) target.OnHit(magic_ball, force_front_layer: false);
            Audio.Play("qx_splat");
        }, flight_time);
    }

    static bool IsBlocker(QX_Object obj) =>
        obj.is_pinned || obj.is_iced || obj.is_chainned
        || obj.main_type is QX_Object.TYPE_BALLOON_BALL or QX_Object.TYPE_ICE_BALL or QX_Object.TYPE_WOOD_BALL
            or QX_Object.TYPE_COLOR_BOTTLE or QX_Object.TYPE_BUSH or QX_Object.TYPE_COOKIE or QX_Object.TYPE_POPCORN;

    /// <summary>A blocker in this room, else a ball that one of its locks waits for, else any ball.</summary>
    QX_Object? ChooseMagicTarget(QX_MagicBall magic_ball)
    {
        // Shuffled, so that each search below, which takes the first match, lands on a random one.
        var candidates = ShuffledObjects().FindAll(obj =>
            obj != magic_ball && !obj.hit_lock && !obj.IsBooster() && !obj.fly_to_ball_flag
            && obj.Position.Y >= world.GetCurrentRoomBottomY() && obj.Position.Y <= world.GetCurrentRoomTopY());
        var balls = candidates.FindAll(obj => obj.main_type == QX_Object.TYPE_COLOR_BALL);

        // A single iced ball beats ten plain ones. With neither blockers nor colour balls left the
        // answer is null, and no shot is fired.
        return candidates.Find(IsBlocker) ?? balls.Find(ball => LocksWaitingFor(ball.sub_type).Count > 0) ?? balls.FirstOrDefault();
    }
}
