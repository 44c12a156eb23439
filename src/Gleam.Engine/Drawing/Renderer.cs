using SkiaSharp;

namespace Gleam.Engine;

/// <summary>Draws a run's scene on a Skia canvas, which may be the window's or a bitmap's.</summary>
public sealed class Renderer : IDisposable
{
    private const float FaintestAlpha = 0.004f;

    /// <summary>
    /// The share of the view's pixels that a frame takes in of the bitmaps that the warmer has made; on a software GL a screenful
    /// of them costs a frame some 40 ms more, so that the larger pictures come in one to a frame.
    /// </summary>
    private const float IntakeOfView = 1 / 16f;

    private readonly List<DrawItem<Visual>> items = [];
    private readonly Painter painter = new();
    private readonly StillLayer still = new();

    /// <summary>How many visuals the last frame drew.</summary>
    public int DrawnCount => items.Count;

    /// <summary>How many of them were not drawn again but copied, as they were, from a picture of the frames before.</summary>
    public int KeptCount => still.KeptCount;

    /// <summary>
    /// Rasterises the pictures that a view of a new size needs, while frames draw them from the bitmaps of the last size, scaled;
    /// so that a resize does not hold the frame. It starts on them when it is next updated, which the window does once the frame
    /// is shown: its threads would otherwise slow that frame's drawing and showing. Without one, each frame rasterises what it
    /// needs itself.
    /// </summary>
    public ArtWarmer? Warmer
    {
        get => painter.Warmer;
        init => painter.Warmer = value;
    }

    /// <summary>How many bitmaps of pictures the last frame rasterised itself.</summary>
    public int RasterisedCount => painter.RasterisedCount;

    /// <summary>How many pictures the last frame drew from the bitmaps of an earlier size, as the warmer rasterised them anew.</summary>
    public int StandInCount => painter.StandInCount;

    /// <summary>The scale at which art is rasterised for a view of that width. It moves in steps, so that resizing stays fluid.</summary>
    public static float RasterScale(float viewPixelWidth) => MathF.Ceiling(viewPixelWidth / View.Width * 32 - 0.01f) / 32;

    /// <param name="viewport">The 9:16 pixel rectangle that the view fills.</param>
    public void Draw(Run run, SKCanvas canvas, SKRect viewport)
    {
        using var reading = RetiredRasters.Read();
        Collect(run);
        painter.RasterisedCount = painter.StandInCount = 0;
        painter.Intake.Refill((long)(IntakeOfView * viewport.Width * viewport.Height));
        canvas.Save();
        canvas.ClipRect(viewport);
        canvas.Clear(SKColors.Black);
        painter.Begin(canvas, viewport);
        still.Paint(painter, items, canvas);
        painter.End();
        canvas.Restore();
    }

    /// <summary>
    /// Records the view as <see cref="Draw"/> would paint it, without the kept picture, in pictures of a few visuals each that
    /// can be drawn on another canvas in turn.
    /// </summary>
    /// <param name="viewport">The 9:16 pixel rectangle that the view will fill on that canvas.</param>
    public List<SKPicture> Record(Run run, SKRect viewport, int visualsEach)
    {
        using var reading = RetiredRasters.Read();
        Collect(run);
        var pictures = new List<SKPicture>();
        using var recorder = new SKPictureRecorder();
        for (int first = 0; first < items.Count; first += visualsEach)
        {
            var canvas = recorder.BeginRecording(new SKRect(0, 0, viewport.Right, viewport.Bottom));
            canvas.ClipRect(viewport);
            painter.Strokes.Clear();
            painter.Begin(canvas, viewport);
            for (int i = first; i < Math.Min(first + visualsEach, items.Count); i++) painter.Paint(items[i]);
            painter.End();
            pictures.Add(recorder.EndRecording());
        }
        return pictures;
    }

    /// <summary>Draws on the CPU into a new image of that width.</summary>
    public SKImage Snapshot(Run run, int width)
    {
        int height = (int)MathF.Round(width * View.Height / View.Width);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Draw(run, surface.Canvas, new SKRect(0, 0, width, height));
        return surface.Snapshot();
    }

    public void Dispose()
    {
        still.Dispose();
        painter.Dispose();
    }

    private void Collect(Run run)
    {
        run.MakeCurrent();
        items.Clear();
        CollectChildren(Stage.Root, TreeContext.Top);
        items.Sort();
    }

    private void CollectChildren(Node parent, in TreeContext above)
    {
        var children = parent.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var node = children[i];
            if (!node.ActiveSelf) continue;

            var context = above.Enter(node);
            foreach (var component in node.Components)
            {
                if (component is Visual { Enabled: true } visual) Collect(visual, context);
            }
            CollectChildren(node, context);
        }
    }

    private void Collect(Visual visual, in TreeContext context)
    {
        var (order, alpha, clip) = visual.FollowsCanvas && context.CanvasOrder is { } canvasOrder
            ? (canvasOrder, context.Alpha, context.Clip)
            : (visual.SortingOrder, context.CanvasOrder is null ? context.Alpha : 1, TreeContext.Screen);
        if (alpha * visual.Alpha < FaintestAlpha || !visual.HasContent) return;

        var toScreen = context.ToScreen;
        if (visual.LocalBounds is { } bounds && (toScreen.GetDeterminant() == 0 || !bounds.Transformed(toScreen).Overlaps(clip))) return;
        items.Add(new DrawItem<Visual>(visual, order, items.Count, toScreen, alpha, clip));
    }
}
