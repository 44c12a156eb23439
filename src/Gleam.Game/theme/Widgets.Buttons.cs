namespace Gleam.Game;

// A button's node takes the clicks and is free to be moved or scaled; its child "face" holds the picture and sinks when pressed.
public static partial class Widgets
{
    private const float SMALLEST_TARGET = 96;

    /// <summary>The share of a button's height by which its lip lifts the middle of its face.</summary>
    private const float LIP_LIFT = 0.06f;

    /// <summary>Makes any pieces into a button that sinks when pressed.</summary>
    public static Node Pressable(string name, float width, float height, params IEnumerable<Node> content) =>
        Pressable(name, new ButtonPressAnim(), new Node("face").Sized(width, height).With(content));

    /// <summary>A button with a "text". Green is the main action, blue a secondary one, purple a video, red closes.</summary>
    public static Node Button(
        string name, string text, Hue? hue = null, float width = 440, float height = 150, string text_name = "text") =>
        BlankButton(name, hue, width, height, Text(text_name, text, ButtonText(hue, height), width - 64));

    /// <summary>A button that shows the given pieces, placed from the middle of its face.</summary>
    public static Node BlankButton(string name, Hue? hue, float width, float height, params IEnumerable<Node> content) =>
        Pressable(name, new ButtonPressAnim(), Face("ui/button", hue ?? Palette.Green, width, height, content));

    /// <summary>A button with an "icon" beside its text; the two stay centred together.</summary>
    public static Node IconButton(
        string name, string art, string text, Hue? hue = null, float width = 440, float height = 150, string text_name = "text")
    {
        float icon_size = height * 0.6f;
        var label = Text(text_name, text, ButtonText(hue, height), 0).With(new TextWidthFitter(width - icon_size - 76));
        return BlankButton(name, hue, width, height, Row("content", 14, Icon("icon", art, icon_size), label));
    }

    /// <summary>A green button with a price in coins.</summary>
    public static Node PriceButton(string name, string price, float width = 440, float height = 150, string text_name = "text") =>
        IconButton(name, "common/coin", price, Palette.Green, width, height, text_name);

    public static Node VideoButton(string name, string text, float width = 440, float height = 150, string text_name = "text") =>
        IconButton(name, "common/video", text, Palette.Purple, width, height, text_name);

    public static Node RoundButton(string name, string art, Hue? hue = null, float size = 120) =>
        Pressable(name, new ButtonPressAnim(), Face("ui/button_round", hue ?? Palette.Blue, size, size, [Icon("icon", art, size * 0.54f)]));

    public static Node CloseButton(string name = "exit_button") => RoundButton(name, "common/close", Palette.Red, 124);

    /// <summary>A box that shows a tick while its <see cref="Toggle"/> is on.</summary>
    public static Node CheckBox(string name, float size = 96)
    {
        var tick = Icon("check", "common/check", size).At(6, 8).Hidden();
        return Pressable(name, new Toggle { Mark = tick }, Picture("face", "ui/field", size, size).With(tick));
    }

    public static TextStyle ButtonText(Hue? hue, float button_height) => TextStyles.Outlined(button_height * 0.43f, hue ?? Palette.Green);

    private static Node Face(string art, Hue hue, float width, float height, IEnumerable<Node> content)
    {
        var face = Picture("face", Art.Get(art, hue), width, height);
        foreach (var piece in content) face.With(piece.At(piece.AnchoredPosition + new Vector2(0, height * LIP_LIFT)));
        return face;
    }

    private static Node Pressable(string name, Button button, Node face)
    {
        button.Padding = MathF.Max(0, SMALLEST_TARGET - MathF.Min(face.Width, face.Height)) / 2;
        return new Node(name).Sized(face.Width, face.Height).With(button).With(new ButtonLook(button, face)).With(face.Filling());
    }
}
