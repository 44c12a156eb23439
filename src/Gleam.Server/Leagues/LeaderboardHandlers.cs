namespace Gleam.Server;

/// <summary>Players and teams ranked by the new levels won this week or this month.</summary>
internal static class LeaderboardHandlers
{
    private const int RowsShown = 100;

    public static object Players(Request request) => request.Db.All($"""
        SELECT sum(w.count) AS score, coalesce(t.name, ''), coalesce(t.badge, 0), p.*
        FROM players p JOIN wins w ON w.player_id = p.id AND w.day >= {FirstDay(request)} LEFT JOIN teams t ON t.id = p.team_id
        WHERE p.name != '' AND ({!request.Flag("il")} OR p.country IN ({request.Country("cc")}, {Player.AnyCountry}))
        GROUP BY p.id ORDER BY score DESC, p.id LIMIT {RowsShown}
        """, row =>
        {
            var (score, player) = (row.GetInt32(0), Player.ReadAt(row, 3));
            return new
            {
                PID = request.IdOf(player.Id),
                NAME = player.Name,
                AVATAR_ID = player.Avatar,
                TEAM_ID = player.TeamId,
                TEAM_NAME = row.GetString(1),
                TEAM_AID = row.GetInt32(2),
                WS = score,
                MS = score,
                M1 = player.Gold,
                M2 = player.Silver,
                M3 = player.Bronze,
            };
        });

    public static object Teams(Request request) => request.Db.All($"""
        SELECT coalesce(sum(w.count), 0) AS score, t.*
        FROM teams t JOIN players p ON p.team_id = t.id LEFT JOIN wins w ON w.player_id = p.id AND w.day >= {FirstDay(request)}
        WHERE {!request.Flag("il")} OR t.country IN ({request.Country("cc")}, {Player.AnyCountry})
        GROUP BY t.id ORDER BY score DESC, t.id LIMIT {RowsShown}
        """, row =>
        {
            var (score, team) = (row.GetInt32(0), Team.ReadAt(row, 1));
            return new { IDX = team.Id, NAME = team.Name, AI = team.Badge, WS = score, MS = score, M1 = team.Trophies };
        });

    // A board is asked for one period and the game reads only that period's member, so "WS" and "MS" carry the same score.
    private static int FirstDay(Request request) => request.Flag("t") ? request.Now.MonthStart : request.Now.WeekStart;
}
