using SkiaSharp;

namespace Gleam.Tests;

/// <summary>A view drawn at a new size, as the window draws it after a resize.</summary>
public sealed class ResizedViewTests : IDisposable
{
    private const int Small = 270;
    private const int Large = 1080;
    private const int PictureSide = 400;
    private const float Spacing = 3;

    private static readonly SKColor[] Colors = [SKColors.Red, SKColors.Lime, SKColors.Blue];

    private readonly GameDriver game = GameDriver.Empty();

    public ResizedViewTests()
    {
        // Pictures of their own, which no other test draws at another size meanwhile.
        for (int i = 0; i < Colors.Length; i++)
            Node.Create($"picture {i}").At(0, Spacing * (1 - i)).With(new SpriteRenderer(Picture(Colors[i])));
        game.Step();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_frame_at_a_new_size_draws_the_last_sizes_bitmaps_and_the_warmer_brings_sharp_ones()
    {
        var warmer = new ArtWarmer();
        using var renderer = new Renderer { Warmer = warmer };
        using (renderer.Snapshot(game.Run, Small))
            Assert.Equal(Colors.Length, renderer.RasterisedCount);

        using var resized = renderer.Snapshot(game.Run, Large);
        Assert.True(renderer.RasterisedCount == 0,
            $"The first frame at the new size rasterised {renderer.RasterisedCount} pictures itself, and drew {renderer.StandInCount} from the last size's bitmaps.");
        Assert.Equal(Colors.Length, renderer.StandInCount);
        Assert.Equal(Colors, Centres(resized));

        // As the window does once the frame is shown.
        warmer.Update(Renderer.RasterScale(Large));
        Assert.True(SpinWait.SpinUntil(() => warmer.IsIdle, TimeSpan.FromSeconds(30)), "The warmer did not finish.");
        using var swapped = renderer.Snapshot(game.Run, Large);
        Assert.Equal((0, 0), (renderer.RasterisedCount, renderer.StandInCount));
        using var fresh = new Renderer();
        using var expected = fresh.Snapshot(game.Run, Large);
        Assert.Equal(0, KeptDrawing.DifferingPixels(swapped, expected));
    }

    private static Sprite Picture(SKColor color)
    {
        using var bitmap = new SKBitmap(PictureSide, PictureSide);
        bitmap.Erase(color);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return Sprite.FromImageBytes(color.ToString(), data.ToArray())!;
    }

    /// <summary>The colour at the middle of each picture.</summary>
    private static SKColor[] Centres(SKImage view)
    {
        using var pixels = view.PeekPixels();
        return [.. Enumerable.Range(0, Colors.Length).Select(i =>
            pixels.GetPixelColor(view.Width / 2, (int)((0.5f - Spacing * (1 - i) / View.WorldHeight) * view.Height)))];
    }
}
