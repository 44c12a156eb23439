namespace Gleam.Game;

/// <summary>A blocker that matches next to it wear down hit by hit, throwing off debris each time.</summary>
public abstract class SoftBlocker : QX_Object
{
    const float DEBRIS_SCALE = 2;

    /// <summary>Seconds after a hit in which the blocker does not fidget.</summary>
    protected const float CALM_AFTER_HIT = 2;

    readonly TimedAnimation hit_animation = new(0.2f);

    protected abstract Func<Node> HitEffect { get; }

    protected abstract bool IsSpent { get; }

    List<Visual> Renderers => field ??= Node.GetAllInChildren<Visual>();

    public override bool CanBeDestroyedByMatchNear() => true;

    public override void OnUse()
    {
        base.OnUse();
        CustomExtensions.SetRendsOrder(Renderers, QX_StaticRules.DRAW_ORDER_BALLS);
        hit_animation.Stop();
        ShowState();
    }

    public override void Hit()
    {
        hit_lock = true;
        hit_animation.Start();
    }

    public override void Step()
    {
        base.Step();
        if (!hit_animation.Step(Time.Delta, out float t) || t < 1) return;

        hit_lock = false;
        ShowState();
        ThrowDebris();
        if (IsSpent) Remove();
    }

    /// <summary>Gives the blocker the size and picture of its sub type.</summary>
    protected virtual void ShowState() => ResetSize();

    void ThrowDebris()
    {
        var debris = ShowEffect(HitEffect);
        debris.LocalScale *= DEBRIS_SCALE;
        debris.SetRendsOrder(QX_StaticRules.DRAW_ORDER_DEBRIS);
    }
}
