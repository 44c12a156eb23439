namespace Gleam.Game;

/// <summary>A key, which opens the key lock that it falls next to.</summary>
public sealed class QX_Key : QX_Object
{
    protected override float Diameter => 1.2f;

    public override void OnUse()
    {
        base.OnUse();
        Node.SetOrder(QX_StaticRules.DRAW_ORDER_BALLS);
        collider.Layer = BoardLayers.Keys;
        ResetSize();
    }
}
