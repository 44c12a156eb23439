/*
 * Builds and fills the rows that TeamListTab and TeamSearchTab give to their lists. Fill looks up
 * the nodes by the names that Build gave them. The row's button only opens TeamInfoPanel for the
 * team, and joining is decided there.
 */
using static Gleam.Game.SocialWidgets;
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>A team's row among the suggestions or the search results: its look and its filling.</summary>
static class TeamRow
{
    public static Node Build() => RowCard("team_item", CONTENT_WIDTH,
        Portrait.Create("team_badge", 116).FromLeft(84),
        Text("team_text", "", TextStyles.Ink(44).Left().Wrapped(), 336, 116).FromLeft(328),
        Figure("text", "Members", 160).Named("members_parent").FromRight(305),
        Button("join_button", "View", width: 200, height: 108).FromRight(120));

    public static void Fill(Node row, TeamsTeamData team, int index)
    {
        // Active only on the row of the player's own team.
        row.Require("bg2").SetActive(team.id == PlayerData.GetTeamID());
        row.Require<Portrait>("team_badge").ShowTeam(team.avatar_id);
        row.SetText("team_text", team.name);
        // The number is looked up inside its own figure, and a count above the maximum is shown as
        // the maximum.
        row.Require("members_parent")
            .SetText("text", $"{Math.Min(team.members_count, TeamSummary.MOST_MEMBERS)}/{TeamSummary.MOST_MEMBERS}");
        row.Require<Button>("join_button").SetListener(() => OnClickTeamsJoin(team.id));
    }

    static void OnClickTeamsJoin(int team_id)
    {
        Audio.Play("click");
        TeamInfoPanel.Open(team_id);
    }
}
