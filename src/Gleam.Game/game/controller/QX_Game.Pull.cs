namespace Gleam.Game;

// A large group is pulled into the tapped ball and comes out as a rocket.
public sealed partial class QX_Game
{
    const int PULL_ORDER_RAISE = 30;

    /// <summary>How strongly the balls back away before they close in.</summary>
    const float PULL_BACK_SWING = 0.6f;

    readonly List<(ObjectHandle ball, Vector2 start, SpriteRenderer glow)> pulled_balls = [];
    Vector2 pull_center;
    float pull_time;

    bool IsPulling => pulled_balls.Count > 0;

    float PullDuration => 0.1f / BallSize;

    static void PrepareForPull(QX_ColorBall ball, bool is_center)
    {
        ball.hit_lock = ball.merged_to_center = ball.force_hit_remove = true;
        foreach (var sprite in ball.Node.GetAllInChildren<SpriteRenderer>())
        {
            sprite.SortingOrder += PULL_ORDER_RAISE;
            sprite.Node.SetActive(true);
        }

        // The tapped ball stays solid, and keeps the rocket's place free.
        if (is_center) return;
        ball.collider.Enabled = false;
        ball.body.Kind = BodyKind.Static;
    }

    void ResetPull() => pulled_balls.Clear();

    void MergeBallsToCenter(List<QX_ColorBall> group)
    {
        if (IsPulling) AdvancePull(PullDuration);

        pulled_balls.AddRange(group.Select(ball => (ball.Handle, ball.Position, ball.Node.SpriteNamed("addative"))));
        pull_center = group[0].Position;
        pull_time = 0;
        Audio.Play("qx_ball_center");
        AdvancePull(0);
    }

    void MergeBallsToCenterUpdate()
    {
        if (IsPulling) AdvancePull(Time.Delta);
    }

    void AdvancePull(float seconds)
    {
        pull_time += seconds;
        float progress = Mathf.Clamp01(pull_time / PullDuration);
        float swing = float.SinPi(progress);
        foreach (var (ball, start, glow) in pulled_balls)
        {
            if (!ball.IsOnBoard) continue;
            ball.Object.Position = start + (progress - PULL_BACK_SWING * swing) * (pull_center - start);
            glow.SetGlow(0.5f * swing);
        }

        if (progress >= 1) FinishPull();
    }

    void FinishPull()
    {
        int power = RocketPower(pulled_balls.Count);
        foreach (var (ball, _, _) in pulled_balls)
        {
            if (ball.IsOnBoard) ball.Object.OnHit(null, force_front_layer: false);
        }
        pulled_balls.Clear();

        MakeBooster(QX_Object.TYPE_BOOSTER_HORZ, power, pull_center);
    }

    /// <summary>A booster that the player has earned: it bursts into view, and is safe from hits until it is there.</summary>
    void MakeBooster(int type, int power, Vector2 position)
    {
        var booster = world.CreateBooster(type, power, position);
        ShowEffect(Pool.booster_create_effect, position, 2 * booster.Node.WorldScale.X).SetOrder(QX_StaticRules.DRAW_ORDER_EFFECTS);
        booster.PlayCreationEffect();
        booster.hit_lock = true;
    }
}
