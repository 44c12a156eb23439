using SkiaSharp;

namespace Gleam.Tests;

public sealed class RasterSetTests : IDisposable
{
    private readonly ManualResetEventSlim drawing = new(), resume = new();
    private bool holdUp;

    public void Dispose()
    {
        resume.Set();
        drawing.Dispose();
        resume.Dispose();
    }

    [Fact]
    public async Task A_bitmap_let_go_while_a_renewal_halves_from_it_is_freed_only_once_the_renewal_is_done()
    {
        var set = Latched();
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

    [Fact]
    public async Task A_long_renewal_holds_back_the_freeing_of_its_own_sets_bitmaps_only()
    {
        var renewed = Latched();
        using (RetiredRasters.Read()) renewed.Get(1, 1);
        using (RetiredRasters.Read()) renewed.Get(2, 0);
        Volatile.Write(ref holdUp, true);
        var renewal = Task.Run(renewed.Renew);
        Assert.True(drawing.Wait(TimeSpan.FromSeconds(10)), "The renewal did not draw.");

        // Another picture, drawn at a new scale by a frame of its own, lets go of its bitmap of the last one.
        var other = new RasterSet(new System.Numerics.Vector2(64, 64), () => canvas => canvas.Clear(SKColors.Blue));
        using (RetiredRasters.Read()) other.Get(1, 0);
        var held = new List<RasterSet.Held>();
        other.AddHeld(held);
        using (RetiredRasters.Read()) other.Get(2, 0);
        Assert.True(SpinWait.SpinUntil(() => held[0].Image.Handle == 0, TimeSpan.FromSeconds(10)),
            "A bitmap that no frame reads waited for another picture's renewal.");
        resume.Set();
        await renewal;
    }

    /// <summary>A set whose drawing, once <see cref="holdUp"/> is set, waits for <see cref="resume"/>.</summary>
    private RasterSet Latched() => new(new System.Numerics.Vector2(64, 64), () => canvas =>
    {
        canvas.Clear(SKColors.Red);
        if (!Volatile.Read(ref holdUp)) return;
        drawing.Set();
        resume.Wait();
    });
}
