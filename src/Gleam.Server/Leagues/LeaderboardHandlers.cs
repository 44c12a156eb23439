namespace Gleam.Server;

/// <summary>Players and teams ranked by the new levels won this week or this month.</summary>
internal static class LeaderboardHandlers
{
    private const int RowsShown = 100;

    /// <summary>Read in the order of the sums' index, which stops at the last row shown.</summary>
    public static object Players(Request request) => request.Db.All($"""
        SELECT b.score, coalesce(t.name, ''), coalesce(t.badge, 0), p.*
        FROM board_scores b JOIN players p ON p.id = b.player_id LEFT JOIN teams t ON t.id = p.team_id
        WHERE b.period = {Period(request)} AND b.start = {FirstDay(request)} AND p.name != ''
            AND ({!request.Flag("il")} OR p.country IN ({request.Country("cc")}, {Player.AnyCountry}))
        ORDER BY b.score DESC, b.player_id LIMIT {RowsShown}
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

    /// <summary>A team's score is what its members of now have won, so it is summed when asked for.</summary>
    public static object Teams(Request request) => request.Db.All($"""
        SELECT coalesce(sum(b.score), 0) AS score, t.*
        FROM teams t JOIN players p ON p.team_id = t.id
            LEFT JOIN board_scores b ON b.player_id = p.id AND b.period = {Period(request)} AND b.start = {FirstDay(request)}
        WHERE {!request.Flag("il")} OR t.country IN ({request.Country("cc")}, {Player.AnyCountry})
        GROUP BY t.id ORDER BY score DESC, t.id LIMIT {RowsShown}
        """, row =>
        {
            var (score, team) = (row.GetInt32(0), Team.ReadAt(row, 1));
            return new { IDX = team.Id, NAME = team.Name, AI = team.Badge, WS = score, MS = score, M1 = team.Trophies };
        });

    // A board is asked for one period and the game reads only that period's member, so "WS" and "MS" carry the same score.
    private static int FirstDay(Request request) => request.Flag("t") ? request.Now.MonthStart : request.Now.WeekStart;

    private static int Period(Request request) => request.Flag("t") ? 1 : 0;
}
