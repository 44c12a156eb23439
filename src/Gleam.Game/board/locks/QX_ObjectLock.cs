namespace Gleam.Game;

/// <summary>A lock that counts objects of one node type and shows their icon.</summary>
public sealed class QX_ObjectLock : QX_Lock
{
    protected override void ShowKind()
    {
        Node.Rotation = 0;

        var icon = Node.SpriteNamed("icon");
        if (QX_Pool.instance.GetIconSpriteByNodeID(sub_type) is { } sprite)
        {
            float width = icon.WorldWidth();
            icon.Sprite = sprite;
            icon.ScaleToWidth(width);
        }

        icon.SortingOrder = QX_StaticRules.DRAW_ORDER_LOCK_TEXT;
        CountText.SortingOrder = icon.SortingOrder + 1;
        UpdateCount();
    }
}
