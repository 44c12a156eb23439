/*
 * Counts a cookie's bites down and derives its size and picture from the number left, while
 * SoftBlocker times each hit and removes the spent cookie.
 */
namespace Gleam.Game;

/// <summary>A big cookie that shrinks with every second bite. The sub type is the bites left.</summary>
public sealed class QX_Cookie : SoftBlocker
{
    const int MAX_BITES = 6;

    readonly IdleTimer idle = new();

    /// <summary>
    /// Two bite counts share each size: 6 and 5 give 4.5, 4 and 3 give 3.5, 2 and 1 give 2.5.
    /// </summary>
    protected override float Diameter => MathF.Ceiling(sub_type / 2f) + 1.5f;

    protected override Func<Node> HitEffect => QX_Pool.instance.cookie_hit_effect;

    protected override bool IsSpent => sub_type <= 0;

    Animator Animator => field ??= Node.GetInChildren<Animator>();

    Node Whole => field ??= Node.Require("sprite_1");

    Node Bitten => field ??= Node.Require("sprite_2");

    public override void OnUse()
    {
        // Must precede base.OnUse, which calls ShowState and so already reads the bites.
        sub_type = Math.Clamp(sub_type, 1, MAX_BITES);
        base.OnUse();
        idle.Wait(CALM_AFTER_HIT);
        Animator.Play("hit");
    }

    public override void Hit()
    {
        base.Hit();
        sub_type--;
        idle.WaitAtLeast(CALM_AFTER_HIT);
        Animator.Play("hit");
        Audio.Play("qx_cookie");
    }

    public override void Step()
    {
        if (idle.IsDue(Time.Delta)) Animator.Play("idle_1");
        base.Step();
    }

    protected override void ShowState()
    {
        base.ShowState();
        // An even count shows the whole cookie and an odd one the bitten picture at the same size.
        Whole.SetActive(sub_type % 2 == 0);
        Bitten.SetActive(sub_type % 2 != 0);
    }
}
