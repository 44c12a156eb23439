using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The frame that the teams, inbox and leaderboard screens share, and the pieces that go in it.</summary>
static partial class SocialWidgets
{
    /// <summary>The middle of the violet band between the tabs and the paper.</summary>
    public const float BAND_Y = 548;

    public const float PAPER_Y = -146;
    public const float PAPER_HEIGHT = 1204;
    public const float CONTENT_WIDTH = 900;

    const float TABS_Y = 700;
    static readonly Color unchosen_tint = Color.Rgb(0xc8c8c8);

    /// <summary>A full screen, laid out clear of the map's counters and bar of tabs, which are drawn over it.</summary>
    public static Node Screen(string name, Hue backdrop, params IEnumerable<Node> content) =>
        new Node(name).Sized(View.Width, View.Height).With(
            Picture("backdrop", Art.Get("social/backdrop", backdrop), View.Width, View.Height).With(new ClickBlocker()),
            Picture("frame", Art.Get("ui/frame", Palette.Frame), 1040, 1460).At(0, -76),
            Picture("paper", "ui/paper", 968, PAPER_HEIGHT).At(0, PAPER_Y))
        .With(content);

    public static Node Tabs(params IEnumerable<Node> tabs) => Row("tabs", 10, tabs).At(0, TABS_Y);

    public static Node Tab(string name, string text, string art, float width) => new Node(name).Sized(width, 112).With(new Button()).With(
        Picture("bg_back", Art.Get("ui/tab", Palette.Night), width, 98).At(0, 2),
        Picture("bg_blend", Art.Get("ui/tab", Palette.Orange), width, 112).At(0, 6),
        Row("top", 10,
            Icon("icon", art, 72),
            Text("text", text, TextStyles.Outlined(42), 0).With(new TextWidthFitter(width - 116))));

    public static void SetTopButtonGraphics(Node tab, bool is_chosen)
    {
        tab.Require("bg_back").SetActive(!is_chosen);
        tab.Require("bg_blend").SetActive(is_chosen);
        foreach (var piece in tab.Require("top").Children) piece.Tinted(is_chosen ? Color.White : unchosen_tint);
    }

    /// <summary>A picture beside a heading and a line of explanation, for the band.</summary>
    public static Node Heading(string name, string art, string title, string line) => Box(name,
        Icon("picture", art, 150).At(-385, 0).With(Animator.Playing(Motions.Bob)),
        Text("heading", title, TextStyles.Outlined(58, Palette.Frame).Left(), 740).At(85, 30),
        Text("line", line, TextStyles.Plain(38, Color.White).Left(), 740).At(85, -34)).At(0, BAND_Y);

    /// <summary>A scroll view for a <see cref="RecordList{T}"/>.</summary>
    public static Node List(string name, float width, float height, string empty_text, float spinner_speed = SPINNER_SPEED) =>
        Box(name, ScrollView.Create("scroll_view", width, height), ListStatus.Create(empty_text, spinner_speed));

    /// <summary>A list that fills a screen's paper.</summary>
    public static Node PaperList(string name, string empty_text) =>
        List(name, CONTENT_WIDTH, PAPER_HEIGHT - 24, empty_text).At(0, PAPER_Y);

    /// <summary>A spinner on a dark medallion, which shows on paper and on rows alike.</summary>
    public static Node Waiting(float speed = SPINNER_SPEED) =>
        Icon("sync_parent", Art.Get("map/event_plate", Palette.Night), 230).With(Spinner("spin", 128, speed: speed));

    /// <summary>A count on a dark pill behind an icon.</summary>
    public static Node Counter(string name, string art, float width, string text_name = "text") =>
        Picture(name, "ui/bar_track", width, 62).With(
            Text(text_name, "", TextStyles.Plain(36, Color.White), width - 70).At(18, 1),
            Icon("counter_icon", art, 72).At(Anchor.Left, 12, 3));

    public static Node TrophyHolder() => Counter("trophy_holder", "common/trophy", 140).Hidden();

    public static void ShowTrophies(Node holder, int count)
    {
        holder.SetActive(count > 0);
        holder.SetText("text", $"{count}");
    }

    public static Node NotifyDot() => Badge("notify", "!", width: 52, height: 52).With(Animator.Playing(Motions.Pulse));
}
