/*
 * Builds the node tree of the out-of-moves popup and attaches a new OutOfMovesPanel to its root.
 * The panel finds its nodes by name, so the names given here must match the ones it asks for. The
 * frames panel_back and panel_back_v are alternatives, of which OutOfMovesPanel.SetUp shows one.
 * What the player is offered stands beside the frames rather than in them, so a single set of
 * states serves both.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the out-of-moves popup. It stands high, to leave room for the streak's sheet and a banner under it.</summary>
static class OutOfMovesPanelLayout
{
    const float HEIGHT = 900;
    /// <summary>
    /// Used for the well inside each frame and for the states beside the frames, which keeps the
    /// offer over the well whichever frame is shown.
    /// </summary>
    const float WELL_Y = 150;
    const float MESSAGE_Y = -100;
    const float BUTTON_Y = -264;

    /// <summary>
    /// The sheet comes before the frames because it has to drop from behind them. One state is
    /// built per entry of BOOSTERS, so a new entry there gets its node here without further work.
    /// </summary>
    public static Node Build() => Popup.Root("out_of_moves_panel",
        Box("body",
            SlidingSheet.Create(240,
                Text("streak_warning", "You will lose your win streak!", TextStyles.Outlined(46), 780).At(0, 70),
                StreakMeter.Create().At(0, -28)),
            Frame("panel_back", ContinueButton(560)),
            Frame("panel_back_v",
                VideoButton("video_button", $"+{OutOfMovesPanel.VIDEO_MOVES}", 270).At(-259, 0),
                ContinueButton(494).At(147, 0)),
            Box("states", OutOfMovesPanel.BOOSTERS.Select((boosters, state) => State(state, boosters))).At(0, WELL_Y),
            RefillDeal().At(0, WELL_Y),
            Message("no_lives_parent",
                Icon("heart", "common/heart_broken", 96),
                Words("no_lives_text", "You have no lives left!")),
            Message("near_win_parent",
                Words("near_win_text1", "So close! Only"),
                Badge("near_win_count", "", Palette.Orange, 88, 80, "near_win_text2"),
                Words("near_win_text3", "to go!"))).At(0, 130))
        .With(new OutOfMovesPanel());

    /// <summary>
    /// Both frames hold children of the same names, such as okay_button when ContinueButton is
    /// passed in, so a lookup of those has to start at the frame and not at the popup's root.
    /// </summary>
    static Node Frame(string name, params IEnumerable<Node> buttons) =>
        Popup.Frame(new PopupLook { Name = name }, "Out of Moves!", HEIGHT,
            Inset("well", EventWidgets.CONTENT_WIDTH, 330).At(0, WELL_Y),
            Caption("description_text", "Get more moves\nand keep playing!").At(0, MESSAGE_Y),
            Box("buttons", buttons).At(0, BUTTON_Y),
            Purse.Create()).With(HardLook.Emblem());

    /// <summary>
    /// Holds the paid and the free caption together; SetUp switches one of them on and writes the
    /// price into coin_text. The free caption keeps 64 of the width clear, so a button of 560
    /// leaves it 496.
    /// </summary>
    static Node ContinueButton(float width)
    {
        var style = TextStyles.Outlined(54, Palette.Green);
        return BlankButton("okay_button", Palette.Green, width, 150,
            Row("paid_parent", 10,
                Text("play_on", "Play On", style, 230),
                Icon("coin", "common/coin", 72),
                Text("coin_text", "", style, 116)),
            Text("free_parent", "Play On for Free", style, width - 64));
    }

    /// <summary>
    /// The node's name carries the index into BOOSTERS, by which SetUp picks the one to show.
    /// </summary>
    static Node State(int state, (int Rockets, int Crosses, int Bombs) boosters)
    {
        int[] counts = [boosters.Rockets, boosters.Crosses, boosters.Bombs];
        // Index runs before Where, so each booster keeps its place in the tuple as its id even
        // when an earlier one is left out.
        var given = counts.Index().Where(booster => booster.Item > 0).ToList();
        var row = Row($"s{state}", 12, Moves());
        // The first state gives moves alone, and a plus would have nothing after it.
        if (given.Count > 0) row.With(Icon("plus", "common/plus", 56));
        // The icons shrink as they get more numerous: one booster is 220 - 32 = 188 wide, two are
        // 156 each and three are 124 each.
        return row.With(given.Select(booster => Booster(booster.Index, booster.Item, size: 220 - 32 * given.Count)));
    }

    /// <summary>
    /// Returns a new node on each call, since the states and the refill deal each place their own.
    /// </summary>
    static Node Moves() => Box("moves",
        Shine("shine", 320).At(0, 10),
        Icon("icon", "common/moves", 210).At(0, 26).With(Animator.Playing(Motions.Bob)),
        Text("text", $"+{OutOfMovesPanel.MOVES} Moves", TextStyles.Outlined(52), 270).At(0, -104)).Sized(260, 260);

    /// <summary>
    /// The id indexes PRE_GAME_BOOSTERS, so the order of rockets, crosses and bombs in BOOSTERS has
    /// to agree with that list. The caption's height is fixed, not taken from the size, to stay
    /// level with the one in Moves.
    /// </summary>
    static Node Booster(int id, int count, float size) => Box($"booster{id}",
        Icon("icon", EventWidgets.PRE_GAME_BOOSTERS[id], size).At(0, 14),
        Text("text", $"x{count}", TextStyles.Outlined(48), size).At(0, -104)).Sized(size, size);

    /// <summary>
    /// Takes the place of the numbered states when SetUp finds that paying also refills the lives,
    /// and is hidden until then. The panel's countdown writes to time_left_text. The number on the
    /// heart is read once, when the popup is built.
    /// </summary>
    static Node RefillDeal() => Box("s0h",
        Moves().At(-190, 0),
        Icon("plus", "common/plus", 56),
        Box("lives",
            Shine("shine", 320, Palette.Pink.Main).At(0, 10),
            Icon("icon", "common/heart", 190).At(0, 20)
                .With(Text("count", $"{LivesManager.max_lives_number}", TextStyles.Outlined(84, Palette.Red), 120)),
            Text("text", "Full Lives", TextStyles.Outlined(52), 300).At(0, -104)).At(190, 0),
        Timer("time_left_back", "time_left_text", 290).At(0, 158)).Hidden();

    /// <summary>
    /// Lies at the same height as the frame's description, and starts hidden so that the
    /// description shows by default.
    /// </summary>
    static Node Message(string name, params IEnumerable<Node> content) =>
        Notice(name, Palette.Red, 830, 132).At(0, MESSAGE_Y)
            .With(Row("words", 18, content).At(0, 5)).With(Animator.Playing(Motions.PopIn)).Hidden();

    static Node Words(string name, string text) => Text(name, text, TextStyles.Outlined(50, Palette.Red), 0).With(new TextWidthFitter(600));
}
