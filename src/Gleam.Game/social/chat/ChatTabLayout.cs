/*
 * Builds the nodes of the chat tab and sizes the message frame. The two event boxes share one
 * place because TeamEventBox shows at most one of them, and the text field shares the place of the
 * buttons because ChatTab swaps them by focus. ChatTab, ChatList and TeamEventBox look the nodes
 * up by name, so a renamed node must be renamed there too.
 */
using static Gleam.Game.SocialWidgets;
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the chat: a box for the running team event, the messages, and the buttons or the text box under them.</summary>
static class ChatTabLayout
{
    const int LONGEST_TEXT = 200;
    const float BOX_HEIGHT = 190;
    /// <summary>
    /// The box spans 334 ± 95, so its lower edge is at 239. The shortened frame of SizeFrame ends
    /// near 227, just below it.
    /// </summary>
    const float BOX_Y = 334;
    const float BAR_WIDTH = 500;
    const float BUTTONS_Y = -655;

    /// <summary>
    /// The message frame has no size until SizeFrame is called; the scroll view inside follows it,
    /// less 6 units above and below.
    /// </summary>
    public static Node Build() => Box("chat_content",
        LeagueBox().At(0, BOX_Y).Hidden(),
        ChestBox().At(0, BOX_Y).Hidden(),
        Box("messages", Inset("scroll_view_back", 0, 0).Pivoted(0.5f, 0.25f).With(
            CustomScrollView.Create("chat_scroll_view", CONTENT_WIDTH, 0).Filling(0, 6, 0, 6),
            ListStatus.Create("It is quiet here.\nSay hello to your Team!").At(Anchor.Center))).At(0, -339),
        Row("buttons", 24,
            BlankButton("ask_lives_button", Palette.Green, 480, 140,
                Icon("icon", "common/heart", 92).At(-160, 0),
                Text("text", "Ask Lives", TextStyles.Outlined(50, Palette.Green), 310).At(50, 20),
                Text("text_time", "", TextStyles.Outlined(34, Palette.Green), 310).At(50, -28))
                .With(NotifyDot().At(Anchor.TopRight, -16, -10)),
            IconButton("chat_button", "services/chat", "Message", Palette.Blue, 396, 140)).At(0, BUTTONS_Y),
        Field("chat_input", "Enter sends, Escape cancels", CONTENT_WIDTH, 130, LONGEST_TEXT).At(0, BUTTONS_Y).Hidden(),
        Box("help_finger", FingerAnim.Create(DrawOrders.SCREENS + 1).Scaled(View.UnitsPerWorld * 0.8f)).Hidden());

    /// <summary>The frame's pivot is such that its lower edge stays put while it makes room for the box.</summary>
    public static void SizeFrame(Node frame, bool has_event_box) =>
        frame.Sized(CONTENT_WIDTH, has_event_box ? 789 : 996).At(0, has_event_box ? -26 : 26);

    /// <summary>
    /// The card itself carries the Button, and TeamEventBox relies on finding it there, along with
    /// the timer's label.
    /// </summary>
    static Node EventBox(string name, string title, params IEnumerable<Node> content) =>
        Card(name, CONTENT_WIDTH, BOX_HEIGHT).With(new Button()).With(content).With(
            Badge("event_title", title, Palette.Orange, 290, 58).At(-280, 84),
            Timer("event_timer", "event_time_left_text", 330).Scaled(0.86f).At(290, 84));

    static Node LeagueBox() => EventBox("team_league_parent", "Team League", new Node("standing").Sized(CONTENT_WIDTH, 0).At(0, -20).With(
        Icon("trophy_icon", "common/trophy", 100).FromLeft(70),
        Text("number_text", "", TextStyles.Outlined(48), 100).FromLeft(70),
        Portrait.Create("player_badge", 108).FromLeft(182),
        Names("player_text", 252, 290),
        Icon("prize_icon", sprite: null, 84).FromRight(290).With(Text("prize_text", "", TextStyles.Outlined(34), 120).At(0, -38)),
        Counter("score", "events/level_flag", 156, "score_text").FromRight(104)));

    static Node ChestBox() => EventBox("team_chest_parent", "Team Gifts",
        Counter("score", "events/level_flag", 250, "score_text").At(-280, -10),
        Box("track", [ProgressBar("bar", BAR_WIDTH, 48), .. TeamGifts.all.Select(Gift)]).At(116, -10));

    /// <summary>
    /// Places the gift along the bar by its share of the goal, counted from the bar's middle: half
    /// the goal gives 0, a quarter gives -125 and the full goal gives 250, the right end.
    /// </summary>
    static Node Gift(TeamGifts.Gift gift) => Box($"gift{gift.Number}",
        GiftLooks.Picture("picture", gift.Look, 100),
        Icon("v_icon", "common/check", 58).At(26, -34),
        Text("count_text", $"{gift.Threshold}", TextStyles.Outlined(32), 110).At(0, -50))
        .At(BAR_WIDTH * ((float)gift.Threshold / TeamGifts.Goal - 0.5f), 4);
}
