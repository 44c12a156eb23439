namespace Gleam.Server;

/// <summary>
/// Company for someone who plays alone. What each sample player has won follows from the date and the time of day alone, and is
/// written into the same tables as a real player's, so that no handler needs to know them.
/// </summary>
internal static class Samples
{
    private const int DaysOfHistory = 31;
    private const int Avatars = 20;
    private const int Badges = 25;

    /// <summary>What a won level is worth in each league, by league id.</summary>
    private static readonly float[] PointsPerWin = [0, 2.4f, 4.2f, 1.6f, 5.3f, 1, 1];

    public static void CatchUp(Database db, Moment now)
    {
        int lastDay = db.Number($"SELECT day FROM progress WHERE chore = 'samples'");
        if (lastDay == 0) Introduce(db, now);

        foreach (int index in Enumerable.Range(0, SampleCast.Names.Length))
        {
            var player = Find(db, index);
            for (int day = Math.Max(lastDay, now.Day - DaysOfHistory); day <= now.Day; day++)
                player = Play(db, player, index, day, now);
        }
        db.Execute($"INSERT OR REPLACE INTO progress VALUES ('samples', {Math.Max(lastDay, now.Day)})");
    }

    // Not a digest, so no request can ever present it.
    private static string CredentialOf(int index) => $"sample {index}";

    private static Player Find(Database db, int index) =>
        db.First($"SELECT * FROM players WHERE credential = {CredentialOf(index)}", Player.Read)!;

    private static string CountryOf(int index) => index % 3 == 0 ? "" : Player.AnyCountry;

    private static void Introduce(Database db, Moment now)
    {
        foreach (var (index, name) in SampleCast.Names.Index())
        {
            db.Execute($"""
                INSERT INTO players (id, credential, name, avatar, level, country)
                VALUES (
                    max(coalesce((SELECT max(id) FROM players), 0) + 1, {FreshIds.Narrow(now)}), {CredentialOf(index)}, {name},
                    {index * 7 % Avatars}, {15 + (int)(Luck(index, 1) * 90) + 2 * index}, {CountryOf(index)})
                """);
        }

        int next = 0;
        foreach (var (index, team) in SampleCast.Teams.Index())
        {
            int id = db.Number($"""
                INSERT INTO teams (name, description, required_level, type, badge, country, leader_id)
                VALUES ({team.Name}, {team.Description}, {team.RequiredLevel}, 0, {index * 4 % Badges},
                    {CountryOf(index + 1)}, {Find(db, next).Id})
                RETURNING id
                """);
            for (int seat = team.Members; seat > 0; seat--)
                Membership.Join(db, Find(db, next++), id, new Moment(now.Time.AddHours(-19 * seat)));
        }
    }

    /// <summary>Brings one day of one player up to date, and answers the player as it leaves them.</summary>
    private static Player Play(Database db, Player player, int index, int day, Moment now)
    {
        int wins = WinsSoFar(index, day, now);
        int fresh = wins - db.Number($"SELECT count FROM wins WHERE player_id = {player.Id} AND day = {day}");
        if (fresh <= 0) return player;

        db.Execute($"INSERT INTO wins VALUES ({player.Id}, {day}, {wins}) ON CONFLICT DO UPDATE SET count = excluded.count");
        long lastOnline = Math.Min(now.Seconds, (day + 1L) * Moment.SecondsPerDay);
        db.Execute($"UPDATE players SET level = level + {fresh}, last_online = {lastOnline} WHERE id = {player.Id}");
        foreach (int league in Calendar.LeaguesOn(day))
        {
            // Half of them sit each players' league out, which keeps its table to a size that can be climbed.
            int team = Calendar.IsForTeams(league) ? player.TeamId : 0;
            if (team == Player.NoTeam || (team == 0 && Luck(index, -day) < 0.5f)) continue;
            db.Execute($"""
                INSERT INTO league_scores VALUES ({league}, {day}, {player.Id}, {team},
                    {(int)(wins * PointsPerWin[league])}, {player.Level})
                ON CONFLICT DO UPDATE SET score = excluded.score
                """);
        }
        return player with { Level = player.Level + fresh };
    }

    /// <summary>Each has an appetite of their own, good and bad days, and plays early or late.</summary>
    private static int WinsSoFar(int index, int day, Moment now)
    {
        float appetite = 2 + 14 * Luck(index, 2) * Luck(index, 3);
        float dayPassed = Math.Clamp((now.Seconds - (long)day * Moment.SecondsPerDay) / (float)Moment.SecondsPerDay, 0, 1);
        return (int)(appetite * (0.4f + 1.2f * Luck(index, day)) * MathF.Pow(dayPassed, 0.25f + Luck(index, 4)));
    }

    /// <summary>A fixed number from 0 to 1 for a player and an occasion.</summary>
    private static float Luck(int index, int occasion)
    {
        uint mixed = (uint)(index + 1) * 2654435761u ^ (uint)occasion * 2246822519u;
        mixed = (mixed ^ mixed >> 15) * 3266489917u;
        return ((mixed ^ mixed >> 13) & 0xffff) / 65536f;
    }
}
