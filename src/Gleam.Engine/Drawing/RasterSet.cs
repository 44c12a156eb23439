using System.Diagnostics;
using SkiaSharp;

namespace Gleam.Engine;

/// <summary>
/// The bitmaps of one sprite. Level 0 matches the window's pixels when the sprite is shown at its own size; each level up doubles
/// the resolution, each level down halves it. They are made on first use, or when <see cref="RasterBudget"/> lets them go. When
/// the window's scale changes they become stand-ins, which a frame may draw, scaled, until the bitmaps of the new scale are made
/// beside it (<see cref="Renew"/>). A bitmap that the set lets go of is freed once no frame that may have been handed it, nor the
/// set's renewal, still reads it (<see cref="RetiredRasters"/>); so is a bitmap made for a scale that was left before it could be drawn.
/// </summary>
internal sealed class RasterSet(Vector2 size, Func<Action<SKCanvas>> open)
{
    public const int LowestLevel = -3;
    public const int HighestLevel = 1;

    private const int LevelCount = HighestLevel - LowestLevel + 1;
    private const float LargestSide = 4096;
    private const int BytesPerPixel = 4;

    /// <summary>Larger pictures are backdrops and covers, too soft to gain from a finer bitmap and too costly to keep one.</summary>
    private const float LargestMagnifiedArea = 600 * 600;

    private readonly Lock gate = new();
    private readonly SKImage?[] levels = new SKImage?[LevelCount];

    /// <summary>Bitmaps of earlier scales, the latest of each level, drawn until those of this scale are there.</summary>
    private readonly SKImage?[] standIns = new SKImage?[LevelCount];
    private readonly long[] lastAsked = new long[LevelCount];
    private Action<SKCanvas>? draw;
    private float baseScale;

    /// <summary>The levels that stand-ins were drawn for at this scale, as bits.</summary>
    private int wanted;

    /// <summary>
    /// Levels that a renewal made in place of stand-ins that frames drew, and that no frame has drawn yet, as bits. The stand-ins
    /// are kept until frames take them all, a few pictures to a frame (<see cref="RasterIntake"/>).
    /// </summary>
    private int fresh;
    private bool renewalAsked;
    private bool renewing;

    /// <summary>
    /// Bitmaps let go of while a renewal runs, which it may be halving lower levels from; they are given up when it is done, so that
    /// a long renewal holds back only its own set's.
    /// </summary>
    private List<SKImage>? letGoWhileRenewing;

    /// <summary>Where a bitmap that was asked for came from.</summary>
    public enum Source
    {
        Held,
        Rasterised,
        StandIn,
    }

    /// <summary>When any of its bitmaps was last asked for, as read without waiting for a set that is being rasterised.</summary>
    public long LastAsked => lastAsked.Max();

    /// <summary>The level that shows a picture at this multiple of its own size with next to no magnification.</summary>
    public static int LevelFor(float zoom) => Math.Clamp((int)MathF.Ceiling(MathF.Log2(zoom + 1e-6f) - 0.22f), LowestLevel, HighestLevel);

    /// <summary>The bitmap of that level at that scale, rasterised now if need be.</summary>
    public SKImage Get(float pixelsPerUnit, int level) => Show(pixelsPerUnit, level, intake: null, out _, out _);

    /// <summary>
    /// The bitmap to draw for that level at that scale. With an <paramref name="intake"/>, a set that has none of this scale but
    /// one of an earlier scale gives that one, to be drawn scaled, until <see cref="Renew"/> has made this scale's; and one whose
    /// renewed bitmap the frame has no room left to take in gives the stand-in once more. The caller reads the bitmap only within
    /// a reading of <see cref="RetiredRasters"/>.
    /// </summary>
    /// <param name="renew">Whether the caller is to see that <see cref="Renew"/> is called; it is told so once for each renewal.</param>
    public SKImage Show(float pixelsPerUnit, int level, RasterIntake? intake, out Source source, out bool renew)
    {
        lock (gate)
        {
            Rescale(pixelsPerUnit);
            int kept = size.X * size.Y > LargestMagnifiedArea ? Math.Min(level, 0) : level, index = kept - LowestLevel;
            lastAsked[index] = Stopwatch.GetTimestamp();
            (source, renew) = (Source.Held, false);
            if (levels[index] is { } held)
            {
                if ((fresh & (1 << index)) == 0 || intake is null) return held;
                if (!intake.Take(held) && StandIn(index) is var waiting and >= 0)
                {
                    lastAsked[waiting] = lastAsked[index];
                    source = Source.StandIn;
                    return standIns[waiting]!;
                }
                fresh &= ~(1 << index);
                if (fresh == 0) RetireStandIns();
                return held;
            }
            if (intake is not null && StandIn(index) is var standIn and >= 0)
            {
                // The stand-in is asked for too, so that no budget lets it go while frames draw it.
                lastAsked[standIn] = lastAsked[index];
                wanted |= 1 << index;
                (source, renew, renewalAsked) = (Source.StandIn, !renewalAsked, true);
                return standIns[standIn]!;
            }

            source = Source.Rasterised;
            var image = Level(kept);
            for (int i = 0; i < LevelCount; i++)
            {
                if (levels[i] is not null) Retire(standIns, i);
            }
            return image;
        }
    }

    /// <summary>
    /// Rasterises at the set's scale the levels that it has stand-ins for, or that stand-ins were drawn for, without holding the
    /// set meanwhile, so that a frame that draws it goes on with the stand-ins; then puts them in their place. Safe from any thread.
    /// </summary>
    public void Renew()
    {
        float scale;
        int due = 0;
        var made = new SKImage?[LevelCount];
        lock (gate)
        {
            if (renewing) return;
            scale = baseScale;
            for (int i = 0; i < LevelCount; i++)
            {
                if (levels[i] is null && (standIns[i] is not null || (wanted & (1 << i)) != 0)) due |= 1 << i;
                made[i] = levels[i];
            }
            if (due == 0)
            {
                if (fresh == 0) RetireStandIns();
                (wanted, renewalAsked) = (0, false);
                return;
            }
            draw ??= open();
            renewing = true;
        }

        var had = (SKImage?[])made.Clone();
        try
        {
            SKImage Made(int level) => made[level - LowestLevel] ??= Rasterise(level, scale, Made);
            for (int i = LevelCount - 1; i >= 0; i--)
            {
                if ((due & (1 << i)) != 0) Made(i + LowestLevel);
            }
        }
        finally
        {
            lock (gate)
            {
                // Should the scale have changed meanwhile, what was made stands in until the set is renewed again.
                bool current = baseScale == scale;
                for (int i = 0; i < LevelCount; i++)
                {
                    if (made[i] is not { } image || had[i] is not null) continue;
                    if (current && levels[i] is null)
                    {
                        levels[i] = image;
                        if ((wanted & (1 << i)) != 0) fresh |= 1 << i;
                    }
                    else if (current) RetiredRasters.Retire(image);
                    else
                    {
                        Retire(standIns, i);
                        standIns[i] = image;
                    }
                }
                if (current)
                {
                    if (fresh == 0) RetireStandIns();
                    wanted = 0;
                }
                (renewing, renewalAsked) = (false, false);
                foreach (var letGo in letGoWhileRenewing ?? []) RetiredRasters.Retire(letGo);
                letGoWhileRenewing = null;
            }
        }
    }

    /// <summary>Rasterises level 0 at that scale ahead of a first drawing, or renews a set that was drawn at another scale.</summary>
    public void Prepare(float pixelsPerUnit)
    {
        lock (gate)
        {
            Rescale(pixelsPerUnit);
            if (Array.TrueForAll(standIns, standIn => standIn is null))
            {
                lastAsked[-LowestLevel] = Stopwatch.GetTimestamp();
                Level(0);
                return;
            }
        }
        Renew();
    }

    /// <summary>Reads the drawing that the bitmaps are made from, if that has not been done.</summary>
    public void Open()
    {
        lock (gate) draw ??= open();
    }

    /// <summary>Reads a bitmap while no budget can let it go.</summary>
    public T Read<T>(float pixelsPerUnit, int level, Func<SKImage, T> read)
    {
        using var reading = RetiredRasters.Read();
        lock (gate) return read(Get(pixelsPerUnit, level));
    }

    /// <summary>
    /// Adds each bitmap that it holds, stand-ins too, with its size and when it was last asked for. A set that is being
    /// rasterised is passed over rather than waited for: it is in use.
    /// </summary>
    public void AddHeld(List<Held> into)
    {
        if (!gate.TryEnter()) return;
        try
        {
            for (int i = 0; i < 2 * LevelCount; i++)
            {
                if (Bitmap(i) is { } image) into.Add(new Held(this, i, image, lastAsked[i % LevelCount], BytesOf(image)));
            }
        }
        finally
        {
            gate.Exit();
        }
    }

    /// <returns>
    /// Whether the bitmap was let go; not when it has been asked for since it was listed, nor while the set is busy. It is freed
    /// once nothing reads it.
    /// </returns>
    public bool Release(in Held held)
    {
        if (!gate.TryEnter()) return false;
        try
        {
            if (Bitmap(held.Index) != held.Image || lastAsked[held.Index % LevelCount] != held.LastAsked) return false;
            int level = held.Index % LevelCount;
            if (held.Index < LevelCount) fresh &= ~(1 << level);
            Retire(held.Index < LevelCount ? levels : standIns, level);
            return true;
        }
        finally
        {
            gate.Exit();
        }
    }

    /// <param name="index">A level's place among the bitmaps of this scale, or past them among the stand-ins.</param>
    private SKImage? Bitmap(int index) => index < LevelCount ? levels[index] : standIns[index - LevelCount];

    /// <summary>
    /// At a new scale the bitmaps of the old one become stand-ins, in place of those of an older one. Those that were made and not
    /// yet drawn give way to what was drawn.
    /// </summary>
    private void Rescale(float pixelsPerUnit)
    {
        if (baseScale == pixelsPerUnit) return;
        for (int i = 0; i < LevelCount; i++)
        {
            if (levels[i] is null) continue;
            if ((fresh & (1 << i)) != 0 && standIns[i] is not null) Retire(levels, i);
            else
            {
                Retire(standIns, i);
                (standIns[i], levels[i]) = (levels[i], null);
            }
        }
        (baseScale, wanted, fresh) = (pixelsPerUnit, 0, 0);
    }

    private void RetireStandIns()
    {
        for (int i = 0; i < LevelCount; i++) Retire(standIns, i);
    }

    private void Retire(SKImage?[] bitmaps, int index)
    {
        if (bitmaps[index] is not { } image) return;
        if (renewing) (letGoWhileRenewing ??= []).Add(image);
        else RetiredRasters.Retire(image);
        bitmaps[index] = null;
    }

    private static long BytesOf(SKImage image) => (long)BytesPerPixel * image.Width * image.Height;

    /// <summary>The place of the stand-in of that level, else of that of the nearest finer level, else of the nearest coarser one.</summary>
    /// <returns>-1 if there is none.</returns>
    private int StandIn(int index)
    {
        for (int i = index; i < LevelCount; i++)
        {
            if (standIns[i] is not null) return i;
        }
        for (int i = index - 1; i >= 0; i--)
        {
            if (standIns[i] is not null) return i;
        }
        return -1;
    }

    private SKImage Level(int level) => levels[level - LowestLevel] ??= Rasterise(level, baseScale, Level);

    /// <param name="above">Gives the level above, which a lower level is halved from.</param>
    private SKImage Rasterise(int level, float pixelsPerUnit, Func<int, SKImage> above)
    {
        float scale = MathF.Min(MathF.ScaleB(pixelsPerUnit, level), LargestSide / MathF.Max(size.X, size.Y));
        int width = Math.Max(1, (int)MathF.Round(size.X * scale)), height = Math.Max(1, (int)MathF.Round(size.Y * scale));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (level < 0)
        {
            // Halving a bitmap is far cheaper than drawing the vectors again, and popups pass through every level as they open.
            surface.Canvas.DrawImage(above(level + 1), new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear));
        }
        else
        {
            surface.Canvas.Scale(width / size.X, height / size.Y);
            (draw ??= open())(surface.Canvas);
        }
        return surface.Snapshot();
    }

    /// <summary>One bitmap of a set, as <see cref="AddHeld"/> found it.</summary>
    public readonly record struct Held(RasterSet Set, int Index, SKImage Image, long LastAsked, long Bytes);
}
