using SkiaSharp;

namespace Gleam.Engine;

/// <summary>
/// Frees the bitmaps that sets no longer hold, once nothing that may have been handed one still reads it. A frame is a reading: it
/// is counted from before it takes its first bitmap until it is done with the last. A bitmap given up during a reading waits for
/// the end of every reading that had begun by then; one that no reading can have is freed at once. Safe from any thread.
/// </summary>
internal static class RetiredRasters
{
    private static readonly Lock Gate = new();

    /// <summary>The readings under way, by the count of bitmaps given up before each began.</summary>
    private static readonly Dictionary<long, int> Readings = [];
    private static readonly Queue<(long Given, SKImage Image)> Waiting = [];
    private static long given;

    /// <summary>Begins a reading, which ends when the value is disposed of.</summary>
    public static Reading Read()
    {
        lock (Gate)
        {
            Readings[given] = Readings.GetValueOrDefault(given) + 1;
            return new Reading(given);
        }
    }

    /// <summary>Gives up a bitmap that its set has just let go of, and that no reading begun from now on can be handed.</summary>
    public static void Retire(SKImage? image)
    {
        if (image is null) return;
        List<SKImage>? free;
        lock (Gate)
        {
            Waiting.Enqueue((given++, image));
            free = Due();
        }
        Free(free);
    }

    private static void End(long began)
    {
        List<SKImage>? free;
        lock (Gate)
        {
            if (--Readings[began] == 0) Readings.Remove(began);
            free = Due();
        }
        Free(free);
    }

    /// <summary>Takes from the queue those given up before the oldest reading under way began.</summary>
    private static List<SKImage>? Due()
    {
        long oldest = long.MaxValue;
        foreach (long began in Readings.Keys) oldest = Math.Min(oldest, began);
        List<SKImage>? free = null;
        while (Waiting.TryPeek(out var next) && next.Given < oldest)
        {
            (free ??= []).Add(next.Image);
            Waiting.Dequeue();
        }
        return free;
    }

    /// <summary>
    /// Frees on a thread of the pool: most bitmaps are given up by the renewals of a new size while frames read, and handing a few
    /// hundred megabytes back to the system would otherwise fall to the frame that ends last.
    /// </summary>
    private static void Free(List<SKImage>? images)
    {
        if (images is null) return;
        ThreadPool.QueueUserWorkItem(static images =>
        {
            foreach (var image in images) image.Dispose();
        }, images, preferLocal: false);
    }

    public readonly struct Reading(long began) : IDisposable
    {
        public void Dispose() => End(began);
    }
}
