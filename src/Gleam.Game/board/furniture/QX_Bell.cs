namespace Gleam.Game;

/// <summary>A swinging bell that stays for the whole level; matches and blasts next to it ring it.</summary>
public sealed class QX_Bell : Component
{
    const float DIAMETER = 2;
    const float RINGING_DIAMETER = 3;
    const float KICK_FORCE = 1500;
    const float CLAPPER_KICK_SHARE = 0.4f;
    const float MIN_RING_GAP = 0.1f;

    /// <summary>A request for one kick in the next step.</summary>
    public bool aaa;

    readonly IdleTimer idle = new();
    float last_hit_time = float.NegativeInfinity;

    public Vector2 Position => Node.Position;

    Animator Animator => field ??= Node.GetInChildren<Animator>();

    Body Clapper => field ??= Node.Require("ball_angel").Get<Body>();

    Node icon_pos => field ??= Node.Require("icon_pos");

    public void Create(Vector2 pos)
    {
        Node.Position = pos;
        Node.SetRendsOrder(QX_StaticRules.DRAW_ORDER_BELL);
        QX_World.SetSize(Node, Node.Get<CircleCollider>(), DIAMETER);
        AddForce();
        idle.WaitRandomly(longest: 4);
    }

    /// <summary>The diameter, in world units, of the circle that a match must touch to ring the bell.</summary>
    public float GetSize() => RINGING_DIAMETER * QX_World.instance.GetBallSize();

    public void Hit()
    {
        if (Time.Elapsed - last_hit_time < MIN_RING_GAP) return;
        last_hit_time = Time.Elapsed;

        AddForce();
        QX_World.instance.controller.OnBellHit(icon_pos);
        Animator.Play("hit");
        idle.Wait(1);
        Audio.Play("qx_bell");
    }

    public override void Step()
    {
        if (idle.IsDue(Time.Delta)) Animator.Play(Rng.Decor.Pick(["idle1", "idle2"]));
        if (aaa) AddForce();
        aaa = false;
    }

    void AddForce()
    {
        float direction = SwingKick.Apply(Node.Get<Body>(), KICK_FORCE);
        Clapper.AngularVelocity += direction * Rng.Game.Range(0f, CLAPPER_KICK_SHARE * KICK_FORCE);
    }
}
