/*
 * Draws three one-colour pictures one at a time and checks which of their bitmaps
 * RasterBudget.Limit keeps. Show puts a picture into the scene, steps the game, takes a screenshot
 * and removes the picture again, so the order of the Show calls is the order of last use that
 * Limit goes by.
 */
using SkiaSharp;

namespace Gleam.Tests;

public sealed class RasterBudgetTests : IDisposable
{
    private const int Side = 400;

    private readonly GameDriver game = GameDriver.Empty();
    private readonly Sprite[] pictures = [Picture(SKColors.Red), Picture(SKColors.Lime), Picture(SKColors.Blue)];

    public void Dispose() => game.Dispose();

    [Fact]
    public void KeepsWhatWasDrawnLastWithinTheBudgetAndDrawsTheRestAnewAlike()
    {
        var first = Show(0);
        Assert.Contains(SKColors.Red, first);
        Show(1);
        Show(2);
        // The pictures are equally large, so a third of the total is what one of them holds.
        long each = RasterBudget.HeldBytes(pictures) / pictures.Length;
        Assert.True(each > 0);

        // With room for one bitmap and no grace, pictures 0 and 1 let go and picture 2, drawn
        // last, stays.
        Assert.Equal(each, RasterBudget.Limit(pictures, each, TimeSpan.Zero));
        Assert.Equal(0, RasterBudget.HeldBytes(pictures[..2]));
        Assert.Equal(each, RasterBudget.HeldBytes(pictures[2..]));

        Assert.Equal(first, Show(0));
        Assert.Equal(2 * each, RasterBudget.HeldBytes(pictures));
    }

    [Fact]
    public void KeepsWhatWasDrawnWithinTheGraceOverTheBudget()
    {
        Show(0);
        Show(1);
        long held = RasterBudget.HeldBytes(pictures);

        // Both were drawn within the last hour, so even a budget of zero takes nothing from them.
        Assert.Equal(held, RasterBudget.Limit(pictures, 0, TimeSpan.FromHours(1)));
        Assert.Equal(0, RasterBudget.Limit(pictures, 0, TimeSpan.Zero));
    }

    private static Sprite Picture(SKColor color)
    {
        using var bitmap = new SKBitmap(Side, Side);
        bitmap.Erase(color);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return Sprite.FromImageBytes(color.ToString(), data.ToArray())!;
    }

    /// <returns>The colours of a row through the middle of the screen.</returns>
    private SKColor[] Show(int index)
    {
        var node = Node.Create("picture");
        node.Add(new SpriteRenderer(pictures[index], 1));
        game.Step();
        using var image = game.Screenshot();
        using var pixels = image.PeekPixels();
        node.Destroy();
        game.Step();
        return [.. Enumerable.Range(0, image.Width).Select(x => pixels.GetPixelColor(x, image.Height / 2))];
    }
}
