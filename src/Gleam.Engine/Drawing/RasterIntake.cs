using SkiaSharp;

namespace Gleam.Engine;

/// <summary>
/// How many pixels of newly made bitmaps a frame takes in, in place of the stand-ins that it drew them from until then. Each new
/// bitmap is copied to the graphics driver by the frame that first draws it, which on a software GL costs about as much as
/// drawing that many pixels; so that the sharp pictures after a resize do not all come in one frame, later than the first.
/// </summary>
internal sealed class RasterIntake
{
    private long left;

    /// <summary>Opens the next frame's room.</summary>
    public void Refill(long pixels) => left = pixels;

    /// <returns>Whether the frame takes the bitmap in; the first of a frame always goes, however large.</returns>
    public bool Take(SKImage image)
    {
        if (left <= 0) return false;
        left -= (long)image.Width * image.Height;
        return true;
    }
}
