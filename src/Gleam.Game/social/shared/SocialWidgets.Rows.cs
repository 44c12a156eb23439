using static Gleam.Game.Widgets;

namespace Gleam.Game;

// A row reads from the left: rank, portrait, names; its figures and buttons hang on its right edge.
static partial class SocialWidgets
{
    public const float ROW_HEIGHT = 152;
    public const float POPUP_ROW_WIDTH = 812;

    /// <summary>The card's lip lifts the middle of its face.</summary>
    const float FACE_Y = 5;

    /// <summary>A card with the highlight "bg2", which marks the player's own row.</summary>
    public static Node RowCard(string name, float width, params IEnumerable<Node> content) =>
        Card(name, width, ROW_HEIGHT)
            .With(Plate("bg2", width - 16, ROW_HEIGHT - 22, Palette.Green.Light, 34).At(0, FACE_Y).Hidden())
            .With(content);

    public static Node FromLeft(this Node piece, float x) => piece.At(Anchor.Left, x, FACE_Y);

    public static Node FromRight(this Node piece, float x) => piece.At(Anchor.Right, -x, FACE_Y);

    public static Node Rank() => Box("rank",
        Icon("number_bg", sprite: null, 86),
        Text("number_text", "", TextStyles.Outlined(46), 88)).FromLeft(60);

    public static void FillRank(Node row, int index)
    {
        var medals = GlobalData.Get().ListMedalsSprites;
        bool has_medal = index < medals.Count;
        row.Require("number_bg").SetActive(has_medal);
        if (has_medal) row.Require<Image>("number_bg").Sprite = medals[index];
        row.Require("number_text").SetActive(!has_medal);
        row.SetText("number_text", $"{index + 1}");
    }

    /// <summary>A name over any further lines and the medals, starting at <paramref name="left"/>.</summary>
    public static Node Names(string text_name, float left, float width, params IEnumerable<Node> lines) =>
        Column("names", -4, [Text(text_name, "", TextStyles.Ink(42).Left(), width, 50), .. lines, MedalStrip.Create(width)])
            .FromLeft(left + width / 2);

    /// <summary>A number under a small caption.</summary>
    public static Node Figure(string text_name, string caption, float width = 124) => Box(caption,
        Text("caption", caption, TextStyles.Brown(32), width).At(0, 30),
        Text(text_name, "", TextStyles.Ink(48), width).At(0, -20));
}
