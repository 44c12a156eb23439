namespace Gleam.Game;

/// <summary>Finding, stacking and ordering the parts of a node tree.</summary>
public static class CustomExtensions
{
    /// <summary>The shallowest node of that name, the root itself and inactive nodes included.</summary>
    public static Node? FindDeepChild(this Node root, string child_name) => root.FindDeep(child_name);

    /// <summary>Stacks the active children downward from the root's pivot, and makes the root as high as the stack.</summary>
    public static void FitToChilds(this Node root, float gap, IReadOnlyCollection<string>? ignore_childs = null)
    {
        float height = 0;
        for (int i = 0; i < root.Children.Count; i++)
        {
            var child = root.Children[i];
            bool is_rectangle = child.Size != Vector2.Zero;
            if (!is_rectangle || !child.ActiveSelf || ignore_childs?.Contains(child.Name) == true) continue;

            float slot = child.Height * child.LocalScale.Y + gap;
            child.LocalPosition = child.LocalPosition.WithY(-height - slot / 2);
            height += slot;
        }
        root.Height = height;
    }

    /// <summary>Shifts the sorting orders so that the lowest becomes <paramref name="b"/>; their differences stay.</summary>
    public static void SetRendsOrder(IReadOnlyList<Visual> renderers, int b)
    {
        if (renderers.Count == 0) return;
        int shift = b - renderers.Min(static renderer => renderer.SortingOrder);
        foreach (var renderer in renderers) renderer.SortingOrder += shift;
    }

    /// <summary>The same for everything that is drawn on and below a node, shown or not.</summary>
    public static void SetRendsOrder(this Node root, int b) => SetRendsOrder(root.GetAllInChildren<Visual>(), b);

    /// <summary>Makes the bar cover the share <paramref name="p"/> of its parent, from the left.</summary>
    public static void BarFillToParent(this Node root, float p)
    {
        var track = root.Parent!.Size;
        root.Size = track.WithX(track.X * p);
        root.LocalPosition = new Vector2((root.Width - track.X) / 2, 0);
    }
}
