/*
 * Paints one map twice onto equal white surfaces, once with Renderer.Draw and once by playing the
 * pictures from Renderer.Record in order, and compares the two pixel by pixel. The part size runs
 * from a single visual to ten thousand.
 */
using SkiaSharp;
using static Gleam.Harness.MapDriving;

namespace Gleam.Tests;

/// <summary>A view recorded in parts shows, when the parts are drawn in turn, just what the renderer draws of it.</summary>
public sealed class RecordedViewTests
{
    private static readonly SKSizeI Window = new(300, 500);

    /// <summary>Letterboxed, as in a window of another shape.</summary>
    private static readonly SKRect Viewport = SKRect.Create(15, 10, 270, 480);

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(10_000)]
    public void The_parts_of_a_recorded_map_drawn_in_turn_make_the_picture_that_the_renderer_draws(int visualsEach)
    {
        using var game = StartOnMap(13);
        using var renderer = new Renderer();
        using var drawn = Paint(canvas => renderer.Draw(game.Run, canvas, Viewport));

        var parts = renderer.Record(game.Run, Viewport, visualsEach);
        using var played = Paint(canvas =>
        {
            // Clear keeps to the clip, so only the viewport turns black and the margin stays
            // white. Restore lifts the clip before the parts are played.
            canvas.Save();
            canvas.ClipRect(Viewport);
            canvas.Clear(SKColors.Black);
            canvas.Restore();
            foreach (var part in parts)
            {
                using (part) canvas.DrawPicture(part);
            }
        });

        // Rounded up, so that a last part may be short: 17 visuals at 8 each make (17 + 7) / 8 = 3
        // parts.
        Assert.Equal((renderer.DrawnCount + visualsEach - 1) / visualsEach, parts.Count);
        Assert.Equal(0, KeptDrawing.DifferingPixels(drawn, played));
    }

    private static SKImage Paint(Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Window.Width, Window.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.White);
        draw(surface.Canvas);
        return surface.Snapshot();
    }
}
