namespace Gleam.Game;

/// <summary>Text is white with an outline on colour, and brown or ink on paper.</summary>
public static class TextStyles
{
    /// <summary>Text shrinks to fit its box, but is cut rather than made smaller than this.</summary>
    private const float SMALLEST_SIZE = 28;

    /// <summary>White, outlined in the darkest tone of the surface it stands on, or in ink.</summary>
    public static TextStyle Outlined(float size, Hue? surface = null) =>
        Plain(size, Color.White) with { Outline = 0.11f, Drop = 0.06f, OutlineColor = surface?.Rim ?? Palette.Ink };

    public static TextStyle Brown(float size) => Plain(size, Palette.PaperText);

    public static TextStyle Ink(float size) => Plain(size, Palette.Ink);

    public static TextStyle Plain(float size, Color color) => new(size, color) { SmallestScale = MathF.Min(0.8f, SMALLEST_SIZE / size) };

    public static TextStyle Wrapped(this TextStyle style) => style with { Wraps = true };

    public static TextStyle Left(this TextStyle style) => style with { Align = TextAlign.Left };

    public static TextStyle Right(this TextStyle style) => style with { Align = TextAlign.Right };
}
