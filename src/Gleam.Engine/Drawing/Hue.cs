namespace Gleam.Engine;

/// <summary>The four tones of one colour, from the lit side to the darkest rim.</summary>
public sealed record Hue(Color Light, Color Main, Color Shade, Color Rim)
{
    public Hue(int light, int main, int shade, int rim) : this(Color.Rgb(light), Color.Rgb(main), Color.Rgb(shade), Color.Rgb(rim))
    {
    }

    /// <summary>The tones in which a drawing with colour variants is made; <see cref="Art.Get(string, Hue)"/> swaps them.</summary>
    public static Hue Source { get; } = new(0xa8e4ff, 0x2b9bff, 0x1a4fc4, 0x102a73);

    internal string[] ToHex() => [Light.ToHex(), Main.ToHex(), Shade.ToHex(), Rim.ToHex()];
}
