namespace Gleam.Game;

/// <summary>A balloon that a booster pops into smaller ones. The sub type is its stage, 0 being the biggest.</summary>
public sealed class QX_Balloon : QX_Object
{
    public const int LAST_STAGE = 2;

    protected override float Diameter => GetBallonSize(sub_type);

    Node[] Pictures => field ??= [Node.Require("0"), Node.Require("1"), Node.Require("2")];

    /// <summary>The diameter of a stage, in ball sizes.</summary>
    public static float GetBallonSize(int stage) => Math.Max(1, 1.3f + 0.25f * (LAST_STAGE - stage));

    public override void OnUse()
    {
        base.OnUse();
        for (int stage = 0; stage < Pictures.Length; stage++) Pictures[stage].SetActive(stage == sub_type);
        Node.SetOrder(QX_StaticRules.DRAW_ORDER_BOOSTERS);
        ResetSize();
    }

    public override void Hit()
    {
        if (send_events) Controller.OnBalloonHit(this);
        base.Hit();
        Audio.Play("qx_balloon_hit");
    }
}
