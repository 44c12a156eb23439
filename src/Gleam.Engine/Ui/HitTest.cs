/*
 * Walks the node tree from the root, or from the modal node alone, carrying a TreeContext that
 * each node on the way down adds to. A single best target and its order are passed by reference
 * through the whole walk, so the last and highest hit wins. The other queries build the context of
 * one node directly, without a walk.
 */
namespace Gleam.Engine;

/// <summary>Finds what the pointer would meet.</summary>
public static class HitTest
{
    /// <summary>The topmost target at a screen point.</summary>
    public static PointerTarget? At(Vector2 screen)
    {
        (PointerTarget? Target, int Order) best = (null, int.MinValue);
        // Nothing outside the modal node is visited, yet the walk starts with its parent's
        // context, so what the ancestors set still holds inside it.
        if (Input.Modal is { } modal) Visit(modal, modal.Parent is { } parent ? TreeContext.Of(parent) : TreeContext.Top, screen, ref best);
        else VisitChildren(Stage.Root, TreeContext.Top, screen, ref best);
        return best.Target;
    }

    /// <summary>The part of a node's rectangle that the view and the clips above it leave, in screen units.</summary>
    public static Rect VisibleRect(Node node)
    {
        var context = TreeContext.Of(node);
        return node.Rect.Transformed(context.ToScreen).Intersect(context.Clip);
    }

    /// <summary>Whether a visual is drawn on the screen, whatever may cover it.</summary>
    public static bool IsShown(Visual visual)
    {
        if (!visual.IsRunning || !visual.HasContent) return false;
        var context = TreeContext.Of(visual.Node);
        // A zero determinant means a scale flattened to nothing. Without local bounds, the clip is
        // not checked.
        return context.Alpha * visual.Alpha > 0.05f && context.ToScreen.GetDeterminant() != 0
            && (visual.LocalBounds is not { } bounds || bounds.Transformed(context.ToScreen).Overlaps(context.Clip));
    }

    private static void VisitChildren(Node parent, in TreeContext context, Vector2 screen, ref (PointerTarget?, int Order) best)
    {
        for (int i = 0; i < parent.Children.Count; i++) Visit(parent.Children[i], context, screen, ref best);
    }

    private static void Visit(Node node, in TreeContext above, Vector2 screen, ref (PointerTarget?, int Order) best)
    {
        if (!node.ActiveSelf) return;
        var context = above.Enter(node);
        // Leaves out the whole subtree, not just this node.
        if (!context.TakesClicks || !context.Clip.Contains(screen)) return;

        foreach (var component in node.Components)
        {
            if (component is not PointerTarget { Enabled: true } target) continue;
            int order = context.CanvasOrder ?? target.SortingOrder;
            // Equality lets a later target replace an earlier one of the same order, and children
            // come after their parent: at order 0 throughout, a button beats the panel holding it.
            if (order >= best.Order && Matrix3x2.Invert(context.ToScreen, out var toLocal)
                && node.Rect.Inflated(target.Padding).Contains(Vector2.Transform(screen, toLocal)))
            {
                best = (target, order);
            }
        }
        VisitChildren(node, context, screen, ref best);
    }
}
