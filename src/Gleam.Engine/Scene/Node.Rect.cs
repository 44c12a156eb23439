namespace Gleam.Engine;

public sealed partial class Node
{
    private Vector2 sizeDelta;

    /// <summary>Null hangs the node on its parent's pivot. Setting it keeps <see cref="AnchoredPosition"/>.</summary>
    public Anchor? Anchor
    {
        get;
        set
        {
            field = value;
            Moved();
        }
    }

    /// <summary>Where the node's position lies in its rectangle, in fractions from the bottom left.</summary>
    public Vector2 Pivot
    {
        get;
        set
        {
            field = value;
            Moved();
        }
    } = new(0.5f);

    /// <summary>Of the node's rectangle, in its own units; zero for a node that is only a point.</summary>
    public Vector2 Size
    {
        get => sizeDelta + AnchorSpan;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>How much larger than its anchor's span the rectangle is.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            if (sizeDelta == value) return;
            sizeDelta = value;
            Moved();
        }
    }

    public float Width
    {
        get => Size.X;
        set => Size = Size.WithX(value);
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size.WithY(value);
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Rect => new(-Pivot * Size, (Vector2.One - Pivot) * Size);

    public Rect WorldRect => Rect.Transformed(WorldMatrix);

    private Vector2 AnchorSpan => Anchor is { } anchor && Holder is not null ? (anchor.Max - anchor.Min) * Holder.Size : default;

    private Vector2 AnchorPoint => Anchor is { } anchor && Holder is not null
        ? (anchor.Min + (anchor.Max - anchor.Min) * Pivot - Holder.Pivot) * Holder.Size
        : default;
}
