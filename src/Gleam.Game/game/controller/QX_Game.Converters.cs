/*
 * Turns a hit machine, bottle or balloon into shots that swap balls for new ones. Each hit handler
 * has ChooseBallsToReplace pick the targets and passes them to Shoot, which claims the target,
 * launches a projectile and makes the replacement when it lands. The claim flags link the shots: a
 * ball already being flown at is not picked again. Hits after the game is over shoot nothing.
 */
using System.Runtime.InteropServices;

namespace Gleam.Game;

// Machines, bottles and balloons shoot at balls, and replace each ball that they hit.
public sealed partial class QX_Game
{
    const int MACHINE_SHOTS = 12;
    const int BURST_SHOTS = 2;

    // In ball sizes.
    const float PROJECTILE_SIZE = 0.7f;
    const float BALLOON_PROJECTILE_SIZE = 0.2f;

    public void OnBallMachineHit(QX_BallMachine machine)
    {
        if (game_over) return;
        // The position is a function because it is asked for once per shot, so the shots can start
        // from different balls of the machine.
        ShootPaint(machine.color_id, MACHINE_SHOTS, () => Rng.Game.Pick(machine.balls).Position);
        ShowSplash(machine.Position, 0.5f * machine.GetSize(), machine.color_id);
    }

    public void OnColorBottleHit(QX_ColorBottle bottle)
    {
        if (game_over) return;
        ShootPaint(bottle.sub_type, BURST_SHOTS, () => bottle.Position);
        ShowSplash(bottle.Position, 1.2f * bottle.GetSize(), bottle.sub_type);
    }

    public void OnBalloonHit(QX_Balloon balloon)
    {
        if (game_over) return;
        ShowEffect(Pool.balloon_hit_effect, balloon.Position, balloon.GetSize());
        // A balloon in its last stage only bursts; an earlier one sends out two shots that each
        // make a balloon one stage further on.
        if (balloon.sub_type >= QX_Balloon.LAST_STAGE) return;

        var next_stage = new QX_RecycleBallData(QX_Object.TYPE_BALLOON_BALL, balloon.sub_type + 1);
        // Ball colours count from 1, so 0 rules none out.
        foreach (var target in ChooseBallsToReplace(BURST_SHOTS, except_color: 0))
        {
            Shoot(() => Projectile.Star(BALLOON_PROJECTILE_SIZE * BallSize), balloon.Position, target, next_stage,
                made => ShowEffect(Pool.booster_create_effect, made.Position, made.GetSize()));
        }
    }

    static ObjectHandle Claim(QX_Object target)
    {
        target.hit_lock = target.fly_to_ball_flag = true;
        return target.Handle;
    }

    static void ShowSplash(Vector2 position, float size, int color) =>
        Projectile.Tint(ShowEffect(Pool.color_bottle_hit_effect, position, size), color);

    void ShootPaint(int color, int shots, Func<Vector2> muzzle)
    {
        var painted_ball = new QX_RecycleBallData(QX_Object.TYPE_COLOR_BALL, color);
        foreach (var target in ChooseBallsToReplace(shots, except_color: color))
        {
            Shoot(() => Projectile.Paint(PROJECTILE_SIZE * BallSize, color), muzzle(), target, painted_ball,
                made => ShowSplash(made.Position, BallSize, color));
        }
    }

    /// <summary>One entry for each shot: a free ball picked at random, or null when there are too few.</summary>
    List<QX_Object?> ChooseBallsToReplace(int shots, int except_color)
    {
        var free_balls = ShuffledObjects().FindAll(obj =>
            obj is { main_type: QX_Object.TYPE_COLOR_BALL, CanUseForMatch: true, is_pinned: false, fly_to_ball_flag: false }
            && obj.sub_type != except_color);
        // With 12 shots and 9 free balls, entries 0 to 8 are balls and 9 to 11 are null.
        return [.. Enumerable.Range(0, shots).Select(free_balls.ElementAtOrDefault)];
    }

    List<QX_Object> ShuffledObjects()
    {
        // A copy, since shuffling works in place and must not reorder the world's own list.
        List<QX_Object> objects = [.. world.balls_in_game];
        Rng.Game.Shuffle(CollectionsMarshal.AsSpan(objects));
        return objects;
    }

    /// <summary>A shot without a target lands at a fall area, or else joins the objects that wait to fall: none is lost.</summary>
    void Shoot(Func<Projectile> load, Vector2 source, QX_Object? target, QX_RecycleBallData replacement, Action<QX_Object> on_made)
    {
        // Leaves before load is called, so no projectile is taken from the pool for a shot that
        // cannot fly.
        if ((target?.Position ?? world.GetRandomFallArea()?.position) is not { } destination)
        {
            world.recycled_objects.Add(replacement);
            return;
        }

        ObjectHandle? handle = target is null ? null : Claim(target);
        var projectile = load();
        AddTimedAction(() =>
        {
            // The ball may have gone during the flight. Then only its removal is skipped, and the
            // replacement still appears at the projectile's destination.
            if (handle is { IsOnBoard: true } hit) hit.Object.Remove();
            on_made(world.CreateInPlay(replacement.main_type, replacement.sub_type, projectile.Destination));
            Audio.Play("qx_splat");
        }, projectile.Launch(source, handle, destination));
    }
}
