using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The pieces that the events' popups have in common.</summary>
static class EventWidgets
{
    /// <summary>The width that content has in a frame.</summary>
    public const float CONTENT_WIDTH = 788;

    public static readonly IReadOnlyList<string> PRE_GAME_BOOSTERS = ["common/rocket", "common/cross", "common/bomb"];
    public static readonly IReadOnlyList<string> IN_GAME_BOOSTERS = ["common/hammer", "common/dynamite", "common/shuffle"];

    public static Node TimeLeft(float width = 380) => Timer("time_left_back", "time_left_text", width);

    public static Node Tick(string name, float size = 72) => Icon(name, "common/check", size);

    public static Node InfoButton() => RoundButton("info_btn", "common/info", Palette.Blue, 100).At(Anchor.TopLeft, 42, -36);

    /// <summary>The rules of an event over its popup; a tap anywhere dismisses them.</summary>
    public static Node InfoSheet(params IReadOnlyList<Node> rules) => Box("info_parent",
        Veil("off_button").With(new Button()),
        Column("rules", 28,
        [
            Text("info_title", "How to play", TextStyles.Outlined(84, Palette.Orange), 800),
            .. rules,
            Text("info_hint", "Tap to continue", TextStyles.Outlined(46), 800, 110),
        ]).With(Animator.Playing(Motions.PopIn))).With(new HiddenWithPanel()).Hidden();

    public static Node Rule(string art, string text, string text_name = "rule_text") => Card("rule", 880, 230).With(
        Icon("rule_icon", art, 160).At(-320, 6),
        Text(text_name, text, TextStyles.Brown(44).Wrapped().Left(), 600, 180).At(100, 6));

    /// <summary>A picture with its amount across its foot.</summary>
    public static Node Goods(string name, string art, string text_name, string text, float size) => Box(name,
        Icon("icon", art, size),
        Text(text_name, text, TextStyles.Outlined(MathF.Max(34, size * 0.3f)), size * 1.5f).At(0, -size * 0.46f)).Sized(size, size);

    /// <summary>The three boosters of a kind, grouped over one "text".</summary>
    public static Node BoosterTrio(string name, IReadOnlyList<string> arts, float size) => Box(name,
        Icon("left", arts[0], size * 0.54f).At(-size * 0.29f, -size * 0.1f),
        Icon("right", arts[2], size * 0.54f).At(size * 0.29f, -size * 0.1f),
        Icon("middle", arts[1], size * 0.54f).At(0, size * 0.3f),
        Text("text", "", TextStyles.Outlined(MathF.Max(34, size * 0.3f)), size * 1.4f).At(0, -size * 0.46f)).Sized(size, size);

    /// <summary>A former price or amount, struck through.</summary>
    public static Node Struck(string name, float size, float width) => Text(name, "", TextStyles.Brown(size), width).With(
        Plate("stroke", width * 0.8f, 5, Palette.Red.Main.WithAlpha(0.85f), 2).Rotated(14));

    /// <summary>A gift on a bar: "gift" + number, ticked by its "circle", over its threshold "d" + number.</summary>
    public static Node BarGift(int number, int look, string threshold, float size, float badge_width) => Box("milestone",
        Plate("notch", 6, 28, Palette.Paper.WithAlpha(0.7f), 3),
        GiftLooks.Picture($"gift{number}", look, size).At(0, 30 + size / 2)
            .With(Tick("circle", size * 0.5f).At(size * 0.26f, -size * 0.26f)),
        Badge("threshold", threshold, Palette.Night, badge_width, 56, $"d{number}").At(0, -62));
}
