/*
 * Counts a bush down from closed through open to cleared, on top of the hit handling in
 * SoftBlocker. Hit lowers the sub type at once, but the base class checks IsSpent only when its
 * 0.2 second hit animation ends, so a spent bush stays until then.
 */
namespace Gleam.Game;

/// <summary>A bush that one hit opens and the next clears. The sub type is the hits left.</summary>
public sealed class QX_Bush : SoftBlocker
{
    const int CLOSED = 2;

    readonly IdleTimer idle = new();

    protected override float Diameter => 2;

    protected override Func<Node> HitEffect => QX_Pool.instance.bush_hit_effect;

    protected override bool IsSpent => sub_type <= 0;

    Animator Animator => field ??= Node.GetInChildren<Animator>();

    public override void OnUse()
    {
        base.OnUse();
        idle.WaitRandomly();
        Animator.Play(sub_type == CLOSED ? "empty_closed" : "empty_open");
    }

    public override void Hit()
    {
        base.Hit();
        sub_type--;
        idle.WaitAtLeast(CALM_AFTER_HIT);
        Animator.Play("open");
        Audio.Play("qx_bush");
    }

    public override void Step()
    {
        // Checked before base.Step, because that call may remove the bush.
        if (idle.IsDue(Time.Delta)) Animator.Play(sub_type >= CLOSED ? "closed_idle" : Rng.Decor.Pick(["open_idle1", "open_idle2"]));
        base.Step();
    }
}
