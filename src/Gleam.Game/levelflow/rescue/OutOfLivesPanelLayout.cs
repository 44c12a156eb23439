/*
 * Builds the out-of-lives popup: four frames in the box "layouts", of which the panel shows one,
 * and a single well with the heart and the timer that serves them all. Each frame holds the refill
 * and the unlimited lives, and three of them add one more way to a life. The panel treats each
 * child of "layouts" as a frame with its own buttons, so nothing else may be put in that box.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The four looks of the out-of-lives popup. They hang from one line, which leaves room for a banner under the tallest.</summary>
static class OutOfLivesPanelLayout
{
    const float TOP = 600;
    const float PLAIN_HEIGHT = 940;
    const float ROW_PITCH = 164;
    const float FIRST_ROW = 596;

    public static Node Build() => Popup.Root("out_of_lives_panel",
        Box("layouts",
            Frame("panel_back"),
            Frame("panel_back_v", Choice("video_button", Palette.Purple, Heart("+1"), "Watch a video", Tag("common/video", "Free"))),
            Frame("panel_back_s", Choice("inbox_button", Palette.Blue, Heart("+1"), "From your team", Tag("services/mail", "Free"))),
            Frame("panel_back_e", Choice("event_button", Palette.Blue, UnlimitedHeart(), "Special Shop", Tag("common/gem", "Go")))),
        Inset("well", EventWidgets.CONTENT_WIDTH, 350).At(0, TOP - 312).With(
            Shine("shine", 330, Palette.Pink.Main).At(-190, 0),
            Icon("HeartImage", "common/heart", 260).At(-190, -4).With(Animator.Playing(Motions.Pulse)).With(
                Text("lives_text", "", TextStyles.Outlined(120, Palette.Red), 160).At(0, 10)),
            Text("next_life", "Next life in", TextStyles.Brown(48), 340).At(180, 56),
            Timer("timer", "duration_text", 280).At(186, -36).Scaled(1.15f)))
        .With(new OutOfLivesPanel());

    static Node Frame(string name, params IReadOnlyList<Node> other_ways)
    {
        Node[] choices =
        [
            Choice("refill_button", Palette.Green, Heart($"{LivesManager.max_lives_number}"), "Refill lives",
                Tag("common/coin", $"{OutOfLivesPanel.fill_cost}", "coin_text")),
            Choice("unlimited_button", Palette.Orange, UnlimitedHeart(), $"{OutOfLivesPanel.UNLIMITED_HOURS}h unlimited",
                Tag("common/coin", $"{OutOfLivesPanel.unlimited_cost}", "unlimited_text")),
            .. other_ways,
        ];
        // The frame grows by one row pitch for each other way and its centre drops by half of
        // that, so the top edge stays at 600. Without other ways the height is 940 and the centre
        // 130; with one they are 1104 and 48.
        float height = PLAIN_HEIGHT + other_ways.Count * ROW_PITCH;
        // Measured from the frame's top, so the rows sit at -596, -760 and -924 whatever the
        // height.
        var rows = choices.Select((choice, row) => choice.At(Anchor.Top, 0, -FIRST_ROW - row * ROW_PITCH));
        return Popup.Frame(new PopupLook { Name = name }, "", height, rows).With(Purse.Create()).At(0, TOP - height / 2);
    }

    static Node Choice(string name, Hue hue, Node heart, string text, Node tag) => BlankButton(name, hue, EventWidgets.CONTENT_WIDTH, 150,
        heart.At(-312, 0),
        Text("text", text, TextStyles.Outlined(50, hue), 380).At(-60, 0),
        Plate("tag_back", 216, 88, hue.Rim.WithAlpha(0.5f), radius: 36).At(250, 0).With(tag));

    /// <summary>
    /// The name "heart_image" is fixed: the panel hides the refill heart by it and starts the
    /// flight from the video and inbox hearts.
    /// </summary>
    static Node Heart(string count) =>
        Icon("heart_image", "common/heart", 104).With(Text("count", count, TextStyles.Outlined(44, Palette.Red), 76).At(0, 4));

    static Node UnlimitedHeart() => Icon("heart_image", "common/heart_unlimited", 104);

    static Node Tag(string art, string text, string text_name = "tag_text") => Box("tag",
        Icon("tag_icon", art, 66).At(-62, 0),
        Text(text_name, text, TextStyles.Outlined(48), 120).At(36, 0));
}
