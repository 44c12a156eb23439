using System.Collections.Concurrent;
using SkiaSharp;

namespace Gleam.Engine;

/// <summary>
/// Pictures of a view that is still to come, handed from the thread that rehearses it to the window's, which draws them one at a
/// time where the next frame covers them. The graphics driver then builds the drawing programs and takes the textures that the
/// view needs while the player waits, rather than in the frame that first shows it.
/// </summary>
public sealed class DrawingAhead : IDisposable
{
    /// <summary>
    /// One, as what a single visual can need of a software GL takes up to some 40 ms, for a clip with soft edges: four fifths of
    /// the time after which a late frame loses game time.
    /// </summary>
    private const int VisualsEach = 1;

    private readonly ConcurrentQueue<SKPicture> due = new();

    public bool IsEmpty => due.IsEmpty;

    /// <summary>Records the run's view in its parts. Safe from any thread.</summary>
    /// <param name="viewport">The 9:16 pixel rectangle that the view will fill on the canvas that the pictures are drawn on.</param>
    public void Record(Run run, SKRect viewport)
    {
        using var renderer = new Renderer();
        foreach (var picture in renderer.Record(run, viewport, VisualsEach)) due.Enqueue(picture);
    }

    /// <summary>The next picture, which the caller disposes of once it is drawn.</summary>
    public bool TryTake(out SKPicture picture) => due.TryDequeue(out picture!);

    public void Dispose()
    {
        while (due.TryDequeue(out var picture)) picture.Dispose();
    }
}
