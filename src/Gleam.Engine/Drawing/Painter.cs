using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Gleam.Engine;

/// <summary>
/// The few strokes that visuals are made of. Rectangles are given in the space of <see cref="Transform"/>, y up. Each stroke is
/// noted in <see cref="Strokes"/>, also while the painter only notes them, so that a frame can be compared with a kept one.
/// </summary>
internal sealed class Painter : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint paint = new();
    private readonly SKPaint maskPaint = new() { BlendMode = SKBlendMode.DstIn };
    private readonly SKPaint copyPaint = new() { BlendMode = SKBlendMode.Src };
    private readonly Dictionary<SKColor, SKColorFilter> tints = [];
    private readonly ConditionalWeakTable<SKImage, SKShader> textures = [];
    private readonly QuadBatch particles = new();
    private int order;
    private Matrix3x2 screenToPixels;
    private Rect clip;
    private Color itemColor;
    private SKColor tint = SKColors.White;
    private SKCanvas canvas = null!;

    /// <summary>What was drawn, or would have been, since the list was last cleared.</summary>
    public List<Stroke> Strokes { get; } = [];

    /// <summary>While false, strokes are only noted and the canvas is left alone.</summary>
    public bool Draws { get; set; } = true;

    /// <summary>Rasterises beside the drawing the pictures of a new scale, which are drawn from those of the last one meanwhile.</summary>
    public ArtWarmer? Warmer { get; set; }

    /// <summary>With a warmer, how much of what it made is drawn in place of the stand-ins in this frame.</summary>
    public RasterIntake Intake { get; } = new();

    /// <summary>Bitmaps rasterised while drawing, since the count was last cleared.</summary>
    public int RasterisedCount { get; set; }

    /// <summary>Bitmaps of an earlier scale drawn, scaled, in place of those of this one, since the count was last cleared.</summary>
    public int StandInCount { get; set; }

    /// <summary>The pixel rectangle that the view fills on the canvas.</summary>
    public SKRect Viewport { get; private set; }

    /// <summary>Pixels in a canvas unit at raster level 0.</summary>
    public float RasterScale { get; private set; }

    /// <summary>From the space being drawn in to the screen; it starts as the visual's node's.</summary>
    public Matrix3x2 Transform { get; set; }

    /// <summary>How many canvas units of the screen one unit of the space being drawn in covers.</summary>
    public Vector2 Zoom => new(new Vector2(Transform.M11, Transform.M12).Length(), new Vector2(Transform.M21, Transform.M22).Length());

    public void Begin(SKCanvas canvas, SKRect viewport)
    {
        (this.canvas, Viewport) = (canvas, viewport);
        RasterScale = Renderer.RasterScale(viewport.Width);
        screenToPixels = new Matrix3x2(viewport.Width / View.Width, 0, 0, -viewport.Height / View.Height, viewport.Left, viewport.Bottom);
        clip = TreeContext.Screen;
        canvas.Save();
    }

    public void End()
    {
        FlushParticles();
        canvas.Restore();
    }

    public void Paint(in DrawItem<Visual> item)
    {
        var visual = item.Component;
        if (visual is not ParticleSystem || item.Order != order || item.Clip != clip) FlushParticles();
        order = item.Order;
        SetClip(item.Clip);
        Transform = item.ToScreen;
        itemColor = visual.Color.WithAlpha(visual.Alpha * item.Alpha);
        paint.BlendMode = visual.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        paint.Color = Color.White.WithAlpha(itemColor.A).ToSkia();
        SetTint(itemColor.WithAlpha(1).ToSkia());
        if (visual.Mask is { } mask && mask.Cuts(item.Order)) DrawMasked(visual, mask);
        else visual.Draw(this);
    }

    /// <summary>A picture centred on the origin. It may be drawn out of turn among the other particles of its sorting order.</summary>
    public void DrawParticle(Sprite sprite, Vector2 size, Color color)
    {
        if (!Note(StrokeKind.Unrepeatable)) return;
        particles.Add(Raster(sprite, size / sprite.Size), paint.BlendMode, Matrix3x2.CreateScale(size) * Transform, (color * itemColor).ToSkia());
    }

    public void DrawSprite(Sprite sprite, Rect rect) => DrawImage(Raster(sprite, rect.Size / sprite.Size), rect);

    public void DrawImage(SKImage image, Rect rect)
    {
        if (!Note(StrokeKind.Image, image, rect)) return;
        UseFlippedSpace();
        canvas.DrawImage(image, Flipped(rect), Smooth, paint);
    }

    /// <summary>Covers the view with a picture that was taken of it earlier, at the same size.</summary>
    public void CopyView(SKImage view)
    {
        canvas.ResetMatrix();
        canvas.DrawImage(view, Viewport.Left, Viewport.Top, SKSamplingOptions.Default, copyPaint);
    }

    /// <param name="borderScale">Units of the drawing space for each canvas unit of the sprite's borders.</param>
    public void DrawSliced(Sprite sprite, Rect rect, float borderScale)
    {
        // A rectangle too small for the borders shrinks them evenly, so that corners stay round.
        var borders = sprite.Borders;
        var room = rect.Size / new Vector2(borders.X + borders.Z + 1, borders.Y + borders.W + 1);
        bool hasCorners = borders.X + borders.Z > 0 && borders.Y + borders.W > 0;
        if (hasCorners) borderScale = MathF.Min(borderScale, MathF.Min(room.X, room.Y));
        if (borderScale <= 0) return;

        var image = Raster(sprite, new Vector2(borderScale));
        if (image.Width < 1 || image.Height < 1 || !Note(StrokeKind.Sliced, image, rect, borderScale)) return;
        float texels = image.Width / sprite.Size.X;
        var inset = borders * texels;
        // Borders shrunk to a pixel or two round to a centre that would reach past the image's edges.
        var center = SKRectI.Round(new SKRect(inset.X, inset.Y, image.Width - inset.Z, image.Height - inset.W));
        center.Left = Math.Clamp(center.Left, 0, image.Width - 1);
        center.Top = Math.Clamp(center.Top, 0, image.Height - 1);
        center.Right = Math.Clamp(center.Right, center.Left + 1, image.Width);
        center.Bottom = Math.Clamp(center.Bottom, center.Top + 1, image.Height);

        float texelSize = borderScale / texels;
        SetMatrix(Matrix3x2.CreateScale(texelSize, -texelSize) * Transform);
        canvas.DrawImageNinePatch(image, center, Flipped(new Rect(rect.Min / texelSize, rect.Max / texelSize)), SKFilterMode.Linear, paint);
    }

    public void FillRect(Rect rect)
    {
        if (!Note(StrokeKind.FilledRect, rect: rect)) return;
        UseFlippedSpace();
        canvas.DrawRect(Flipped(rect), paint);
    }

    public void DrawMesh(Mesh mesh, Sprite? texture, bool repeatsVertically)
    {
        var shader = texture is null ? null : TextureShader(Show(texture, 0), repeatsVertically);
        if (!Note(StrokeKind.Mesh, mesh, texture: shader)) return;
        SetMatrix(Transform);
        paint.Shader = shader;
        canvas.DrawVertices(mesh.Prepared, SKBlendMode.Modulate, paint);
        paint.Shader = null;
    }

    public void DrawStrip(SKPoint[] points, SKColor[] colors)
    {
        if (!Note(StrokeKind.Unrepeatable)) return;
        SetMatrix(Transform);
        canvas.DrawVertices(SKVertexMode.TriangleStrip, points, null, colors, SKBlendMode.Modulate, null, paint);
    }

    /// <summary>Limits the strokes up to <see cref="EndClip"/> to a rectangle.</summary>
    public void BeginClip(Rect rect)
    {
        if (!Note(StrokeKind.Clip, rect: rect)) return;
        canvas.Save();
        UseFlippedSpace();
        canvas.ClipRect(Flipped(rect));
    }

    /// <summary>Limits the strokes up to <see cref="EndClip"/> to a slice that runs clockwise from the top of the rectangle.</summary>
    public void BeginPieClip(Rect rect, float fraction)
    {
        if (!Note(StrokeKind.PieClip, rect: rect, detail: fraction)) return;
        var circle = Flipped(Rect.Around(rect.Center, new Vector2(rect.Size.Length())));
        using var builder = new SKPathBuilder();
        builder.MoveTo(circle.MidX, circle.MidY);
        builder.ArcTo(circle, -90, 360 * fraction, false);
        using var slice = builder.Detach();
        canvas.Save();
        UseFlippedSpace();
        canvas.ClipPath(slice, antialias: true);
    }

    public void EndClip()
    {
        if (Note(StrokeKind.EndClip)) canvas.Restore();
    }

    public void Dispose()
    {
        paint.Dispose();
        maskPaint.Dispose();
        copyPaint.Dispose();
        particles.Dispose();
        foreach (var filter in tints.Values) filter.Dispose();
    }

    /// <returns>Whether to draw the stroke too.</returns>
    private bool Note(StrokeKind kind, object? source = null, Rect rect = default, float detail = 0, object? texture = null)
    {
        // Frames are compared only up to the first such stroke, so one stands for the thousands of a blast's particles.
        if (kind == StrokeKind.Unrepeatable && Strokes.Count > 0 && Strokes[^1].Kind == kind) return Draws;
        Strokes.Add(new Stroke(kind, source, texture, Transform, rect, detail, clip, paint.Color, tint, paint.BlendMode));
        return Draws;
    }

    private static SKRect Flipped(Rect rect) => new(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);

    private SKImage Raster(Sprite sprite, Vector2 stretch)
    {
        var zoom = Vector2.Abs(Zoom * stretch);

        // A picture drawn out along one axis, such as a beam, needs no more detail than twice what its other axis shows.
        float needed = MathF.Min(MathF.Max(zoom.X, zoom.Y), MathF.Max(1, 2 * MathF.Min(zoom.X, zoom.Y)));
        return Show(sprite, RasterSet.LevelFor(needed));
    }

    private SKImage Show(Sprite sprite, int level)
    {
        var image = sprite.Rasters.Show(RasterScale, level, Warmer is null ? null : Intake, out var source, out bool renew);
        if (source == RasterSet.Source.Rasterised) RasterisedCount++;
        else if (source == RasterSet.Source.StandIn) StandInCount++;
        if (renew) Warmer!.Renew(sprite);
        return image;
    }

    private SKShader TextureShader(SKImage image, bool repeatsVertically)
    {
        if (textures.TryGetValue(image, out var shader)) return shader;
        var toUnitSquare = SKMatrix.CreateScaleTranslation(1f / image.Width, 1f / image.Height, 0, -1);
        var vertically = repeatsVertically ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        shader = image.ToShader(SKShaderTileMode.Repeat, vertically, Smooth, toUnitSquare);
        textures.Add(image, shader);
        return shader;
    }

    private void DrawMasked(Visual visual, SpriteMask mask)
    {
        var (own, masks) = (Transform, TreeContext.Of(mask.Node).ToScreen);
        FlushParticles();
        Transform = masks;
        BeginClip(mask.LocalRect);
        if (Draws) canvas.SaveLayer();
        Transform = own;
        visual.Draw(this);
        FlushParticles();
        Transform = masks;
        var image = Raster(mask.Sprite, mask.LocalRect.Size / mask.Sprite.Size);
        if (Note(StrokeKind.Mask, image, mask.LocalRect))
        {
            UseFlippedSpace();
            canvas.DrawImage(image, Flipped(mask.LocalRect), Smooth, maskPaint);
            canvas.Restore();
        }
        EndClip();
    }

    private void FlushParticles()
    {
        if (particles.IsEmpty) return;
        SetMatrix(Matrix3x2.Identity);
        particles.Flush(canvas);
    }

    private void SetTint(SKColor color)
    {
        const int mostTintsKept = 512;
        if (color == tint) return;
        tint = color;
        if (color == SKColors.White)
        {
            paint.ColorFilter = null;
            return;
        }
        if (!tints.TryGetValue(color, out var filter))
        {
            if (tints.Count >= mostTintsKept) tints.Clear();
            tints[color] = filter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        }
        paint.ColorFilter = filter;
    }

    private void SetClip(Rect screenRect)
    {
        if (screenRect == clip) return;
        clip = screenRect;
        if (!Draws) return;
        canvas.Restore();
        canvas.Save();
        SetMatrix(Matrix3x2.Identity);
        canvas.ClipRect(new SKRect(clip.Min.X, clip.Min.Y, clip.Max.X, clip.Max.Y));
    }

    // Bitmaps run from the top down, so they are drawn in a space whose y points down.
    private void UseFlippedSpace() => SetMatrix(Transform with { M21 = -Transform.M21, M22 = -Transform.M22 });

    private void SetMatrix(in Matrix3x2 toScreen)
    {
        var m = toScreen * screenToPixels;
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }
}
