namespace Gleam.Server;

/// <summary>The player's own record: the sync, the name, the medals and the levels won.</summary>
internal static class PlayerHandlers
{
    public const int LongestName = 40;

    private const int HighestAvatar = 999;
    private const int MostMedals = 100_000;

    /// <summary>Points that one level can earn in each league, by id, doubled as double tokens do.</summary>
    public static readonly int[] MostPointsPerLevel = [0, 2 * 3, 2 * 60, 2 * 60, 2 * 10, 2, 2];

    /// <summary>The game registers only if the four fixed members are there, so an unknown player gets them too.</summary>
    public static object Get(Request request)
    {
        request.Db.Execute($"""
            UPDATE players SET level = {request.Level("mlc")}, last_online = {request.Now.Seconds}
            WHERE credential = {request.Credential}
            """);
        var player = request.KnownCaller;
        var reply = new Dictionary<string, object>
        {
            ["get_plr"] = player is null
                ? new { data = new { }, log = "no_data" }
                : new { data = new { player = Describe(request, player) }, log = "ok" },
            ["get_contact_us"] = new { data = SupportHandlers.AnswerFor(request) },
            ["event_schedule"] = new { data = Calendar.Describe(request.Now) },
            ["get_help"] = GiftHandlers.HandOut(request),
        };
        if (request.Flag("tour_get")) reply["tour_get"] = Standings.Describe(request);
        return reply;
    }

    public static object Sync(Request request)
    {
        string name = request.Text("n", LongestName);
        if (request.KnownCaller is null)
        {
            request.Guard.SpendForAddress("sign-up", request.Limits.SignUpsPerAddress, request.Now);
            request.RequireRoom();
        }
        if (!WordFilter.Allows(name)) name = request.KnownCaller?.Name ?? "";
        request.Db.Execute($"""
            INSERT INTO players (id, credential, name, avatar, level, country, last_online)
            VALUES (
                max(coalesce((SELECT max(id) FROM players), 0) + 1, {FreshIds.Narrow(request.Now)}), {request.Credential}, {name},
                {request.Number("p", -1, HighestAvatar)}, {request.Level("l")}, {request.Country("cc")}, {request.Now.Seconds})
            ON CONFLICT (credential) DO UPDATE SET
                name = excluded.name, avatar = excluded.avatar, level = excluded.level, country = excluded.country,
                last_online = excluded.last_online
            """);
        return "success_i";
    }

    public static object Rename(Request request)
    {
        var (name, avatar) = (request.Text("pn", LongestName), request.Number("ai", -1, HighestAvatar));
        if (request.KnownCaller is not { } player) return "no_player";
        if (!WordFilter.Allows(name)) return "profanity";
        request.Db.Execute($"UPDATE players SET name = {name}, avatar = {avatar} WHERE id = {player.Id}");
        return "success";
    }

    /// <summary>
    /// Medals come along with a cloud save that is restored on a new installation. They are taken only once after the save was
    /// fetched, and only up to what the server knew its maker to have; otherwise medals come only from the server's own awards.
    /// </summary>
    public static object SetMedals(Request request)
    {
        var (db, player) = (request.Db, request.Caller);
        int Count(string field) => request.Number(field, 0, MostMedals);
        var (gold, silver, bronze) = (Count("medal1"), Count("medal2"), Count("medal3"));
        db.Execute($"""
            UPDATE players SET gold = max(players.gold, min({gold}, r.gold)), silver = max(players.silver, min({silver}, r.silver)),
                bronze = max(players.bronze, min({bronze}, r.bronze))
            FROM (SELECT * FROM medal_restores WHERE credential = {request.Credential}) r
            WHERE id = {player.Id}
            """);
        db.Execute($"DELETE FROM medal_restores WHERE credential = {request.Credential}");
        return "success";
    }

    public static object ReportLevel(Request request)
    {
        var (db, level, isNewWin) = (request.Db, request.Level("level"), request.Flag("win") & request.Flag("max"));
        if (request.KnownCaller is not { } player) return "no_player";
        db.Execute($"UPDATE players SET last_online = {request.Now.Seconds} WHERE id = {player.Id}");
        if (isNewWin) CountWin(request, player, level);
        return "success";
    }

    /// <summary>
    /// A level counts for the leaderboards once, however often its win is reported, and wins count at a person's pace, for as long
    /// in a day as a person plays.
    /// </summary>
    private static void CountWin(Request request, Player player, int level)
    {
        var (db, now) = (request.Db, request.Now);
        int raised = db.Execute($"""
            UPDATE players SET highest_win = {level}, level = max(level, {level})
            WHERE id = {player.Id} AND highest_win < {level}
            """);
        if (raised == 0) return;
        int today = db.Number($"SELECT count FROM wins WHERE player_id = {player.Id} AND day = {now.Day}");
        if (today >= request.Limits.WinsPerPlayerDay || !request.Guard.TryTake($"win {player.Id}", request.Limits.WinsPerPlayer, now))
            return;
        if (db.Execute($"UPDATE wins SET count = count + 1 WHERE player_id = {player.Id} AND day = {now.Day}") > 0) return;
        request.RequireRoom();
        db.Execute($"INSERT INTO wins VALUES ({player.Id}, {now.Day}, 1)");
    }

    private static object Describe(Request request, Player player)
    {
        var team = Team.Find(request.Db, player.TeamId) ?? Team.None;
        return new
        {
            TEAM_ID = team.Id,
            TEAM_NAME = team.Name,
            TEAM_AID = team.Badge,
            CC = player.Country,
            M1 = player.Gold,
            M2 = player.Silver,
            M3 = player.Bronze,
        };
    }
}
