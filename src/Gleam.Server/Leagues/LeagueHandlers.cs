namespace Gleam.Server;

/// <summary>Reading the standings and adding to them.</summary>
internal static class LeagueHandlers
{
    private const int LargestAmount = 100_000;

    public static object Get(Request request) => new { tour_get = Standings.Describe(request) };

    /// <summary>
    /// Each amount is taken as far as play can have earned it. A league counts once in a request, and a player's points in a league
    /// come at the pace at which levels can be played.
    /// </summary>
    public static object Add(Request request)
    {
        int[] leagues = request.Numbers("id", Calendar.FirstLeague, Calendar.TeamsLeague);
        int[] amounts = request.Numbers("count", 0, LargestAmount), days = request.Numbers("day_id", -1, int.MaxValue);
        if (amounts.Length != leagues.Length || days.Length != leagues.Length) throw Refusal.Malformed("the lists' lengths");

        var results = leagues.Index().Zip(days, amounts).Select(entry => leagues.IndexOf(entry.First.Item) < entry.First.Index
            ? NotRunning(entry.First.Item)
            : AddTo(request, entry.First.Item, entry.Second, entry.Third)).ToList();
        return new { tour_add = new { data = results }, tour_get = Standings.Describe(request) };
    }

    private static object NotRunning(int league) => new { tour_id = league, data = 0, is_running = 0 };

    private static object AddTo(Request request, int league, int day, int amount)
    {
        var player = request.Caller;
        int team = Calendar.IsForTeams(league) ? player.TeamId : 0;
        if (day != request.Now.Day || !Calendar.LeaguesOn(day).Contains(league) || team == Player.NoTeam) return NotRunning(league);

        var (taken, isCapped) = amount > 0 ? Allowed(request, league, day, amount) : (0, false);
        if (taken > 0)
        {
            bool isNew = request.Db.Number($"""
                SELECT 1 FROM league_scores WHERE league = {league} AND day = {day} AND player_id = {player.Id} AND team_id = {team}
                """) == 0;
            if (isNew) request.RequireRoom();
            request.Db.Execute($"""
                INSERT INTO league_scores VALUES ({league}, {day}, {player.Id}, {team}, {taken}, {player.Level})
                ON CONFLICT DO UPDATE SET score = min(score + excluded.score, {Standings.MostPoints})
                """);
        }
        // What only the pace held back the game keeps and sends again; what is beyond the day's bound it drops.
        return new { tour_id = league, data = taken, is_running = taken == amount || !isCapped ? 1 : 0 };
    }

    /// <summary>
    /// What a day's play can have earned, in all the teams that the player has scored for in it, and whether the amount goes beyond
    /// what the day can still take at all.
    /// </summary>
    private static (int Taken, bool IsCapped) Allowed(Request request, int league, int day, int amount)
    {
        var (limits, player) = (request.Limits, request.Caller);
        int perLevel = PlayerHandlers.MostPointsPerLevel[league];
        long scored = request.Db.Number($"""
            SELECT sum(score) FROM league_scores WHERE player_id = {player.Id} AND league = {league} AND day = {day}
            """);
        long left = Math.Max(0, (long)limits.LevelsPerLeagueDay * perLevel - scored);
        int wanted = (int)Math.Min(amount, left);
        int taken = request.Guard.TakeUpTo($"league {league} {player.Id}", limits.LevelsPerLeague.Times(perLevel), wanted, request.Now);
        return (taken, wanted < amount);
    }
}
