namespace Gleam.Game;

/// <summary>Reads the rows of a league day as the server sends them. A row that does not fit its layout is left out.</summary>
public static class LeagueStandings
{
    const string OWN_ROW_MARK = "1";
    const int PROFILE_FIELDS = 5;
    const int SHORTEST_TEAM_NAME = 2;

    /// <summary>The best score first; equal scores keep the server's order.</summary>
    public static List<LeaguePlayerData> Parse(int league_id, JsonView rows)
    {
        Func<JsonView, LeaguePlayerData?> parse_row = league_id switch
        {
            LeagueEvent.T_TEAM_CHEST => ParseMember,
            LeagueEvent.T_TEAM_LEAGUE => ParseTeam,
            _ => ParsePlayer,
        };
        return [.. rows.Items.Select(parse_row).OfType<LeaguePlayerData>().OrderByDescending(row => row.count)];
    }

    // [player id, score, profile, start level, highest level]
    static LeaguePlayerData? ParsePlayer(JsonView row)
    {
        if (row.Items.Count != 5 || !row[0].TryInt(out int id)) return null;
        if (!row[3].TryInt(out int start_level) || !row[4].TryInt(out int max_level)) return null;
        return ParsePerson(row, JsonView.Parse(row[2].Text)) is { } person
            ? person with { id = id, start_level = start_level, max_level_completed = max_level }
            : null;
    }

    // [own mark, score, profile]
    static LeaguePlayerData? ParseMember(JsonView row)
    {
        var profile = JsonView.Parse(row[2].Text);
        return row.Items.Count == 3 && profile.Items.Count == PROFILE_FIELDS ? ParsePerson(row, profile) : null;
    }

    // The profile is [name, avatar id, team id, team name, medals].
    static LeaguePlayerData? ParsePerson(JsonView row, JsonView profile)
    {
        if (!row[1].TryInt(out int score) || !profile[1].TryInt(out int avatar_id) || !profile[2].TryInt(out int team_id)) return null;
        string name = profile[0].Text;
        string team_name = profile[3].Text;
        if (name.Length == 0 || (team_id > 0 && team_name.Length < SHORTEST_TEAM_NAME)) return null;
        return new LeaguePlayerData
        {
            is_local = row[0].Text == OWN_ROW_MARK,
            count = score,
            name = name,
            avatar_id = avatar_id,
            team_id = team_id,
            team_name = team_name,
            medals_count = PlayerProfilePanel.MedalsStringToIntArray(profile[4].Text),
        };
    }

    // [own mark, score, team id, team name, badge id, trophies, a number that the own row must have]
    static LeaguePlayerData? ParseTeam(JsonView row)
    {
        bool is_local = row[0].Text == OWN_ROW_MARK;
        if (row.Items.Count != 7 || (is_local && !row[6].TryInt(out _))) return null;
        if (!row[1].TryInt(out int score) || !row[2].TryInt(out int team_id)) return null;
        if (!row[4].TryInt(out int badge_id) || !row[5].TryInt(out int trophies)) return null;
        return new LeaguePlayerData
        {
            is_local = is_local,
            count = score,
            team_id = team_id,
            team_name = row[3].Text,
            avatar_id = badge_id,
            medals_count = [trophies, 0, 0],
        };
    }
}
