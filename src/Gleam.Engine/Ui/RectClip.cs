namespace Gleam.Engine;

/// <summary>Hides the parts of a layout that lie outside this node's rectangle, from the eye and from the pointer.</summary>
public sealed class RectClip : TreeModifier
{
    internal override TreeContext Apply(TreeContext context) =>
        context with { Clip = context.Clip.Intersect(Node.Rect.Transformed(context.ToScreen)) };
}
