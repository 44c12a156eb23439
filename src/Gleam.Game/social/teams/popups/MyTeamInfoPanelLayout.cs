/*
 * Builds the node tree of the popup and attaches its panel. The body stacks the clubhouse, the
 * join requests, the unreachable message and the spinner in one place, and the panel switches them
 * on and off by name, so a renamed node must be renamed there too.
 */
using static Gleam.Game.SocialWidgets;
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the popup about the player's own team.</summary>
static class MyTeamInfoPanelLayout
{
    /// <summary>
    /// Taken off the top of the body: the list is shorter by 76 and sits 38 lower, which leaves the
    /// heading its strip.
    /// </summary>
    const float HEADING_HEIGHT = 76;

    public static Node Build()
    {
        var root = Popup.Veiled("my_team_info_panel", "My Team", TeamCard.POPUP_HEIGHT,
            TeamCard.Create(),
            Box("body",
                Box("parent", Clubhouse.Create()),
                Box("requests_parent",
                    Text("heading", "Join Requests", TextStyles.Brown(48), POPUP_ROW_WIDTH)
                        .At(0, (TeamCard.BODY_HEIGHT - HEADING_HEIGHT) / 2),
                    List("requests_list", POPUP_ROW_WIDTH, TeamCard.BODY_HEIGHT - HEADING_HEIGHT, "", SLOW_SPINNER_SPEED)
                        .At(0, -HEADING_HEIGHT / 2)),
                ListStatus.Unreachable("unreachable"),
                Waiting(SLOW_SPINNER_SPEED).Named("waiting")).At(0, TeamCard.BODY_Y),
            Row("buttons", 30,
                IconButton("edit_button", "social/pencil", "Edit", Palette.Blue, 380),
                Button("leave_button", "Leave", Palette.Red, 380)).At(0, TeamCard.BUTTON_Y));
        // The panel looks up nodes as it is constructed, so the tree must be complete by now.
        return root.With(new MyTeamInfoPanel(root));
    }

    public static Node RequestRow() => RowCard("player_item", POPUP_ROW_WIDTH,
        Portrait.Create("player_badge", 108).FromLeft(74),
        Names("player_text", 140, 340),
        Figure("level_text", "Helps", 96).FromRight(276),
        RoundButton("x_button", "common/close", Palette.Red, 100).FromRight(174),
        RoundButton("v_button", "social/tick", Palette.Green, 100).FromRight(68));
}
