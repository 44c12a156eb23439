using System.Diagnostics;
using SkiaSharp;

namespace Gleam.Engine;

/// <summary>
/// The bitmaps of one sprite. Level 0 matches the window's pixels when the sprite is shown at its own size; each level up doubles
/// the resolution, each level down halves it. They are made on first use and dropped when the window's scale changes, or when
/// <see cref="RasterBudget"/> lets them go.
/// </summary>
internal sealed class RasterSet(Vector2 size, Func<Action<SKCanvas>> open)
{
    public const int LowestLevel = -3;
    public const int HighestLevel = 1;

    private const float LargestSide = 4096;
    private const int BytesPerPixel = 4;

    /// <summary>Larger pictures are backdrops and covers, too soft to gain from a finer bitmap and too costly to keep one.</summary>
    private const float LargestMagnifiedArea = 600 * 600;

    private readonly Lock gate = new();
    private readonly SKImage?[] levels = new SKImage?[HighestLevel - LowestLevel + 1];
    private readonly long[] lastAsked = new long[HighestLevel - LowestLevel + 1];
    private Action<SKCanvas>? draw;
    private float baseScale;

    /// <summary>The level that shows a picture at this multiple of its own size with next to no magnification.</summary>
    public static int LevelFor(float zoom) => Math.Clamp((int)MathF.Ceiling(MathF.Log2(zoom + 1e-6f) - 0.22f), LowestLevel, HighestLevel);

    public SKImage Get(float pixelsPerUnit, int level)
    {
        lock (gate)
        {
            if (baseScale != pixelsPerUnit) Array.Clear(levels);
            baseScale = pixelsPerUnit;
            int kept = size.X * size.Y > LargestMagnifiedArea ? Math.Min(level, 0) : level;
            lastAsked[kept - LowestLevel] = Stopwatch.GetTimestamp();
            return Level(kept);
        }
    }

    /// <summary>Reads the drawing that the bitmaps are made from, if that has not been done.</summary>
    public void Open()
    {
        lock (gate) draw ??= open();
    }

    /// <summary>Reads a bitmap while no budget can let it go.</summary>
    public T Read<T>(float pixelsPerUnit, int level, Func<SKImage, T> read)
    {
        lock (gate) return read(Get(pixelsPerUnit, level));
    }

    /// <summary>
    /// Adds each bitmap that it holds, with its size and when it was last asked for. A set that is being rasterised is passed over
    /// rather than waited for: it is in use.
    /// </summary>
    public void AddHeld(List<Held> into)
    {
        if (!gate.TryEnter()) return;
        try
        {
            for (int i = 0; i < levels.Length; i++)
            {
                if (levels[i] is { } image) into.Add(new Held(this, i, lastAsked[i], (long)BytesPerPixel * image.Width * image.Height));
            }
        }
        finally
        {
            gate.Exit();
        }
    }

    /// <returns>Whether the bitmap was let go; not when it has been asked for since it was listed, nor while the set is busy.</returns>
    public bool Release(in Held held)
    {
        if (!gate.TryEnter()) return false;
        try
        {
            if (levels[held.Index] is not { } image || lastAsked[held.Index] != held.LastAsked) return false;
            levels[held.Index] = null;
            image.Dispose();
            return true;
        }
        finally
        {
            gate.Exit();
        }
    }

    private SKImage Level(int level) => levels[level - LowestLevel] ??= Rasterise(level);

    private SKImage Rasterise(int level)
    {
        float scale = MathF.Min(MathF.ScaleB(baseScale, level), LargestSide / MathF.Max(size.X, size.Y));
        int width = Math.Max(1, (int)MathF.Round(size.X * scale)), height = Math.Max(1, (int)MathF.Round(size.Y * scale));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (level < 0)
        {
            // Halving a bitmap is far cheaper than drawing the vectors again, and popups pass through every level as they open.
            surface.Canvas.DrawImage(Level(level + 1), new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear));
        }
        else
        {
            surface.Canvas.Scale(width / size.X, height / size.Y);
            (draw ??= open())(surface.Canvas);
        }
        return surface.Snapshot();
    }

    /// <summary>One bitmap of a set, as <see cref="AddHeld"/> found it.</summary>
    public readonly record struct Held(RasterSet Set, int Index, long LastAsked, long Bytes);
}
