using SkiaSharp;

namespace Gleam.Engine;

/// <summary>
/// Gathers particles by picture and draws each picture's in one call. A big blast has well over a thousand, in many tints; drawn
/// one by one they would take longer than a frame.
/// </summary>
internal sealed class QuadBatch : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>Two triangles over the unit square, from its top left.</summary>
    private static readonly Vector2[] Corners = [new(0, 0), new(1, 0), new(0, 1), new(1, 0), new(1, 1), new(0, 1)];

    private readonly List<Layer> layers = [];
    private readonly SKPaint paint = new();
    private int usedLayers;

    public bool IsEmpty => usedLayers == 0;

    /// <param name="toScreen">Places a picture one unit wide and high, centred on the origin.</param>
    public void Add(SKImage image, SKBlendMode blend, in Matrix3x2 toScreen, SKColor color)
    {
        var layer = LayerFor(image, blend);
        foreach (var corner in Corners)
        {
            var point = Vector2.Transform(new Vector2(corner.X - 0.5f, 0.5f - corner.Y), toScreen);
            layer.Points.Add(new SKPoint(point.X, point.Y));
            layer.Texels.Add(new SKPoint(corner.X * image.Width, corner.Y * image.Height));
            layer.Colors.Add(color);
        }
    }

    /// <summary>Draws what was gathered on a canvas that is in screen units, the pictures in the order of their first use.</summary>
    public void Flush(SKCanvas canvas)
    {
        for (int i = 0; i < usedLayers; i++)
        {
            var layer = layers[i];
            using var texture = layer.Image!.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth);
            using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, [.. layer.Points], [.. layer.Texels], [.. layer.Colors]);
            (paint.Shader, paint.BlendMode) = (texture, layer.Blend);
            canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
            layer.Clear();
        }
        (paint.Shader, usedLayers) = (null, 0);
    }

    public void Dispose() => paint.Dispose();

    private Layer LayerFor(SKImage image, SKBlendMode blend)
    {
        for (int i = 0; i < usedLayers; i++)
        {
            if (layers[i].Image == image && layers[i].Blend == blend) return layers[i];
        }
        if (usedLayers == layers.Count) layers.Add(new Layer());
        var layer = layers[usedLayers++];
        (layer.Image, layer.Blend) = (image, blend);
        return layer;
    }

    private sealed class Layer
    {
        public SKImage? Image { get; set; }

        public SKBlendMode Blend { get; set; }

        public List<SKPoint> Points { get; } = [];

        public List<SKPoint> Texels { get; } = [];

        public List<SKColor> Colors { get; } = [];

        public void Clear()
        {
            Image = null;
            Points.Clear();
            Texels.Clear();
            Colors.Clear();
        }
    }
}
