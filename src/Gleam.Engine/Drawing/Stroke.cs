using SkiaSharp;

namespace Gleam.Engine;

/// <summary>
/// One call to the painter, with all that decides its pixels: the picture, where it lands, the clip and the paint. Two frames whose
/// strokes are equal look the same, so they can be compared without drawing either.
/// </summary>
internal readonly record struct Stroke(
    StrokeKind Kind,
    object? Source,
    object? Texture,
    Matrix3x2 Transform,
    Rect Rect,
    float Detail,
    Rect Clip,
    SKColor Color,
    SKColor Tint,
    SKBlendMode Blend)
{
    /// <summary>Whether the other stroke surely draws the same pixels.</summary>
    public bool Repeats(in Stroke other) => Kind != StrokeKind.Unrepeatable && Equals(other);
}
