/*
 * Runs an event token through two independent animations, both advanced by Step: a recurring glint
 * and a short blink after a hit. Hit only locks the token and starts the blink; the removal
 * follows in Step when the blink ends.
 */
namespace Gleam.Game;

/// <summary>A live event's token. It glints now and then, and a match next to it collects it.</summary>
public sealed class QX_EventCollectBall : QX_Object
{
    const float GLOW_PERIOD = 5;
    const float GLOW_DURATION = 0.8f;

    readonly TimedAnimation hit_blink = new(0.1f);
    SpriteRenderer? glow;
    float glow_anim_time;

    public SpriteRenderer main_renderer => field ??= Node.SpriteNamed("sprite");

    public override bool CanBeDestroyedByMatchNear() => true;

    public override void OnUse()
    {
        base.OnUse();
        main_renderer.SortingOrder = QX_StaticRules.DRAW_ORDER_BALLS;
        main_renderer.Color = Color.White;
        // The glow child is optional, so later uses of it are null-conditional.
        glow ??= Node.FindDeep("addative")?.Get<SpriteRenderer>();
        glow?.SortingOrder = main_renderer.SortingOrder + 1;
        glow?.SetGlow(0);
        ResetSize();

        glow_anim_time = GLOW_PERIOD;
        hit_blink.Stop();
    }

    public override void Hit()
    {
        hit_lock = true;
        hit_blink.Start();
    }

    public override void Step()
    {
        base.Step();
        StepGlow();
        if (!hit_blink.Step(Time.Delta, out float t)) return;

        main_renderer.SetGlow(float.SinPi(t));
        Resize(1 + 0.3f * float.SinPi(0.5f * t));
        if (t >= 1) Remove();
    }

    void StepGlow()
    {
        glow_anim_time -= Time.Delta;
        if (glow_anim_time > GLOW_DURATION) return;

        // Runs from 0 to 1 over the last 0.8 seconds of the period. At 0.6 seconds left t is 0.25
        // and the glow peaks at 0.3; at 0.4 it is dark between two flashes. The clamp makes an
        // overshooting frame end dark.
        float t = Mathf.Clamp01(1 - glow_anim_time / GLOW_DURATION);
        glow?.SetGlow(0.3f * MathF.Abs(float.SinPi(2 * t)));
        if (glow_anim_time <= 0) glow_anim_time = GLOW_PERIOD;
    }
}
