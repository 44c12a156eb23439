using System.Diagnostics;

namespace Gleam.Engine;

/// <summary>
/// Rasterises the sprites that layouts have asked for on background threads, in the order of their asking, so that no panel stalls
/// as it opens. At a new scale it rasterises them all anew, those drawn last first, once the scale has held for a moment: while the
/// window's edge is dragged, each size would otherwise have them all made again, to be let go at the next. Before them, and at once,
/// it renews those that a frame has drawn from the bitmaps of the last scale, so that these are swapped for sharp ones as soon as
/// can be.
/// </summary>
public sealed class ArtWarmer
{
    private static readonly int Workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    private readonly Lock gate = new();
    private readonly Queue<Sprite> due = [];
    private readonly Queue<Sprite> renewals = [];
    private float warmedScale;
    private long scaleSince;
    private int knownCount;
    private int running;

    /// <summary>How long a new scale is to hold before all the sprites are rasterised anew at it.</summary>
    internal TimeSpan Settling { get; set; } = TimeSpan.FromSeconds(0.25);

    /// <summary>Whether nothing is being rasterised, nor waits for the next <see cref="Update"/>.</summary>
    public bool IsIdle
    {
        get
        {
            lock (gate) return running == 0 && renewals.Count == 0;
        }
    }

    /// <summary>Starts on what is new since the last call. It costs next to nothing when there is nothing.</summary>
    public void Update(float rasterScale)
    {
        lock (gate)
        {
            if (rasterScale != warmedScale)
            {
                // The first scale is the window's first frame, whose pictures are wanted at once.
                scaleSince = warmedScale == 0 ? 0 : Stopwatch.GetTimestamp();
                (warmedScale, knownCount) = (rasterScale, 0);
                due.Clear();
            }
            if (knownCount < Art.LoadedCount && (scaleSince == 0 || Stopwatch.GetElapsedTime(scaleSince) >= Settling))
            {
                var fresh = Art.LoadedSince(knownCount);
                if (knownCount == 0) fresh = [.. fresh.OrderByDescending(sprite => sprite.Rasters.LastAsked)];
                knownCount += fresh.Length;
                foreach (var sprite in fresh) due.Enqueue(sprite);
            }
            Start();
        }
    }

    /// <summary>
    /// Rasterises a sprite at the scale that it is drawn at by then, while the bitmaps of an earlier one stand in; from the next
    /// <see cref="Update"/> on, as a frame asks for this.
    /// </summary>
    internal void Renew(Sprite sprite)
    {
        lock (gate) renewals.Enqueue(sprite);
    }

    private void Start()
    {
        for (; running < Math.Min(Workers, due.Count + renewals.Count); running++) Task.Run(Warm);
    }

    private void Warm()
    {
        while (true)
        {
            // A renewal is for whatever scale the sprite is drawn at by the time that it comes up.
            (Sprite Sprite, float? Scale) next;
            lock (gate)
            {
                if (renewals.TryDequeue(out var renewed)) next = (renewed, null);
                else if (due.TryDequeue(out var fresh)) next = (fresh, warmedScale);
                else
                {
                    running--;
                    return;
                }
            }
            if (next.Scale is { } scale) next.Sprite.Prepare(scale);
            else next.Sprite.Rasters.Renew();
        }
    }
}
