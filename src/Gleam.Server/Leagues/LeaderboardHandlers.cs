using Microsoft.Data.Sqlite;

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

    /// <summary>
    /// A team's score is what its members of now have won. The teams that scored are read in the order of their sums' index, which
    /// stops at the last row shown; should there be fewer, teams with members that won nothing follow by id.
    /// </summary>
    public static object Teams(Request request)
    {
        var (db, period, start) = (request.Db, Period(request), FirstDay(request));
        var (isAnywhere, country) = (!request.Flag("il"), request.Country("cc"));
        var rows = db.All($"""
            SELECT s.score, t.* FROM team_board_scores s JOIN teams t ON t.id = s.team_id
            WHERE s.period = {period} AND s.start = {start} AND s.score > 0
                AND ({isAnywhere} OR t.country IN ({country}, {Player.AnyCountry}))
            ORDER BY s.score DESC, s.team_id LIMIT {RowsShown}
            """, TeamRow);
        if (rows.Count == RowsShown) return rows;
        rows.AddRange(db.All($"""
            SELECT 0, t.* FROM teams t
            WHERE ({isAnywhere} OR t.country IN ({country}, {Player.AnyCountry}))
                AND EXISTS (SELECT 1 FROM players p WHERE p.team_id = t.id)
                AND NOT EXISTS (SELECT 1 FROM team_board_scores s
                    WHERE s.team_id = t.id AND s.period = {period} AND s.start = {start} AND s.score > 0)
            ORDER BY t.id LIMIT {RowsShown - rows.Count}
            """, TeamRow));
        return rows;
    }

    private static object TeamRow(SqliteDataReader row)
    {
        var (score, team) = (row.GetInt32(0), Team.ReadAt(row, 1));
        return new { IDX = team.Id, NAME = team.Name, AI = team.Badge, WS = score, MS = score, M1 = team.Trophies };
    }

    // A board is asked for one period and the game reads only that period's member, so "WS" and "MS" carry the same score.
    private static int FirstDay(Request request) => request.Flag("t") ? request.Now.MonthStart : request.Now.WeekStart;

    private static int Period(Request request) => request.Flag("t") ? 1 : 0;
}
