namespace Gleam.Game;

/// <summary>One row of a day's standings: a player, or in the teams league a team.</summary>
public sealed record LeaguePlayerData
{
    public int id { get; init; }

    /// <summary>The row is the player's own, or that of the player's team.</summary>
    public bool is_local { get; init; }

    public string name { get; init; } = "";

    /// <summary>The score of the day.</summary>
    public int count { get; init; }

    public int avatar_id { get; init; }

    public int max_level_completed { get; init; }

    /// <summary>The highest completed level when the day began.</summary>
    public int start_level { get; init; }

    public int team_id { get; init; }

    public string team_name { get; init; } = "";

    /// <summary>Gold, silver, bronze. A team has only the first: its trophies.</summary>
    public IReadOnlyList<int> medals_count { get; init; } = [0, 0, 0];
}
