namespace Gleam.Engine;

/// <summary>An unseen picture that cuts out the visuals whose <see cref="Visual.Mask"/> it is, within a range of orders.</summary>
public sealed class SpriteMask(Sprite sprite) : Component
{
    public Sprite Sprite { get; set; } = sprite;

    /// <summary>In the node's units, in place of the sprite's own world size.</summary>
    public Vector2? Size { get; set; }

    /// <summary>The highest sorting order that it cuts.</summary>
    public int FrontOrder { get; set; } = int.MaxValue;

    /// <summary>It cuts only sorting orders above this one.</summary>
    public int BackOrder { get; set; } = int.MinValue;

    internal Rect LocalRect => SpriteRenderer.Place(Sprite, Size ?? Sprite.WorldSize);

    internal bool Cuts(int order) => IsRunning && order > BackOrder && order <= FrontOrder;
}
