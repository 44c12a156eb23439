namespace Gleam.Game;

/// <summary>A team on a leaderboard.</summary>
/// <param name="medal">The count of its trophies.</param>
sealed record TopTeamData(int id, string name, int avatar_id, int score, int medal) : TopTeamBaseData(score)
{
    /// <summary>Null for a row that is not fit to be shown.</summary>
    public static TopTeamData? Parse(JsonView row, string score_key) =>
        row["IDX"].TryInt(out int id) && row["AI"].TryInt(out int badge_id) && row["M1"].TryInt(out int trophies)
        && row[score_key].TryInt(out int score) && row["NAME"].Text.Length >= SHORTEST_TEAM_NAME
            ? new TopTeamData(id, row["NAME"].Text, badge_id, score, trophies)
            : null;
}
