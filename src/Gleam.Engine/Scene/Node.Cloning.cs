namespace Gleam.Engine;

public sealed partial class Node
{
    /// <summary>A deep copy, placed under the parent or at the top of the scene. See <see cref="CloneMap"/> for what is copied.</summary>
    public Node Clone(Node? parent = null)
    {
        var copy = CloneDetached();
        copy.SetParent(parent);
        return copy;
    }

    public Node CloneDetached()
    {
        var map = new CloneMap();
        var copy = CopyTree(map);
        map.Relink();
        return copy;
    }

    private Node CopyTree(CloneMap map)
    {
        var copy = new Node(Name)
        {
            ActiveSelf = ActiveSelf,
            Anchor = Anchor,
            Pivot = Pivot,
            SizeDelta = SizeDelta,
            AnchoredPosition = AnchoredPosition,
            LocalRotation = LocalRotation,
            LocalScale = LocalScale,
        };
        map.Add(this, copy);
        foreach (var component in components) map.Add(component, copy.Add(component.CopyUnstarted()));
        foreach (var child in children) child.CopyTree(map).SetParent(copy);
        return copy;
    }
}
