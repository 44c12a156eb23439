using SkiaSharp;

namespace Gleam.Tests;

public sealed class RasterSetTests
{
    [Fact]
    public async Task A_bitmap_let_go_while_a_renewal_halves_from_it_is_freed_only_once_the_renewal_is_done()
    {
        using var drawing = new ManualResetEventSlim();
        using var resume = new ManualResetEventSlim();
        bool holdUp = false;
        var set = new RasterSet(new System.Numerics.Vector2(64, 64), () => canvas =>
        {
            canvas.Clear(SKColors.Red);
            if (!Volatile.Read(ref holdUp)) return;
            drawing.Set();
            resume.Wait();
        });
        using (RetiredRasters.Read())
        {
            set.Get(1, 1);
            set.Get(1, -1);
        }

        // At a new scale a frame makes level 0 itself; the other levels stand in, to be renewed from it.
        using (RetiredRasters.Read()) set.Get(2, 0);
        Volatile.Write(ref holdUp, true);
        var renewal = Task.Run(set.Renew);
        Assert.True(drawing.Wait(TimeSpan.FromSeconds(10)), "The renewal did not draw.");

        // The budget lets go of level 0 as the renewal is about to halve level -1 from it.
        var held = new List<RasterSet.Held>();
        set.AddHeld(held);
        var levelZero = held.Single(one => one.Index == -RasterSet.LowestLevel);
        Assert.True(set.Release(levelZero));
        bool freedUnderIt = levelZero.Image.Handle == 0;
        resume.Set();
        await renewal;

        var halved = set.Read(2, -1, image =>
        {
            using var pixels = image.PeekPixels();
            return pixels.GetPixelColor(image.Width / 2, image.Height / 2);
        });
        Assert.False(freedUnderIt, "The bitmap was freed while the renewal was still to halve from it.");
        Assert.Equal(SKColors.Red, halved);
        Assert.True(SpinWait.SpinUntil(() => levelZero.Image.Handle == 0, TimeSpan.FromSeconds(10)), "The bitmap was never freed.");
    }
}
