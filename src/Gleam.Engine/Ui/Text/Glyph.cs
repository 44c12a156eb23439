using SkiaSharp;

namespace Gleam.Engine;

/// <summary>A character's shape, with its advance as a share of the font size.</summary>
internal readonly record struct Glyph(SKTypeface Typeface, ushort Id, float Advance);
