/*
 * Lays out the team card, the member list in the room below it, and two buttons in the same place,
 * of which TeamInfoPanel.Show activates at most one.
 */
namespace Gleam.Game;

/// <summary>The look of the popup that shows any team.</summary>
static class TeamInfoPanelLayout
{
    public static Node Build()
    {
        var root = Popup.Veiled("team_info_panel", "Team Info", TeamCard.POPUP_HEIGHT,
            TeamCard.Create(),
            SocialWidgets.List("members_list", SocialWidgets.POPUP_ROW_WIDTH, TeamCard.BODY_HEIGHT, "", Widgets.SLOW_SPINNER_SPEED)
                .At(0, TeamCard.BODY_Y),
            Widgets.Button("join_button", "Join").At(0, TeamCard.BUTTON_Y),
            Widgets.Button("leave_button", "Leave", Palette.Red).At(0, TeamCard.BUTTON_Y));
        // The panel looks up its nodes in its constructor, so the tree has to be complete first.
        return root.With(new TeamInfoPanel(root));
    }
}
