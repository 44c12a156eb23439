/*
 * Settles each ended day once: the 'awards' row in progress holds the last day settled, and must
 * be written in one transaction with the prizes, or a failure between them would repeat awards.
 */
namespace Gleam.Server;

/// <summary>Medals for the first three of a players' league, and a trophy for the winner of the teams league, once a day.</summary>
internal static class Awards
{
    public static void SettleEndedDays(Database db, int today)
    {
        int settled = db.Number($"SELECT day FROM progress WHERE chore = 'awards'");
        // With today 100, a mark of 99 stops here, while 97 settles days 98 and 99, then stores
        // 99.
        if (settled >= today - 1) return;

        var ended = db.All(
            $"SELECT DISTINCT league, day FROM league_scores WHERE day > {settled} AND day < {today}",
            row => (League: row.GetInt32(0), Day: row.GetInt32(1)));
        foreach (var (league, day) in ended)
        {
            // The team gifts league matches neither branch, so it earns nothing here.
            if (league == Calendar.TeamsLeague) AwardTrophy(db, day);
            else if (!Calendar.IsForTeams(league)) AwardMedals(db, league, day);
        }
        db.Execute($"INSERT OR REPLACE INTO progress VALUES ('awards', {today - 1})");
    }

    private static void AwardMedals(Database db, int league, int day)
    {
        // Ties go to the lower rowid, the same order as in Standings.PlayerRows.
        var winners = db.All(
            $"SELECT player_id FROM league_scores WHERE league = {league} AND day = {day} ORDER BY score DESC, rowid LIMIT 3",
            row => row.GetInt32(0));
        foreach (var (place, player) in winners.Index())
        {
            // Each comparison adds 1 or 0, so place 0 gains only gold.
            db.Execute($"""
                UPDATE players SET gold = gold + {place == 0}, silver = silver + {place == 1}, bronze = bronze + {place == 2},
                    has_new_medal = 1
                WHERE id = {player}
                """);
        }
    }

    private static void AwardTrophy(Database db, int day)
    {
        // The pattern fails when no team is ranked that day, and no trophy is given.
        if (Standings.RankTeams(db, day, 1) is [var (_, winner)])
            db.Execute($"UPDATE teams SET trophies = trophies + 1 WHERE id = {winner.Id}");
    }
}
