namespace Gleam.Game;

/// <summary>A block of ice, which a match next to it cracks.</summary>
public sealed class QX_IceBall : LayeredBlock
{
    protected override Func<Node> HitEffect => QX_Pool.instance.block_ice_effect;

    protected override string HitSound => "qx_ice_hit";

    Node[] Pictures => field ??= [Node.Require("0"), Node.Require("1"), Node.Require("2")];

    public override bool CanBeDestroyedByMatchNear() => true;

    protected override void ShowLayers()
    {
        for (int i = 0; i < Pictures.Length; i++) Pictures[i].SetActive(i == Math.Max(sub_type, 0));
    }
}
