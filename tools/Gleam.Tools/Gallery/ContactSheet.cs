/*
 * Scales captioned images into equal cells, row by row from the top left, and returns the grid as
 * a new image that the caller must dispose of; the input images stay the caller's.
 */
using SkiaSharp;

namespace Gleam.Tools;

/// <summary>Captioned pictures of one shape in a grid.</summary>
internal static class ContactSheet
{
    private const int Gap = 8;
    private const int CaptionHeight = 24;

    private static readonly SKTypeface Typeface = SKTypeface.FromFile(Assets.PathOf("fonts/Nunito_900Black.ttf"));

    public static SKImage Draw(IReadOnlyList<(string Caption, SKImage Image)> cells, int columns, int cellWidth)
    {
        // Needs at least one cell, as the column count divides below. Rows round up: 9 cells in 4
        // columns give (9 + 3) / 4 = 3.
        columns = Math.Min(columns, cells.Count);
        int rows = (cells.Count + columns - 1) / columns;
        // The first image sets the shape of every cell, so one of other proportions would be drawn
        // stretched.
        int cellHeight = cellWidth * cells[0].Image.Height / cells[0].Image.Width;
        int pitchX = cellWidth + Gap, pitchY = cellHeight + CaptionHeight + Gap;

        using var surface = SKSurface.Create(new SKImageInfo(columns * pitchX + Gap, rows * pitchY + Gap));
        using var font = new SKFont(Typeface, 16);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.Clear(new SKColor(0xff1d1333));
        foreach (var (index, (caption, image)) in cells.Index())
        {
            var place = SKRect.Create(Gap + index % columns * pitchX, Gap + index / columns * pitchY, cellWidth, cellHeight);
            surface.Canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            surface.Canvas.DrawText(caption, place.MidX, place.Bottom + CaptionHeight - 5, SKTextAlign.Center, font, paint);
        }
        return surface.Snapshot();
    }
}
