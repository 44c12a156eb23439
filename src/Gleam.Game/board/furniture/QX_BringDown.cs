namespace Gleam.Game;

/// <summary>An item that no hit can harm; the player clears its way down to a <see cref="QX_BringDownArea"/>.</summary>
public sealed class QX_BringDown : QX_Object
{
    protected override float Diameter => 1.5f;

    public override void OnUse()
    {
        base.OnUse();
        Node.SetOrder(QX_StaticRules.DRAW_ORDER_BALLS);
        ResetSize();
    }

    public override void OnHit(QX_Object? hitter, bool force_front_layer)
    {
    }
}
