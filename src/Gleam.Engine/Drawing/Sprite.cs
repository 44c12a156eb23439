using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Gleam.Engine;

/// <summary>
/// An immutable picture, shared by all runs. An SVG's viewBox gives its size; the optional root attributes data-pivot ("x y", in
/// fractions from the bottom left) and data-slice ("left top right bottom") give its pivot and its nine-slice borders.
/// </summary>
public sealed partial class Sprite
{
    // The SVG reader keeps caches of its own that are not safe across threads.
    private static readonly Lock ParserLock = new();

    private Sprite(string name, Vector2 size, Func<Action<SKCanvas>> open)
    {
        Name = name;
        Size = size;
        Rasters = new RasterSet(size, open);
    }

    public string Name { get; }

    /// <summary>The colour variant, if this is one.</summary>
    public Hue? Hue { get; private init; }

    /// <summary>In canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>In world units, as a <see cref="SpriteRenderer"/> at scale 1 shows it.</summary>
    public Vector2 WorldSize => Size / View.UnitsPerWorld;

    public Vector2 Pivot { get; private init; } = new(0.5f);

    /// <summary>Left, top, right and bottom, in canvas units.</summary>
    public Vector4 Borders { get; private init; }

    public bool IsSliced => Borders != default;

    internal RasterSet Rasters { get; }

    /// <summary>A picture from PNG, JPEG or WebP bytes, one canvas unit a pixel; null when they are not one of a sane size.</summary>
    public static Sprite? FromImageBytes(string name, byte[] bytes)
    {
        const int largestSide = 4096;
        if (bytes.Length == 0 || SKImage.FromEncodedData(bytes) is not { Width: <= largestSide, Height: <= largestSide } image) return null;
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        return new Sprite(name, new Vector2(image.Width, image.Height), () => canvas => canvas.DrawImage(image, 0, 0, sampling));
    }

    /// <summary>Reads the picture's drawing ahead of its first rasterising, for a size that is not yet known. Safe from any thread.</summary>
    public void ReadAhead() => Rasters.Open();

    /// <summary>Rasterises the picture ahead of its first drawing at that scale. Safe from any thread.</summary>
    internal void Prepare(float pixelsPerUnit) => Rasters.Prepare(pixelsPerUnit);

    /// <summary>The picture at its own size, as rows of straight RGBA bytes.</summary>
    public (byte[] Pixels, int Width, int Height) ReadPixels()
    {
        return Rasters.Read(1, 0, static image =>
        {
            using var bitmap = new SKBitmap(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            image.ReadPixels(bitmap.Info, bitmap.GetPixels());
            return (bitmap.Bytes, image.Width, image.Height);
        });
    }

    public override string ToString() => Name;

    internal static Sprite FromSvg(string name, string svg, Hue? hue)
    {
        string root = RootTag().Match(svg).Value;
        float[] box = Numbers(root, "viewBox") ?? throw new InvalidDataException($"The picture {name} has no viewBox.");
        var size = new Vector2(box[2], box[3]);
        return new Sprite(name, size, () => Parse(hue is null ? svg : Recolor(svg, hue), size))
        {
            Hue = hue,
            Pivot = Numbers(root, "data-pivot") is { } pivot ? new Vector2(pivot) : new Vector2(0.5f),
            Borders = Numbers(root, "data-slice") is { } borders ? new Vector4(borders) : default,
        };
    }

    private static Action<SKCanvas> Parse(string svg, Vector2 size)
    {
        // Only the recorded strokes are kept; the document that they were read from is many times as large.
        SKPicture? picture;
        lock (ParserLock) picture = new SKSvg().FromSvg(svg);
        return canvas =>
        {
            if (picture is null) return;
            canvas.Scale(size.X / picture.CullRect.Width, size.Y / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        };
    }

    private static string Recolor(string svg, Hue hue)
    {
        string[] from = Hue.Source.ToHex(), to = hue.ToHex();
        return HexColor().Replace(svg, match =>
            Array.IndexOf(from, match.Value.ToLowerInvariant()) is >= 0 and var tone ? to[tone] : match.Value);
    }

    private static float[]? Numbers(string tag, string attribute)
    {
        int start = tag.IndexOf(attribute + "=", StringComparison.Ordinal);
        if (start < 0) return null;
        string value = tag[start..].Split('"', '\'')[1];
        string[] numbers = value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        return Array.ConvertAll(numbers, number => float.Parse(number, CultureInfo.InvariantCulture));
    }

    [GeneratedRegex("<svg[^>]*>")]
    private static partial Regex RootTag();

    [GeneratedRegex("#[0-9a-fA-F]{6}")]
    private static partial Regex HexColor();
}
