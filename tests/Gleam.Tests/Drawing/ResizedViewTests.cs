/*
 * Checks how pictures pass from the bitmaps of one window size to those of the next. Each test
 * draws a first size with a Renderer, changes the width, and lets an ArtWarmer make the new
 * bitmaps between frames. The order is that of a window: Snapshot first, then Update with the new
 * scale, then a wait until the warmer is idle, and only then the frames that take the results in.
 * RasterisedCount and StandInCount tell how a frame got its pictures, and the Held lists tell
 * which bitmaps the pictures still own.
 */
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
    private readonly List<Sprite> pictures = [];

    /// <summary>
    /// The pictures stand in one column at y 3, 0 and -3, in the order of Colors. Centres works out
    /// its sample points from the same formula, so the two must change together.
    /// </summary>
    public ResizedViewTests()
    {
        // Pictures of their own, which no other test draws at another size meanwhile.
        for (int i = 0; i < Colors.Length; i++) Show(Picture(Colors[i]), 0, Spacing * (1 - i));
        game.Step();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_frame_at_a_new_size_draws_the_last_sizes_bitmaps_and_the_warmer_brings_sharp_ones()
    {
        var warmer = new ArtWarmer();
        using var renderer = new Renderer { Warmer = warmer };
        // No bitmap exists yet that could stand in, so this frame has to rasterise all three.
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
        // A frame takes in only a few of them.
        for (int frame = 1; frame < Colors.Length; frame++)
        {
            using (renderer.Snapshot(game.Run, Large)) Assert.Equal(0, renderer.RasterisedCount);
        }
        // The loop above drew two frames, so this is the third since the warmer finished. That is
        // time enough even if a frame takes in a single picture.
        using var swapped = renderer.Snapshot(game.Run, Large);
        Assert.Equal((0, 0), (renderer.RasterisedCount, renderer.StandInCount));
        using var fresh = new Renderer();
        using var expected = fresh.Snapshot(game.Run, Large);
        Assert.Equal(0, KeptDrawing.DifferingPixels(swapped, expected));
    }

    [Fact]
    public void A_drag_frees_the_bitmaps_of_each_size_once_no_frame_or_warmer_reads_them()
    {
        var warmer = new ArtWarmer();
        using var renderer = new Renderer { Warmer = warmer };
        // Compared by reference, so that a bitmap counts once however often Note meets it.
        var seen = new HashSet<SKImage>(ReferenceEqualityComparer.Instance);
        void Note()
        {
            foreach (var held in Held()) seen.Add(held.Image);
        }

        // Out and back, each size drawn from the last one's bitmaps, renewed by the warmer, and drawn sharp; halfway, the budget
        // lets go of all that is not in use.
        int[] widths = [.. Enumerable.Range(0, 12).Select(step => Small + step * 60), .. Enumerable.Range(0, 12).Select(step => Small + (12 - step) * 60)];
        // The widths go 270, 330 and so on to 990, then back down to 330. The largest comes up
        // once, so the budget is applied a single time, at the turn.
        foreach (int width in widths)
        {
            using (renderer.Snapshot(game.Run, width)) Note();
            warmer.Update(Renderer.RasterScale(width));
            WaitFor(warmer);
            Note();
            using (renderer.Snapshot(game.Run, width)) Note();
            if (width == widths.Max()) RasterBudget.Limit(pictures, 0, TimeSpan.Zero);
        }

        var kept = new HashSet<SKImage>(Held().Select(held => held.Image), ReferenceEqualityComparer.Instance);
        // A disposed SKImage has a Handle of zero, so this counts the bitmaps that no picture
        // holds any more but that are still alive. It is evaluated anew on each spin, as freeing
        // may lag behind the last frame.
        int Unfreed() => seen.Count(image => !kept.Contains(image) && image.Handle != 0);
        Assert.True(SpinWait.SpinUntil(() => Unfreed() == 0, TimeSpan.FromSeconds(10)),
            $"{Unfreed()} of the {seen.Count - kept.Count} bitmaps that the pictures let go of over the drag were not freed.");
        // One to two bitmaps a picture on average: more would mean that old sizes pile up.
        Assert.InRange(kept.Count, Colors.Length, 2 * Colors.Length);
    }

    [Fact]
    public void After_a_resize_frames_take_the_sharp_pictures_in_a_few_at_a_time()
    {
        // Enough pictures that the warmer's bitmaps of them are more than a frame takes in.
        for (int i = 0; i < 6; i++) Show(Picture(Colors[i % Colors.Length]), i % 2 == 0 ? -1.9f : 1.9f, 3.5f - i / 2 * 3.5f);
        // The division i / 2 is between integers, so the six stand in pairs at y 3.5, 0 and -3.5,
        // left and right of the column that Centres samples. With the three from the constructor
        // that makes nine.
        game.Step();
        var warmer = new ArtWarmer();
        using var renderer = new Renderer { Warmer = warmer };
        using (renderer.Snapshot(game.Run, Small)) { }
        using (renderer.Snapshot(game.Run, Large))
            Assert.Equal(pictures.Count, renderer.StandInCount);
        warmer.Update(Renderer.RasterScale(Large));
        WaitFor(warmer);

        var standing = new List<int>();
        for (int frame = 0; frame < 30 && standing.LastOrDefault(-1) != 0; frame++)
        {
            using var view = renderer.Snapshot(game.Run, Large);
            Assert.Equal(0, renderer.RasterisedCount);
            Assert.Equal(Colors, Centres(view));
            standing.Add(renderer.StandInCount);
        }
        Assert.True(standing.Count > 2 && standing[0] > 0 && standing[^1] == 0,
            $"Of the {pictures.Count} pictures, the frames after the warmer was done still drew {string.Join(", ", standing)} from the last size's bitmaps.");
        // The counts may stay level but not rise: 6, 3, 3, 0 would pass and 3, 6, 0 would not.
        Assert.True(standing.SequenceEqual(standing.Order().Reverse()), $"Stand-ins came back: {string.Join(", ", standing)}.");
    }

    [Fact]
    public void While_the_size_keeps_changing_the_warmer_leaves_undrawn_pictures_until_it_holds()
    {
        // A colour that no other test asks for, so that no one else draws this picture meanwhile.
        var offscreen = Art.Get("map/level", new Hue(0x010203, 0x040506, 0x070809, 0x0a0b0c));
        // The picture is in no node, so this call is what gives it its first bitmaps.
        offscreen.Prepare(Renderer.RasterScale(Small));
        var first = Images(offscreen);
        // With an hour to settle, no size in the drag below lasts long enough to count as held.
        var warmer = new ArtWarmer { Settling = TimeSpan.FromHours(1) };
        using var renderer = new Renderer { Warmer = warmer };

        // The window's first size, then a drag.
        foreach (int width in Enumerable.Range(0, 9).Select(step => Small + step * 90))
        {
            using (renderer.Snapshot(game.Run, width)) { }
            warmer.Update(Renderer.RasterScale(width));
            WaitFor(warmer);
        }
        // The very same image objects are still there, so nothing was drawn anew for this picture.
        Assert.True(first.SetEquals(Images(offscreen)), "The warmer rasterised a picture that no frame drew at a size that did not hold.");

        // The last size holds.
        float last = Renderer.RasterScale(Small + 8 * 90);
        // The last width was 270 + 8 * 90 = 990. Without a settling time the same scale, passed
        // once more, counts as holding.
        warmer.Settling = TimeSpan.Zero;
        warmer.Update(last);
        WaitFor(warmer);
        using (RetiredRasters.Read())
        {
            offscreen.Rasters.Show(last, 0, null, out var source, out _);
            Assert.Equal(RasterSet.Source.Held, source);
        }
    }

    private static HashSet<SKImage> Images(Sprite sprite)
    {
        var held = new List<RasterSet.Held>();
        sprite.Rasters.AddHeld(held);
        return new HashSet<SKImage>(held.Select(one => one.Image), ReferenceEqualityComparer.Instance);
    }

    private static void WaitFor(ArtWarmer warmer) =>
        Assert.True(SpinWait.SpinUntil(() => warmer.IsIdle, TimeSpan.FromSeconds(30)), "The warmer did not finish.");

    private List<RasterSet.Held> Held()
    {
        var held = new List<RasterSet.Held>();
        foreach (var picture in pictures) picture.Rasters.AddHeld(held);
        return held;
    }

    private void Show(Sprite picture, float x, float y)
    {
        pictures.Add(picture);
        Node.Create($"picture {pictures.Count}").At(x, y).With(new SpriteRenderer(picture));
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
        // World y grows upwards and image rows downwards, hence the minus: y 0 falls on the middle
        // row, and picture 0, at y 3, lies 3 / WorldHeight of the image's height above it.
        return [.. Enumerable.Range(0, Colors.Length).Select(i =>
            pixels.GetPixelColor(view.Width / 2, (int)((0.5f - Spacing * (1 - i) / View.WorldHeight) * view.Height)))];
    }
}
