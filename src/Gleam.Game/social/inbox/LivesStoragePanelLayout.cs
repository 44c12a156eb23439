/*
 * Builds the node tree of the lives inbox and the row for one gift. Two boxes share the screen,
 * list_parent and join_team_parent, and LivesStoragePanel.Sync turns on one of them. The panel
 * finds nodes by their names, so a name changed here must change there too.
 */
using static Gleam.Game.SocialWidgets;
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the lives inbox.</summary>
static class LivesStoragePanelLayout
{
    /// <summary>
    /// Shared by the buttons of both boxes, so the button keeps its place when the panel swaps one
    /// box for the other.
    /// </summary>
    const float BUTTON_Y = -570;
    const float COUNT_Y = BAND_Y - 20;

    /// <summary>
    /// join_text and coins_text lie at the same spot, because Sync shows just one of them: the
    /// coins while the first team prize is due, the plain text otherwise.
    /// </summary>
    public static Node Build() => Screen("lives_storage_panel", Palette.Pink,
            Popup.Ribbon("Free Lives", Skin.Normal).At(0, 668),
            Box("list_parent",
                BandLine("lives_count_text", "", "map/tabs/inbox"),
                PaperList("list", ""),
                Box("no_lives",
                    Picture("picture", "social/mailbox", 800, 600).At(0, 100),
                    Caption("message", "Your inbox is empty.\nAsk your team for lives!", 800, 160, 54).At(0, -335),
                    IconButton("ask_button", "common/heart", "Ask Team", width: 540).At(0, BUTTON_Y))),
            Box("join_team_parent",
                BandLine("invitation", "Team mates send lives", "common/heart"),
                Clubhouse.Create().At(0, 110),
                Caption("join_text", "Join a Team to ask for\nand send free lives!", 800, 160, 54).At(0, -335),
                Inset("coins_text", 800, 200).At(0, -335).With(
                    Icon("coins", "common/coins", 170).At(-280, 0).With(Animator.Playing(Motions.Wiggle)),
                    Caption("text", $"Join your first Team\nand get {TeamInfoPanel.FIRST_TEAM_COINS} coins!", 560, 150, 50).At(90, 0)),
                Button("join_button", "Join a Team", width: 540).At(0, BUTTON_Y).With(Animator.Playing(Motions.Pulse))))
        .With(new LivesStoragePanel { left_to_right_priority = LevelMapHud.TAB_LIVES });

    /// <summary>
    /// Handed to the panel's RecordList to make its rows. SetItemValues fills player_badge and
    /// from_text and sets the listener of button; Collect also needs the Image called icon below
    /// that button.
    /// </summary>
    public static Node GiftRow() => RowCard("item", CONTENT_WIDTH,
        Portrait.Create("player_badge", 112).FromLeft(82),
        Column("names", -4,
            Text("from_text", "", TextStyles.Ink(44).Left(), 410),
            Text("caption", "sent you a life", TextStyles.Brown(34).Left(), 410)).FromLeft(365),
        IconButton("button", "common/heart", "Collect", width: 300, height: 108).FromRight(170));

    /// <summary>
    /// The text gets its own node name because the panel rewrites lives_count_text, while the
    /// invitation keeps the words given here.
    /// </summary>
    static Node BandLine(string text_name, string text, string art) => Row("band_line", 18,
        Icon("band_icon", art, 90),
        Text(text_name, text, TextStyles.Outlined(54, Palette.Frame), 0).With(new TextWidthFitter(780))).At(0, COUNT_Y);
}
