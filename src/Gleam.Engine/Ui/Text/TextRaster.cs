/*
 * Renders a TextLayout to an image sized by its lines plus a margin on each side. Draw sets up a
 * canvas in layout units, has Shape turn the letters into positioned runs, then paints the
 * outlines and after them the fills. Shape hands over the ownership of its blobs, which Draw
 * disposes once each is filled.
 */
using SkiaSharp;

namespace Gleam.Engine;

/// <summary>Draws a laid-out text into a bitmap, so that a label costs no more each frame than a sprite.</summary>
internal static class TextRaster
{
    private const float LargestSide = 4096;

    /// <summary>The room around the lines for outline, drop, accents and tails.</summary>
    public static float Margin(TextLayout layout, TextStyle style) => layout.FontSize * (style.Outline + style.Drop + 0.12f);

    public static SKImage Draw(TextLayout layout, TextStyle style, float pixelsPerUnit)
    {
        var size = layout.Size + new Vector2(2 * Margin(layout, style));
        // An empty text still gets one pixel, and a side beyond the limit is capped at the cost of
        // sharpness.
        var pixels = Vector2.Clamp(Vector2.Round(size * pixelsPerUnit), Vector2.One, new Vector2(LargestSide));
        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        // Scaling by the rounded and clamped size, not by pixelsPerUnit, makes the text fill the
        // bitmap exactly.
        canvas.Scale(pixels.X / size.X, pixels.Y / size.Y);
        canvas.Translate(Margin(layout, style), Margin(layout, style));

        var runs = Shape(layout, style);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (style.Outline > 0)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            // A stroke is centred on the contour, so half falls inside: an outline of 0.1 at size
            // 40 needs a stroke of 8 to show 4.
            paint.StrokeWidth = 2 * style.Outline * layout.FontSize;
            paint.Color = style.OutlineColor.ToSkia();
            // Outlines of all runs come before any fill, or one run's outline would cover its
            // neighbour's letters.
            foreach (var (blob, _) in runs)
            {
                canvas.DrawText(blob, 0, 0, paint);
                if (style.Drop > 0) canvas.DrawText(blob, 0, style.Drop * layout.FontSize, paint);
            }
        }
        paint.Style = SKPaintStyle.Fill;
        foreach (var (blob, color) in runs)
        {
            paint.Color = color.ToSkia();
            canvas.DrawText(blob, 0, 0, paint);
            blob.Dispose();
        }
        return surface.Snapshot();
    }

    /// <summary>The positioned glyphs, gathered by typeface and colour.</summary>
    private static List<(SKTextBlob Blob, Color Color)> Shape(TextLayout layout, TextStyle style)
    {
        var placed = new List<(TextLayout.Letter Letter, SKPoint At)>();
        // The first baseline lies below the middle of the first line: at size 100 and line height
        // 118, y is 59 + 35.5 = 94.5.
        float blockWidth = layout.Size.X, y = layout.LineHeight / 2 + Font.BaselineDrop * layout.FontSize;
        foreach (var line in layout.Lines)
        {
            float slack = blockWidth - TextLayout.Advance(line) * layout.FontSize;
            float x = style.Align switch { TextAlign.Left => 0, TextAlign.Right => slack, _ => slack / 2 };
            foreach (var letter in line)
            {
                placed.Add((letter, new SKPoint(x, y)));
                x += letter.Glyph.Advance * layout.FontSize;
            }
            y += layout.LineHeight;
        }

        var runs = new List<(SKTextBlob, Color)>();
        using var builder = new SKTextBlobBuilder();
        // A run has one font and one paint colour, so fallback typefaces and colour tags each
        // split the text.
        foreach (var run in placed.GroupBy(item => (item.Letter.Glyph.Typeface, item.Letter.Color)))
        {
            using var font = Font.Open(run.Key.Typeface, layout.FontSize);
            builder.AddPositionedRun([.. run.Select(item => item.Letter.Glyph.Id)], font, [.. run.Select(item => item.At)]);
            // Build empties the builder, which lets the next group reuse it; a group has at least
            // one glyph, so there is a blob to return.
            runs.Add((builder.Build()!, run.Key.Color));
        }
        return runs;
    }
}
