/*
 * Fetches the suggested teams, sorts them by member count and shows them. TeamsPanel steps the
 * throttle and clears its wait when the list has to be fetched anew.
 */
namespace Gleam.Game;

/// <summary>The teams that the server suggests, the largest first.</summary>
sealed class TeamListTab(Node content)
{
    public readonly FetchThrottle throttle = new(TeamsPanel.REFETCH_SECONDS);

    readonly RecordList<TeamsTeamData> teams = new(content, TeamRow.Build, TeamRow.Fill);

    public void GetTeamsData(bool force)
    {
        // TryStart comes last, so a player below the unlock level does not start the throttle
        // without a request.
        if (TeamsPanel.IsLevelRestrict() || !throttle.TryStart(force)) return;
        teams.ShowWaiting();
        Connection.Get().GetTeams("", (text, error) =>
        {
            throttle.sync = false;
            teams.Show(error ? null : ParseTeamsData(JsonView.Parse(text)));
        });
    }

    public void Step() => throttle.Step();

    /// <summary>
    /// A reply that is no array gives null, which is shown just as an error is, not as an empty
    /// list.
    /// </summary>
    static List<TeamsTeamData>? ParseTeamsData(JsonView reply) =>
        reply.IsArray ? [.. TeamsTeamData.ParseLists(reply).OrderByDescending(team => team.members_count)] : null;
}
