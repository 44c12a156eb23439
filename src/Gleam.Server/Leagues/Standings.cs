namespace Gleam.Server;

/// <summary>The league tables that a player is shown: today's, and those of the unclaimed days that they took part in.</summary>
internal static class Standings
{
    /// <summary>The game finds its own row by this id, so no other row may have it.</summary>
    private const int Own = 1;

    private const int RowsShown = 50;

    /// <summary>The most that a score of a day can reach.</summary>
    public const int MostPoints = 1_000_000_000;

    public static object Describe(Request request)
    {
        if (request.KnownCaller is not { } player) return new { data = new { data = Array.Empty<object>(), medal = 0 } };
        int[] claimed = [0, .. Enumerable.Range(Calendar.FirstLeague, Calendar.TeamsLeague).Select(league => request.Number($"claimed{league}"))];

        // The game answers this mark with a player sync, so it must come only once.
        int medal = request.Db.Execute($"UPDATE players SET has_new_medal = 0 WHERE id = {player.Id} AND has_new_medal");
        return new { data = new { data = request.Later(reading => Days(reading, claimed)), medal } };
    }

    private static List<object> Days(Request request, int[] claimed)
    {
        var days = new List<object>();
        for (int league = Calendar.FirstLeague; league <= Calendar.TeamsLeague; league++)
        {
            foreach (var (day, team) in DaysToShow(request, league, claimed[league]))
                days.Add(new { id = league, day, data = Rows(request.Db, league, day, team, request.Caller) });
        }
        return days;
    }

    private static List<(int Day, int Team)> DaysToShow(Request request, int league, int claimed)
    {
        var (player, today) = (request.Caller, request.Now.Day);
        int team = Calendar.IsForTeams(league) ? player.TeamId : 0;
        // Without the index by player, SQLite would walk every player's rows of the unclaimed days.
        var days = request.Db.All($"""
            SELECT day FROM league_scores INDEXED BY league_scores_by_player
            WHERE player_id = {player.Id} AND league = {league} AND team_id = {team}
                AND day > {claimed} AND day < {today}
            ORDER BY day
            """, row => (row.GetInt32(0), team));
        if (Calendar.LeaguesOn(today).Contains(league)) days.Add((today, team));
        return days;
    }

    private static List<object[]> Rows(Database db, int league, int day, int team, Player caller) =>
        league == Calendar.TeamsLeague ? TeamRows(db, day, team, caller) : PlayerRows(db, league, day, team, caller);

    /// <summary>The top rows, read in the order of an index, and the caller's own below them when it is not among them.</summary>
    private static List<object[]> PlayerRows(Database db, int league, int day, int team, Player caller)
    {
        var entries = db.All($"""
            SELECT s.score, s.start_level, coalesce(t.name, ''), p.*
            FROM league_scores s JOIN players p ON p.id = s.player_id LEFT JOIN teams t ON t.id = p.team_id
            WHERE s.league = {league} AND s.day = {day} AND s.team_id = {team}
            ORDER BY s.score DESC, s.rowid LIMIT {RowsShown}
            """, row => new Entry(row.GetInt32(0), row.GetInt32(1), row.GetString(2), Player.ReadAt(row, 3)));
        if (team != Player.NoTeam && !entries.Exists(entry => entry.Player.Id == caller.Id))
        {
            string teamName = Team.Find(db, caller.TeamId)?.Name ?? "";
            entries.Add(db.First($"""
                SELECT score, start_level FROM league_scores
                WHERE league = {league} AND day = {day} AND player_id = {caller.Id} AND team_id = {team}
                """, row => new Entry(row.GetInt32(0), row.GetInt32(1), teamName, caller))
                ?? new Entry(0, caller.Level, teamName, caller));
        }
        return [.. entries.Select(entry => PlayerRow(entry, league, caller))];
    }

    private static object[] PlayerRow(Entry entry, int league, Player caller)
    {
        var player = entry.Player;
        int id = player.Id == caller.Id ? Own : player.Id + Own;
        string medals = $"{player.Gold},{player.Silver},{player.Bronze}";
        string profile = WireJson.Write(new object[] { player.Name, player.Avatar, player.TeamId, entry.TeamName, medals });
        return league == Calendar.TeamGifts
            ? [id, entry.Score, profile]
            : [id, entry.Score, profile, entry.StartLevel, player.Level];
    }

    private static List<object[]> TeamRows(Database db, int day, int ownTeam, Player caller)
    {
        var entries = RankTeams(db, day, RowsShown);
        if (!entries.Exists(entry => entry.Team.Id == ownTeam) && Team.Find(db, ownTeam) is { } unranked)
        {
            int score = db.Number($"SELECT min(score, {MostPoints}) FROM team_scores WHERE day = {day} AND team_id = {ownTeam}");
            entries.Add((score, unranked));
        }
        int ownShare = db.Number($"""
            SELECT score FROM league_scores
            WHERE league = {Calendar.TeamsLeague} AND day = {day} AND player_id = {caller.Id} AND team_id = {ownTeam}
            """);

        return [.. entries.Select(entry =>
        {
            var (team, isOwn) = (entry.Team, entry.Team.Id == ownTeam);
            return new object[] { isOwn ? Own : 0, entry.Score, team.Id, team.Name, team.Badge, team.Trophies, isOwn ? ownShare : 0 };
        })];
    }

    /// <summary>The best teams of one day of the teams league, best first; a tie goes to the one that scored first.</summary>
    public static List<(int Score, Team Team)> RankTeams(Database db, int day, int count) => db.All($"""
        SELECT min(s.score, {MostPoints}), t.* FROM team_scores s JOIN teams t ON t.id = s.team_id
        WHERE s.day = {day} ORDER BY s.score DESC, s.first LIMIT {count}
        """, row => (row.GetInt32(0), Team.ReadAt(row, 1)));

    private sealed record Entry(int Score, int StartLevel, string TeamName, Player Player);
}
