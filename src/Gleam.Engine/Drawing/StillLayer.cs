using SkiaSharp;

namespace Gleam.Engine;

/// <summary>
/// The bottom of the frame, for as long as it stands still, kept as one picture: a board that is only looked at, under a ticking
/// clock, then costs one copy instead of a draw for each of its pictures and texts. Each frame the kept visuals are painted again
/// without drawing, and the picture is used only if every stroke that they make is one that it was taken after. A changed text,
/// position, colour, clip or raster therefore shows at once, and so does a view of another size.
/// </summary>
internal sealed class StillLayer : IDisposable
{
    /// <summary>Fewer visuals than this draw about as fast as the copy that would stand in for them.</summary>
    private const int FewestKept = 8;

    private readonly List<Stroke> keptStrokes = [];
    private readonly List<Stroke> lastStrokes = [];
    private readonly List<int> lastEnds = [];
    private readonly List<int> ends = [];
    private SKImage? picture;
    private nint pictureContext;
    private int keptItems;
    private int lastShared;
    private int steadyItems;

    /// <summary>How many visuals of the last frame were copied from the picture.</summary>
    public int KeptCount { get; private set; }

    /// <summary>Paints the items with a begun painter, which is left begun on the same canvas.</summary>
    public void Paint(Painter painter, List<DrawItem<Visual>> items, SKCanvas canvas)
    {
        painter.Strokes.Clear();
        ends.Clear();
        int first = KeptCount = Reuse(painter, items, canvas);
        if (first == 0 && steadyItems >= FewestKept && CanKeep(painter, canvas)) first = Keep(painter, items, canvas);
        for (int i = first; i < items.Count; i++) PaintOne(painter, items[i]);
        CompareWithLastFrame(painter.Strokes);
    }

    public void Dispose() => Drop();

    /// <returns>How many items the kept picture stood in for; none if it no longer matches.</returns>
    private int Reuse(Painter painter, List<DrawItem<Visual>> items, SKCanvas canvas)
    {
        if (picture is null) return 0;
        if (!Fits(painter, canvas) || steadyItems >= keptItems + FewestKept)
        {
            Drop();
            return 0;
        }
        if (keptItems <= items.Count && Matches(painter, items, canvas))
        {
            painter.CopyView(picture);
            return keptItems;
        }

        // A frame that differs from the kept one breaks the run of still frames, so nothing is kept from it either.
        Drop();
        steadyItems = 0;
        painter.Strokes.Clear();
        ends.Clear();
        return 0;
    }

    private bool Matches(Painter painter, List<DrawItem<Visual>> items, SKCanvas canvas)
    {
        var strokes = painter.Strokes;
        bool same = true;
        painter.Draws = false;
        for (int i = 0; i < keptItems && same; i++)
        {
            int start = strokes.Count;
            PaintOne(painter, items[i]);
            same = strokes.Count <= keptStrokes.Count && Repeat(strokes, start, keptStrokes, start, strokes.Count - start);
        }
        painter.Draws = true;

        // The painter only noted its clips, so it starts on the canvas afresh.
        painter.End();
        painter.Begin(canvas, painter.Viewport);
        return same && strokes.Count == keptStrokes.Count;
    }

    /// <summary>Draws the steady items and takes a picture of the view as they leave it.</summary>
    private int Keep(Painter painter, List<DrawItem<Visual>> items, SKCanvas canvas)
    {
        int count = Math.Min(steadyItems, items.Count);
        for (int i = 0; i < count; i++) PaintOne(painter, items[i]);

        // Particles wait to be drawn together; ending the painter draws those of these items before the picture is taken.
        painter.End();
        picture = canvas.Surface!.Snapshot(SKRectI.Round(painter.Viewport));
        painter.Begin(canvas, painter.Viewport);
        if (picture is null) return count;

        pictureContext = ContextOf(canvas);
        keptStrokes.AddRange(painter.Strokes);
        keptItems = count;
        return count;
    }

    private void PaintOne(Painter painter, in DrawItem<Visual> item)
    {
        painter.Paint(item);
        ends.Add(painter.Strokes.Count);
    }

    /// <summary>Counts the first items of this frame that drew just what those of the last frame did.</summary>
    private void CompareWithLastFrame(List<Stroke> strokes)
    {
        int shared = 0;
        for (int start = 0; shared < ends.Count && shared < lastEnds.Count; shared++)
        {
            int length = ends[shared] - start;
            if (lastEnds[shared] - start != length || !Repeat(strokes, start, lastStrokes, start, length)) break;
            start = ends[shared];
        }

        // Three frames in a row must agree, so that a picture is not kept of something that is on its way.
        steadyItems = shared == lastShared ? shared : 0;
        lastShared = shared;
        lastStrokes.Clear();
        lastStrokes.AddRange(strokes);
        lastEnds.Clear();
        lastEnds.AddRange(ends);
    }

    private static bool Repeat(List<Stroke> strokes, int start, List<Stroke> others, int otherStart, int length)
    {
        for (int i = 0; i < length; i++)
        {
            if (!strokes[start + i].Repeats(others[otherStart + i])) return false;
        }
        return true;
    }

    /// <summary>Whether the view lies on whole pixels of a surface, so that a picture of it can be taken and put back exactly.</summary>
    private static bool CanKeep(Painter painter, SKCanvas canvas)
    {
        var view = painter.Viewport;
        return canvas.Surface is not null && canvas.TotalMatrix.IsIdentity && view.Width >= 1 && view.Height >= 1
            && SKRectI.Round(view) is var pixels && pixels.Left == view.Left && pixels.Top == view.Top
            && pixels.Width == view.Width && pixels.Height == view.Height;
    }

    private bool Fits(Painter painter, SKCanvas canvas) =>
        picture!.Width == painter.Viewport.Width && picture.Height == painter.Viewport.Height
        && pictureContext == ContextOf(canvas) && CanKeep(painter, canvas);

    private static nint ContextOf(SKCanvas canvas) => canvas.Context?.Handle ?? 0;

    private void Drop()
    {
        picture?.Dispose();
        picture = null;
        keptStrokes.Clear();
        keptItems = 0;
    }
}
