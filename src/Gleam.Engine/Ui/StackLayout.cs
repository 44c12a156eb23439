/*
 * Lines up a node's active children along one axis and leaves their other coordinate alone.
 * Arrange sums their lengths, resizes the node if it fits its content, then places them in child
 * order; the resize comes first because the placing reads the node's rectangle.
 */
namespace Gleam.Engine;

/// <summary>A column that hangs from the top of its node, or a row about its middle. Children keep their place across it.</summary>
public sealed class StackLayout : LayoutGroup
{
    public bool IsRow { get; set; }

    public override void Arrange()
    {
        var children = Node.Children;
        // Starting one gap short leaves gaps only between children: lengths 10 and 20 with a gap
        // of 5 give 35. With no active child just -Gap is left, which the clamp turns into 0.
        float length = -Gap;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf) length += LengthOf(children[i]) + Gap;
        }
        length = MathF.Max(0, length);
        if (FitsContent) Node.Size = IsRow ? Node.Size.WithX(length + 2 * Padding) : Node.Size.WithY(length + 2 * Padding);

        var rect = Node.Rect;
        float passed = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf) continue;
            float middle = passed + LengthOf(child) / 2;
            var place = Centering(child, new Vector2(rect.Center.X - length / 2 + middle, rect.Max.Y - Padding - middle));
            child.LocalPosition = IsRow ? child.LocalPosition.WithX(place.X) : child.LocalPosition.WithY(place.Y);
            passed += LengthOf(child) + Gap;
        }
    }

    private float LengthOf(Node child) => IsRow ? child.Width : child.Height;
}
