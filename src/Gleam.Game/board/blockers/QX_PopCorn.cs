namespace Gleam.Game;

/// <summary>A kernel that grows with each hit until it pops. The sub type is the hits taken.</summary>
public sealed class QX_PopCorn : SoftBlocker
{
    const int FULL_GROWN = 2;

    protected override float Diameter => 0.8f + 0.5f * Stage;

    protected override Func<Node> HitEffect => QX_Pool.instance.popcorn_hit_effect;

    protected override bool IsSpent => sub_type > FULL_GROWN;

    int Stage => Math.Clamp(sub_type, 0, FULL_GROWN);

    Node[] Pictures => field ??= [Node.Require("3"), Node.Require("2"), Node.Require("1")];

    public override void Hit()
    {
        base.Hit();
        sub_type++;
        Audio.Play("qx_popcorn");
    }

    protected override void ShowState()
    {
        base.ShowState();
        for (int i = 0; i < Pictures.Length; i++) Pictures[i].SetActive(i == Stage);
    }
}
