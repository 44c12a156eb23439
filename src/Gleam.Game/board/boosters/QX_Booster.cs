namespace Gleam.Game;

/// <summary>
/// The looks and timing of a booster: its appearance, the glow while it waits to fire, and the charge that ends in its blast.
/// What the blast hits is the controller's business. Only the picture is animated, so the collider keeps its size.
/// </summary>
public abstract class QX_Booster : QX_Object
{
    const float WAIT_DURATION = 100;
    const float WAIT_PULSE_PERIOD = 0.3f;
    const float WAIT_SOUND_PERIOD = WAIT_PULSE_PERIOD * 1.3f;
    const float UPRIGHT_PULL = 0.05f;
    const float UPRIGHT_TOLERANCE = 0.5f;

    readonly TimedAnimation appearance = new(0.3f);
    readonly TimedAnimation charge = new(0.15f);
    (Vector2 scale, float rotation)? rest_pose;
    bool is_tutorial;
    public IReadOnlyList<Sprite> power_sprites = [];
    float repeat_glow_time;
    int last_sound_count;

    protected override float Diameter => 1.2f + 0.25f * (sub_type - 1);

    protected virtual bool TurnsUpright => true;

    protected SpriteRenderer main_renderer => field ??= Node.SpriteNamed("visual");

    SpriteRenderer Glow => field ??= Node.SpriteNamed("addative");

    Node Picture => main_renderer.Node;

    (Vector2 scale, float rotation) RestPose => rest_pose ??= (Picture.LocalScale, Picture.LocalRotation);

    public override bool IsBooster() => true;

    public override void OnUse()
    {
        base.OnUse();
        if (sub_type >= 1 && sub_type <= power_sprites.Count) main_renderer.Sprite = power_sprites[sub_type - 1];
        main_renderer.SortingOrder = QX_StaticRules.DRAW_ORDER_BOOSTERS;
        Glow.HideOver(main_renderer);
        Pose(Vector2.One);
        ResetSize();

        appearance.Stop();
        charge.Stop();
        repeat_glow_time = 0;
        is_tutorial = false;
    }

    /// <summary>Spins the booster into view; its end lifts any hit lock.</summary>
    public void PlayCreationEffect()
    {
        appearance.Start();
        ShowGlow();
        Audio.Play("qx_booster_creation");
    }

    public void PlayCreationEffectTutorial()
    {
        is_tutorial = true;
        PlayCreationEffect();
    }

    /// <summary>Pulses and ticks until the booster is hit.</summary>
    public void PlayRepeatGlow()
    {
        ShowGlow();
        repeat_glow_time = WAIT_DURATION;
        last_sound_count = -1;
    }

    public void ShowGlow(float alpha = 0)
    {
        Glow.SetGlow(alpha);
        Glow.Node.SetActive(true);
    }

    public override void OnHit(QX_Object? hitter, bool force_front_layer)
    {
        // The wait is over even when ice or a chain takes the hit and the booster stays on the board.
        repeat_glow_time = 0;
        Glow.SetGlow(0);
        base.OnHit(hitter, force_front_layer);
    }

    public override void Hit()
    {
        charge.Start();
        ShowGlow();
        repeat_glow_time = 0;
        hit_lock = true;
        Audio.Play("qx_booster_hit");
    }

    public override void Step()
    {
        StepCharge();
        StepAppearance();
        StepWaitingGlow();
        if (TurnsUpright) TurnUpright();
        base.Step();
    }

    protected abstract void ShowBlast();

    /// <summary>The picture's scale while charging; it is squeezed around the middle of the charge and swells at its end.</summary>
    protected virtual Vector2 ChargeScale(float squeeze, float swell) => new(1 - 0.5f * squeeze + 0.8f * swell);

    protected void ShowBeam(float rotation, int order)
    {
        var beam = QX_Pool.instance.CreateSceneObject(QX_Pool.instance.booster_sides_effect);
        beam.LocalRotation = rotation;
        beam.Get<QX_BoosterEffectA>().Play(this, range: sub_type switch { 3 => 9, 2 => 6, _ => 4 });
        beam.SetOrder(order);
    }

    protected void ShowBurst(float ball_sizes)
    {
        var burst = ShowEffect(QX_Pool.instance.booster_bomb_effect);
        burst.WorldScale = new Vector2(ball_sizes * BallSize);
        burst.SetOrder(QX_StaticRules.DRAW_ORDER_EFFECTS);
    }

    void StepCharge()
    {
        if (!charge.Step(Time.Delta, out float t)) return;

        Glow.SetGlow(t);
        Node.Rotation = 0;
        Pose(ChargeScale(squeeze: float.SinPi(t), swell: float.SinPi(Math.Max(0, t - 0.5f))));
        if (t < 1) return;

        ShowBlast();
        Remove();
    }

    void StepAppearance()
    {
        if (!appearance.Step(Time.Delta, out float t)) return;

        Glow.SetGlow(0.75f * float.SinPi(t));
        Node.Rotation = 0;
        Pose(new Vector2(1 + 0.5f * float.SinPi(t)), turn: t * t * 360);
        if (t < 1) return;

        if (!is_tutorial) ResetSize();
        Pose(Vector2.One);
        Glow.Node.SetActive(false);

        // A booster fired while it was still appearing stays locked, or it could be fired a second time.
        hit_lock = charge.Running || repeat_glow_time > 0;
        if (hit_lock) ShowGlow();
    }

    void StepWaitingGlow()
    {
        if (repeat_glow_time <= 0) return;
        repeat_glow_time = Math.Max(0, repeat_glow_time - Time.Delta);
        Glow.SetGlow(0.35f * float.SinPi(1 - repeat_glow_time % WAIT_PULSE_PERIOD / WAIT_PULSE_PERIOD));

        int sound_count = (int)(repeat_glow_time / WAIT_SOUND_PERIOD);
        if (sound_count != last_sound_count) Audio.Play("qx_booster_wait");
        last_sound_count = sound_count;
    }

    void TurnUpright()
    {
        // Turning a body wakes it, so the last half degree is left alone and the pile can come to rest.
        float tilt = Mathf.Repeat(Node.Rotation + 180, 360) - 180;
        if (MathF.Abs(tilt) > UPRIGHT_TOLERANCE) Node.Rotation = tilt * (1 - UPRIGHT_PULL);
    }

    void Pose(Vector2 scale, float turn = 0)
    {
        var rest = RestPose;
        Picture.LocalScale = rest.scale * scale;
        Picture.LocalRotation = rest.rotation + turn;
    }
}
