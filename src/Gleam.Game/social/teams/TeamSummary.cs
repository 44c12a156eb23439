namespace Gleam.Game;

/// <summary>What the server tells about one team.</summary>
sealed record TeamSummary
{
    public const int MOST_MEMBERS = 50;

    public required string name { get; init; }
    public required string description { get; init; }
    public required string leader_id { get; init; }
    public required int avatar_id { get; init; }
    public required int members { get; init; }
    public required int trophies { get; init; }
    public required int score { get; init; }
    public required int required_level { get; init; }
    public required bool is_closed { get; init; }

    public bool IsLedByPlayer => leader_id == Connection.GetPlayerId();

    /// <summary>The team of a reply; null when it is missing or a number does not read.</summary>
    public static TeamSummary? Parse(JsonView reply)
    {
        var team = reply["team"][0];
        if (!team["MBRS"].TryInt(out int members) || !team["AI"].TryInt(out int badge_id) || !team["M1"].TryInt(out int trophies)
            || !team["MS"].TryInt(out int score) || !team["LVL"].TryInt(out int level) || !team["TYPE"].TryInt(out int type))
        {
            return null;
        }

        return new TeamSummary
        {
            name = team["NAME"].Text,
            description = team["DESC"].Text,
            leader_id = team["TLI"].Text,
            avatar_id = badge_id,
            members = Math.Clamp(members, 1, MOST_MEMBERS),
            trophies = trophies,
            score = score,
            required_level = level,
            is_closed = type != 0,
        };
    }

    /// <summary>Whether a reply says that the player's own team is gone.</summary>
    public static bool IsDeletionOfOwnTeam(string reply) => reply == $"team_delete_{PlayerData.GetTeamID()}";
}
