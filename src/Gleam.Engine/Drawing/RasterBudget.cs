using System.Diagnostics;

namespace Gleam.Engine;

/// <summary>
/// Bounds the bitmaps that pictures keep. Each picture that has ever been shown keeps its bitmaps for the window's scale, so that a
/// long sitting, which meets new pieces, events and colours as it goes, would otherwise hold more the longer it lasts.
/// </summary>
public static class RasterBudget
{
    /// <summary>Bytes held in the bitmaps of these pictures.</summary>
    public static long HeldBytes(IReadOnlyList<Sprite> sprites)
    {
        long bytes = 0;
        foreach (var held in Collect(sprites)) bytes += held.Bytes;
        return bytes;
    }

    /// <summary>
    /// Lets go of the bitmaps that were asked for longest ago until the rest fit in <paramref name="bytes"/>. Those asked for within
    /// <paramref name="grace"/> are kept even over the budget, so that a screen that needs more is not drawn anew on every frame, and
    /// no bitmap goes while a frame that has just been handed it may still be drawing it. A picture let go is drawn again when next
    /// shown.
    /// </summary>
    /// <returns>The bytes that are still held.</returns>
    public static long Limit(IReadOnlyList<Sprite> sprites, long bytes, TimeSpan grace)
    {
        var held = Collect(sprites);
        long total = 0;
        foreach (var one in held) total += one.Bytes;
        if (total <= bytes) return total;

        held.Sort(static (a, b) => a.LastAsked.CompareTo(b.LastAsked));
        long now = Stopwatch.GetTimestamp();
        foreach (var oldest in held)
        {
            if (total <= bytes || Stopwatch.GetElapsedTime(oldest.LastAsked, now) < grace) break;
            if (oldest.Set.Release(oldest)) total -= oldest.Bytes;
        }
        return total;
    }

    private static List<RasterSet.Held> Collect(IReadOnlyList<Sprite> sprites)
    {
        var held = new List<RasterSet.Held>();
        foreach (var sprite in sprites) sprite.Rasters.AddHeld(held);
        return held;
    }
}
