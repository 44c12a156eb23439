namespace Gleam.Game;

/// <summary>A member of a team, or a player who asks to become one.</summary>
/// <param name="helps">The lives sent to team mates this week.</param>
/// <param name="last_online">In Unix seconds; not every reply tells it.</param>
sealed record TeamsPlayerData(string id, PlayerLook look, int helps, int max_level_completed, bool is_leader, int? last_online)
{
    public bool IsLocal => id == Connection.GetPlayerId();

    /// <summary>The highest level first; equal levels keep the server's order. A player whose numbers do not read is left out.</summary>
    public static List<TeamsPlayerData> ParseList(JsonView players, string leader_id) =>
    [
        .. players.Items.Select(player => Parse(player, leader_id)).OfType<TeamsPlayerData>()
            .OrderByDescending(player => player.max_level_completed),
    ];

    static TeamsPlayerData? Parse(JsonView player, string leader_id)
    {
        if (PlayerLook.Parse(player) is not { } look || !player["WTH"].TryInt(out int helps) || !player["MLC"].TryInt(out int level))
            return null;

        string id = player["PID"].Text;
        return new TeamsPlayerData(id, look, helps, level, id == leader_id, player["LO"].TryInt(out int stamp) ? stamp : null);
    }
}
