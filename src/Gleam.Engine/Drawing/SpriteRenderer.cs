namespace Gleam.Engine;

/// <summary>A picture in the world, with its pivot on the node.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null, int sortingOrder = 0) : Visual(sortingOrder)
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>In the node's units, in place of the sprite's own world size. A sliced sprite keeps its borders.</summary>
    public Vector2? Size { get; set; }

    internal override Rect? LocalBounds => Sprite is null ? default(Rect) : Place(Sprite, Size ?? Sprite.WorldSize);

    internal override bool HasContent => Sprite is not null;

    internal static Rect Place(Sprite sprite, Vector2 size) => new(-sprite.Pivot * size, (Vector2.One - sprite.Pivot) * size);

    internal override void Draw(Painter painter)
    {
        var rect = LocalBounds!.Value;
        if (Size is not null && Sprite!.IsSliced) painter.DrawSliced(Sprite, rect, 1 / View.UnitsPerWorld);
        else painter.DrawSprite(Sprite!, rect);
    }
}
