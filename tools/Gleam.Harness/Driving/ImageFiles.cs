/*
 * Encodes an image's raster pixels as a PNG and overwrites any file at the path.
 */
using SkiaSharp;

namespace Gleam.Harness;

/// <summary>Writes pictures to disk.</summary>
public static class ImageFiles
{
    public static void SavePng(this SKImage image, string path)
    {
        // A bare "shot.png" has an empty directory name, which CreateDirectory rejects, so the
        // path is made absolute first.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        File.WriteAllBytes(path, png.ToArray());
    }
}
