/*
 * Holds the fixed colours that widgets, skins and text styles share, so a change here shows
 * wherever the colour is used. The hues written out here list four tones from light to dark, while
 * a Color is a single one. Initializers run from top to bottom, so Balls must stay below the hues
 * it collects, or it would hold nulls.
 */
namespace Gleam.Game;

/// <summary>The game's colours.</summary>
public static class Palette
{
    public static readonly Hue Yellow = new(0xfff3a0, 0xffcf1f, 0xd98a00, 0x8a4f00);
    public static readonly Hue Red = new(0xff9d9d, 0xf5364b, 0xa3103a, 0x660a26);
    public static readonly Hue Blue = Hue.Source;
    /// <summary>
    /// Button faces and ButtonText both fall back to this without a hue, which keeps outline and
    /// face matched.
    /// </summary>
    public static readonly Hue Green = new(0xc8ff9a, 0x4fd02c, 0x178a35, 0x0d5524);
    public static readonly Hue Purple = new(0xeab8ff, 0xad4cf5, 0x6420b8, 0x3d1278);
    public static readonly Hue Orange = new(0xffd2a0, 0xff8420, 0xc4460a, 0x7d2a05);
    public static readonly Hue Teal = new(0xb0fff0, 0x1fc9b5, 0x0b837f, 0x064f52);
    public static readonly Hue Pink = new(0xffc9e6, 0xff62b0, 0xc02478, 0x76124b);
    public static readonly Hue Grey = new(0xe9e6f0, 0xaaa5b8, 0x777189, 0x4b465c);

    /// <summary>The violet of frames and bars; hard levels swap it for crimson and golden ones for gold.</summary>
    public static readonly Hue Frame = new(0xb9a2ff, 0x8f6bf0, 0x5b39c0, 0x43289a);
    public static readonly Hue Crimson = new(0xff8f9f, 0xd92e52, 0x931238, 0x640a28);
    public static readonly Hue Gold = new(0xfff0a8, 0xffc431, 0xdb8a0c, 0x99570a);
    public static readonly Hue Night = new(0x8f7cc9, 0x4f3a8c, 0x33205f, 0x1f123d);

    /// <summary>
    /// Outlined text takes this when no surface is given.
    /// </summary>
    public static readonly Color Ink = Color.Rgb(0x33204f);
    public static readonly Color Paper = Color.Rgb(0xfffaf0);
    public static readonly Color PaperShade = Color.Rgb(0xffe9c2);
    public static readonly Color PaperText = Color.Rgb(0x8a5a2b);

    /// <summary>The ball colours 1 to 6, from index 0.</summary>
    public static readonly IReadOnlyList<Hue> Balls = [Yellow, Red, Blue, Green, Purple, Orange];
}
