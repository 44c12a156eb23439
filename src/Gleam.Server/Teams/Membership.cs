namespace Gleam.Server;

/// <summary>The only two ways in which a team's members change.</summary>
internal static class Membership
{
    /// <summary>
    /// The team's chat tells once that the player joined: a player who comes back replaces the old notice, so that joining again
    /// and again cannot push what the team wrote out of its chat.
    /// </summary>
    /// <returns>Whether the team's chat holds one more message.</returns>
    public static bool Join(Database db, Player player, int teamId, Moment now)
    {
        Leave(db, player);
        db.Execute($"""
            UPDATE players SET team_id = {teamId},
                seniority = 1 + (SELECT coalesce(max(seniority), 0) FROM players WHERE team_id = {teamId})
            WHERE id = {player.Id}
            """);
        db.Execute($"UPDATE teams SET members = members + 1 WHERE id = {teamId}");
        db.Execute($"DELETE FROM applications WHERE player_id = {player.Id}");
        int moved = db.Execute($"""
            DELETE FROM chat WHERE team_id = {teamId} AND kind = {ChatHandlers.JoinKind} AND player_id = {player.Id}
            """);
        return ChatHandlers.Post(db, teamId, player, ChatHandlers.JoinKind, "", now) && moved == 0;
    }

    /// <summary>A leader is followed by the longest-standing member; the last member takes the team along.</summary>
    public static void Leave(Database db, Player player)
    {
        if (Team.Find(db, player.TeamId) is not { } team) return;
        db.Execute($"UPDATE players SET team_id = {Player.NoTeam} WHERE id = {player.Id}");

        int senior = db.Number($"SELECT id FROM players WHERE team_id = {team.Id} ORDER BY seniority LIMIT 1");
        if (senior > 0)
        {
            int leader = team.LeaderId == player.Id ? senior : team.LeaderId;
            db.Execute($"UPDATE teams SET members = members - 1, leader_id = {leader} WHERE id = {team.Id}");
            return;
        }
        db.Execute($"DELETE FROM teams WHERE id = {team.Id}");
        db.Execute($"DELETE FROM chat WHERE team_id = {team.Id}");
        db.Execute($"DELETE FROM applications WHERE team_id = {team.Id}");
    }
}
