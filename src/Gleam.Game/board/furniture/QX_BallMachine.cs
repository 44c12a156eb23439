namespace Gleam.Game;

/// <summary>A drum of tumbling balls. One blast spins it up; the next makes it shoot its colour onto the board.</summary>
public sealed class QX_BallMachine : QX_Object
{
    const int DISPLAY_BALLS = 11;
    const float DRUM_SHARE = 0.95f * 0.95f;
    const float GOLDEN_ANGLE = 137.5f;

    // The rotor's motion is counted in degrees per frame.
    const float MAX_VELOCITY = 6;
    const float ACCELERATION = 0.15f;
    const float DEGREES_PER_RATTLE = 40;
    const float DEGREES_OF_SILENCE = 10000;

    public required Func<Node> ball_template;
    public required IReadOnlyList<Sprite> balls_sprites;
    public required Node spin_obj;

    public readonly List<Node> balls = [];
    public int color_id = -1;

    /// <summary>The machine has taken the first of its two hits.</summary>
    public bool is_hit;

    /// <summary>A request for one hit in the next step.</summary>
    public bool ttt;

    float velocity;

    /// <summary>Degrees turned since the last rattle.</summary>
    float sound_time;

    protected override float Diameter => 2.7f;

    float DrumRadius => DRUM_SHARE * collider.Radius;

    public void Create(int color)
    {
        main_type = QX_Node.T_BALL_MACHINE;
        ResetSize();
        Node.SpriteNamed("sprite").SortingOrder = QX_StaticRules.DRAW_ORDER_BALL_MACHINE + 1;
        color_id = color;
        CreateSelfBalls();
    }

    /// <summary>Fills the drum with display balls, laid out in a spiral so that they start apart.</summary>
    public void CreateSelfBalls()
    {
        var sprite = balls_sprites.ForColorIndex(color_id - 1);
        for (int i = 0; i < DISPLAY_BALLS; i++)
        {
            var ball = ball_template();
            ball.LocalPosition = Mathf.Direction(i * GOLDEN_ANGLE) * DrumRadius * 0.7f * MathF.Sqrt((i + 1f) / DISPLAY_BALLS);
            var picture = ball.GetInChildren<SpriteRenderer>();
            picture.Sprite = sprite;
            picture.SortingOrder = add_draw_order > 0 ? add_draw_order : QX_StaticRules.DRAW_ORDER_BALL_MACHINE;
            ball.SetParent(Node);
            balls.Add(ball);
        }
    }

    public override void OnHit(QX_Object? hitter, bool force_front_layer)
    {
        if (is_hit && send_events) Controller.OnBallMachineHit(this);
        Audio.Play(is_hit ? "qx_machine_shoot" : "qx_machine_hit");
        is_hit = !is_hit;
    }

    public override void Step()
    {
        if (ttt) OnHit(null, force_front_layer: false);
        ttt = false;

        velocity = Math.Clamp(velocity + (is_hit ? ACCELERATION : -ACCELERATION), 0, MAX_VELOCITY);
        spin_obj.Get<Body>().MoveRotation(spin_obj.Rotation + velocity);
        KeepBallsInDrum();
        Rattle();
    }

    void KeepBallsInDrum()
    {
        foreach (var ball in balls)
        {
            if (ball.LocalPosition.Length() > DrumRadius) ball.LocalPosition = ball.LocalPosition.Normalized() * DrumRadius;
        }
    }

    void Rattle()
    {
        sound_time += velocity;
        if (sound_time <= DEGREES_PER_RATTLE * Rng.Decor.Range(0.9f, 1.1f)) return;

        bool is_left_behind = Position.Y > Camera.Position.Y + QX_World.instance.CurrentRoom.Height / 2;
        sound_time = is_left_behind ? -DEGREES_OF_SILENCE : 0;
        if (!is_left_behind) QX_ColorBall.PlayDropSound(Rng.Decor.Next());
    }
}
