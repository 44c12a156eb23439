namespace Gleam.Game;

/// <summary>The cross: a horizontal and a vertical beam.</summary>
public sealed class QX_BoosterHorzVert : QX_Booster
{
    protected override void ShowBlast()
    {
        ShowBeam(rotation: 0, QX_StaticRules.DRAW_ORDER_EFFECTS);
        ShowBeam(rotation: 90, QX_StaticRules.DRAW_ORDER_EFFECTS);
    }
}
