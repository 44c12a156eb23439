namespace Gleam.Engine;

/// <summary>A picture in its node's rectangle. A sliced sprite stretches between its borders; no sprite is a plain colour.</summary>
public sealed class Image : Visual
{
    public Image(Sprite? sprite = null) => (Sprite, FollowsCanvas) = (sprite, true);

    public Sprite? Sprite { get; set; }

    /// <summary>Fits a sprite that is not sliced inside the rectangle; when off, it is stretched over it.</summary>
    public bool KeepsAspect { get; set; } = true;

    /// <summary>Scales the borders of a sliced sprite.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>The share that is shown, from 0 to 1.</summary>
    public float Fill { get; set; } = 1;

    public FillMode FillMode { get; set; }

    internal override Rect? LocalBounds
    {
        get
        {
            var rect = Node.Rect;
            if (Sprite is not { IsSliced: false } || !KeepsAspect) return rect;
            var room = rect.Size / Sprite.Size;
            return Rect.Around(rect.Center, Sprite.Size * MathF.Min(room.X, room.Y));
        }
    }

    internal override bool HasContent => Fill > 0 && Node.Size is { X: > 0, Y: > 0 };

    internal override void Draw(Painter painter)
    {
        var rect = LocalBounds!.Value;
        if (Fill < 1) ClipToFill(painter, rect);

        if (Sprite is null) painter.FillRect(rect);
        else if (Sprite.IsSliced) painter.DrawSliced(Sprite, rect, BorderScale);
        else painter.DrawSprite(Sprite, rect);

        if (Fill < 1) painter.EndClip();
    }

    private void ClipToFill(Painter painter, Rect rect)
    {
        var share = FillMode == FillMode.FromLeft ? new Vector2(Fill, 1) : new Vector2(1, Fill);
        if (FillMode == FillMode.Clockwise) painter.BeginPieClip(rect, Fill);
        else painter.BeginClip(rect with { Max = rect.Min + rect.Size * share });
    }
}
