using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Gleam.Engine;

/// <summary>The one font, with the system's fonts behind it for characters that it lacks.</summary>
internal static class Font
{
    /// <summary>From the middle of a line down to its baseline, as a share of the size: half the height of a capital.</summary>
    public const float BaselineDrop = 0.355f;

    private const float MeasuringSize = 100;

    private static readonly SKTypeface Main = SKTypeface.FromFile(Assets.PathOf("fonts/Nunito_900Black.ttf"));
    private static readonly ConcurrentDictionary<Rune, Glyph> Glyphs = new();

    public static Glyph GlyphOf(Rune rune) => Glyphs.GetOrAdd(rune, Find);

    public static SKFont Open(SKTypeface typeface, float size) =>
        new(typeface, size) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true, Edging = SKFontEdging.Antialias };

    private static Glyph Find(Rune rune)
    {
        if (Rune.IsControl(rune)) rune = new Rune(' ');
        return Measure(Main, rune)
            ?? Measure(SKFontManager.Default.MatchCharacter(rune.Value), rune)
            ?? Measure(Main, new Rune('?'))!.Value;
    }

    private static Glyph? Measure(SKTypeface? typeface, Rune rune)
    {
        if (typeface is null) return null;
        using var font = Open(typeface, MeasuringSize);
        ushort id = font.GetGlyph(rune.Value);
        return id == 0 ? null : new Glyph(typeface, id, font.MeasureText([id]) / MeasuringSize);
    }
}
