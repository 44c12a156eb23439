namespace Gleam.Server;

/// <summary>
/// Which events run when, computed from the date. Every UTC day has one league of single players and one team event; the special
/// shop is open three days in five. A run's day id is the number of the day on which it starts.
/// </summary>
internal static class Calendar
{
    public const int FirstLeague = 1;
    public const int TeamGifts = 5;
    public const int TeamsLeague = 6;

    private const int Shop = 7;
    private const int ShopCycle = 5;
    private const int ShopDays = 3;
    private const int DaysAhead = 7;

    public static bool IsForTeams(int league) => league >= TeamGifts;

    public static int[] LeaguesOn(int day) => [FirstLeague + (day + 1) % 4, TeamGifts + (day + 1) % 2];

    public static object Describe(Moment now) => new { stamp = now.Seconds, events = Runs(now.Day).ToList() };

    private static IEnumerable<object> Runs(int today)
    {
        for (int day = today - ShopDays + 1; day <= today + DaysAhead; day++)
        {
            if (day % ShopCycle == 0) yield return Run(Shop, day, ShopDays);
            if (day < today) continue;
            foreach (int league in LeaguesOn(day)) yield return Run(league, day, 1);
        }
    }

    private static object Run(int id, long day, int days) =>
        new { id, day_id = day, start = day * Moment.SecondsPerDay, end = (day + days) * Moment.SecondsPerDay };
}
