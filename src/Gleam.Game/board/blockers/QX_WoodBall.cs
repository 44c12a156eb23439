namespace Gleam.Game;

/// <summary>A block of wood, which only a booster can break.</summary>
public sealed class QX_WoodBall : LayeredBlock
{
    protected override Func<Node> HitEffect => QX_Pool.instance.block_rock_effect;

    protected override string HitSound => "qx_rock_hit";

    Node[] Reinforcements => field ??= [Node.Require("1"), Node.Require("2")];

    protected override void ShowLayers()
    {
        for (int i = 0; i < Reinforcements.Length; i++) Reinforcements[i].SetActive(sub_type > i);
    }
}
