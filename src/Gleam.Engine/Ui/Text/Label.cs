using SkiaSharp;

namespace Gleam.Engine;

/// <summary>
/// A text in its node's rectangle. Outside a canvas it is a world text with its own sorting order; scale its node to bring canvas
/// units down to world units. A rectangle without width or height sets no limit that way.
/// </summary>
public sealed class Label : Visual
{
    private Laid? laid;
    private SKImage? image;
    private float imageScale;

    public Label(string text, TextStyle style) => (Text, Style, FollowsCanvas) = (text, style, true);

    public string Text { get; set; }

    public TextStyle Style { get; set; }

    /// <summary>The size of the text as it is shown, after wrapping and shrinking.</summary>
    public Vector2 TextSize => Layout().Size;

    internal override Rect? LocalBounds
    {
        get
        {
            var (rect, current) = (Node.Rect, Layout());
            var slack = (rect.Size - current.Size) / 2;
            float x = Style.Align switch { TextAlign.Left => -slack.X, TextAlign.Right => slack.X, _ => 0 };
            var center = rect.Center + new Vector2(x, Style.AlignsTop ? slack.Y : 0);
            return Rect.Around(center, current.Size).Inflated(TextRaster.Margin(current.Lines, Style));
        }
    }

    internal override bool HasContent => Text.Length > 0;

    /// <summary>The size that a text takes at its style's full size, wrapped at a width if the style wraps and one is given.</summary>
    public static Vector2 Measure(string text, TextStyle style, float width = 0) =>
        new TextLayout(text, style, new Vector2(style.Wraps ? width : 0, 0)).Size;

    /// <summary>Shows a number without building its text again while it stays the same.</summary>
    public void SetNumber(int number)
    {
        Span<char> digits = stackalloc char[11];
        number.TryFormat(digits, out int length, provider: System.Globalization.CultureInfo.InvariantCulture);
        if (!digits[..length].SequenceEqual(Text)) Text = new string(digits[..length]);
    }

    internal override void Draw(Painter painter)
    {
        var (current, zoom) = (Layout(), painter.Zoom);
        float scale = MathF.ScaleB(painter.RasterScale, Math.Max(-1, RasterSet.LevelFor(MathF.Max(zoom.X, zoom.Y))));

        // A bitmap up to twice too fine is kept, so that a pulsing label is not drawn again on every beat.
        if (image is null || imageScale < scale || imageScale > 2 * scale)
        {
            image?.Dispose();
            (image, imageScale) = (TextRaster.Draw(current.Lines, Style, scale), scale);
        }
        painter.DrawImage(image, LocalBounds!.Value);
    }

    protected internal override void OnDisable() => DropImage();

    protected internal override void OnCloned() => image = null;

    private Laid Layout()
    {
        if (laid is not null && laid.Text == Text && laid.Style == Style && laid.Box == Node.Size) return laid;
        DropImage();
        var lines = new TextLayout(Text, Style, Node.Size);
        return laid = new Laid(Text, Style, Node.Size, lines, lines.Size);
    }

    private void DropImage()
    {
        image?.Dispose();
        image = null;
    }

    private sealed record Laid(string Text, TextStyle Style, Vector2 Box, TextLayout Lines, Vector2 Size);
}
