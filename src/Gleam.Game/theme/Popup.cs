namespace Gleam.Game;

/// <summary>The frame of every popup: a coloured border around paper, a title ribbon and a close button.</summary>
public static partial class Popup
{
    public const float WIDTH = 940;

    /// <summary>From the frame's side to its paper. Content keeps another 36 from there.</summary>
    public const float BORDER = 40;

    /// <summary>From the frame's top to the first place for content, clear of the ribbon.</summary>
    public const float HEADER = 130;

    /// <summary>From the frame's bottom to the last place for content.</summary>
    public const float FOOTER = 96;

    /// <summary>A whole popup: a view-sized root that blocks clicks, around one <see cref="Frame"/>.</summary>
    public static Node Create(string name, string title, float height, params IEnumerable<Node> content) =>
        Root(name, Frame(title, height, content));

    /// <summary>A whole popup that opens over another frame, and so has to darken it.</summary>
    public static Node Veiled(string name, string title, float height, params IEnumerable<Node> content) =>
        Root(name, Widgets.Veil(), Frame(title, height, content));

    /// <summary>A view-sized root that blocks clicks, for a popup with several frames or with pictures behind its frame.</summary>
    public static Node Root(string name, params IEnumerable<Node> children) =>
        new Node(name).Sized(View.Width, View.Height).With(Widgets.Blocker()).With(children);

    /// <summary>A frame with "title" on "title_back" and an "exit_button". Content is placed from its middle.</summary>
    public static Node Frame(string title, float height, params IEnumerable<Node> content) =>
        Frame(new PopupLook(), title, height, content);

    public static Node Frame(PopupLook look, string title, float height, params IEnumerable<Node> content)
    {
        var frame = Widgets.Picture(look.Name, Art.Get("ui/frame", look.Skin.Frame), look.Width, height).With(Skinned.AsFrame())
            .With(Widgets.Picture("paper", "ui/paper", 0, 0).Filling(BORDER, 78, BORDER, 60))
            .With(content)
            .With(Ribbon(title, look.Skin, look.Width - 210, look.TitleName).At(Anchor.Top, 0, -32));
        return look.ExitName is null ? frame : frame.With(Widgets.CloseButton(look.ExitName).At(Anchor.TopRight, -42, -36));
    }

    public static Node Ribbon(string title, Skin skin, float width = 730, string title_name = "title") =>
        Widgets.Picture("title_back", Art.Get("ui/ribbon", skin.Ribbon), width, 166).With(Skinned.AsRibbon()).With(
            Widgets.Text(title_name, title, TextStyles.Outlined(72, skin.Ribbon), width - 170).At(0, 14).With(Skinned.AsRibbon()));
}
