namespace Gleam.Server;

/// <summary>Reading the standings and adding to them.</summary>
internal static class LeagueHandlers
{
    private const int LargestAmount = 100_000;

    public static object Get(Request request) => new { tour_get = Standings.Describe(request) };

    /// <summary>Each amount is taken whole, or the game is told that its league is not running.</summary>
    public static object Add(Request request)
    {
        int[] leagues = request.Numbers("id", Calendar.FirstLeague, Calendar.TeamsLeague);
        int[] amounts = request.Numbers("count", 0, LargestAmount), days = request.Numbers("day_id", -1, int.MaxValue);
        if (amounts.Length != leagues.Length || days.Length != leagues.Length) throw Refusal.Malformed("the lists' lengths");

        var results = leagues.Zip(days, amounts).Select(entry => AddTo(request, entry.First, entry.Second, entry.Third)).ToList();
        return new { tour_add = new { data = results }, tour_get = Standings.Describe(request) };
    }

    private static object AddTo(Request request, int league, int day, int amount)
    {
        var player = request.Caller;
        int team = Calendar.IsForTeams(league) ? player.TeamId : 0;
        if (day != request.Now.Day || !Calendar.LeaguesOn(day).Contains(league) || team == Player.NoTeam)
            return new { tour_id = league, data = 0, is_running = 0 };

        if (amount > 0)
        {
            request.Db.Execute($"""
                INSERT INTO league_scores VALUES ({league}, {day}, {player.Id}, {team}, {amount}, {player.Level})
                ON CONFLICT DO UPDATE SET score = min(score + excluded.score, 1000000000)
                """);
        }
        return new { tour_id = league, data = amount, is_running = 1 };
    }
}
