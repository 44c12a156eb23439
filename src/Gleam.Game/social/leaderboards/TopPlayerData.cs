namespace Gleam.Game;

/// <summary>A player on a leaderboard.</summary>
sealed record TopPlayerData(string id, PlayerLook look, int team_id, string team_name, int score) : TopTeamBaseData(score)
{
    public bool HasTeam => team_id > 0;

    /// <summary>Null for a row that is not fit to be shown.</summary>
    public static TopPlayerData? Parse(JsonView row, string score_key)
    {
        if (PlayerLook.Parse(row) is not { name.Length: > 0 } look || !row[score_key].TryInt(out int score)) return null;
        if (!row["TEAM_ID"].TryInt(out int team_id) || !row["TEAM_AID"].TryInt(out _)) return null;

        string team_name = row["TEAM_NAME"].Text;
        return team_id > 0 && team_name.Length < SHORTEST_TEAM_NAME ? null : new(row["PID"].Text, look, team_id, team_name, score);
    }
}
