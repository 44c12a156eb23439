namespace Gleam.Game;

/// <summary>One team in a list.</summary>
sealed record TeamsTeamData(int id, string name, int avatar_id, int members_count)
{
    /// <summary>The teams of all the lists in a reply, in order, each once. A team whose numbers do not read is left out.</summary>
    public static List<TeamsTeamData> ParseLists(JsonView lists) =>
        [.. lists.Items.SelectMany(list => list.Items).Select(Parse).OfType<TeamsTeamData>().DistinctBy(team => team.id)];

    static TeamsTeamData? Parse(JsonView team) =>
        team["IDX"].TryInt(out int id) && team["MBRS"].TryInt(out int members) && team["AI"].TryInt(out int badge_id)
            ? new TeamsTeamData(id, team["NAME"].Text, badge_id, members)
            : null;
}
