namespace Gleam.Engine;

/// <summary>A component that is drawn. Higher sorting orders lie on top; equal ones are drawn in the order of the tree.</summary>
public abstract class Visual(int sortingOrder = 0) : Component
{
    /// <summary>Multiplies what is drawn.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Ignored where <see cref="FollowsCanvas"/> applies.</summary>
    public int SortingOrder { get; set; } = sortingOrder;

    /// <summary>
    /// Under a <see cref="Canvas"/>, take that canvas's order and obey its groups and clips. Images and labels do by default;
    /// set it on particles or sprites that are part of a layout.
    /// </summary>
    public bool FollowsCanvas { get; set; }

    /// <summary>Adds its light to what lies behind instead of covering it.</summary>
    public bool Additive { get; set; }

    /// <summary>Shows this visual only where the mask's picture is opaque.</summary>
    public SpriteMask? Mask { get; set; }

    /// <summary>The upright world rectangle around what is drawn.</summary>
    public Rect Bounds => (LocalBounds ?? default).Transformed(Node.WorldMatrix);

    /// <summary>In the node's space; null for a visual that cannot tell, and is never culled.</summary>
    internal abstract Rect? LocalBounds { get; }

    internal abstract bool HasContent { get; }

    internal abstract void Draw(Painter painter);
}
