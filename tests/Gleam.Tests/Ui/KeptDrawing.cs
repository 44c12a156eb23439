using SkiaSharp;

namespace Gleam.Tests;

/// <summary>Draws a run with one renderer from frame to frame, as the window does, and checks each picture against a new renderer's.</summary>
internal sealed class KeptDrawing(Run run, int width) : IDisposable
{
    private readonly Renderer renderer = new();

    /// <summary>The most visuals that one frame took from what was kept.</summary>
    public int MostKept { get; private set; }

    public int KeptCount => renderer.KeptCount;

    public int DrawnCount => renderer.DrawnCount;

    public void Dispose() => renderer.Dispose();

    public void DrawAndCompare(string when) => DrawAndCompare(when, width);

    public void DrawAndCompare(string when, int viewWidth)
    {
        using var kept = renderer.Snapshot(run, viewWidth);
        MostKept = Math.Max(MostKept, renderer.KeptCount);
        using var fresh = new Renderer();
        using var expected = fresh.Snapshot(run, viewWidth);
        int differing = DifferingPixels(kept, expected);
        Assert.True(differing == 0, $"{differing} pixels differ from a new renderer's at {when}, with {renderer.KeptCount} visuals kept.");
    }

    /// <summary>How many pixels of two pictures of one size differ.</summary>
    public static int DifferingPixels(SKImage image, SKImage other)
    {
        using var pixels = image.PeekPixels();
        using var others = other.PeekPixels();
        var these = pixels.GetPixelSpan<uint>();
        var those = others.GetPixelSpan<uint>();
        int differing = 0;
        for (int i = 0; i < these.Length; i++)
        {
            if (these[i] != those[i]) differing++;
        }
        return differing;
    }
}
