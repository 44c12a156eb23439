namespace Gleam.Server;

/// <summary>A team's chat, which only its members read and write.</summary>
internal static class ChatHandlers
{
    public const int JoinKind = 1;
    public const int TextKind = 2;
    public const int LivesKind = 3;

    private const int LongestText = 200;
    private const int MessagesShown = 50;
    private const string WrongTeam = "wrong_team";

    /// <summary>Newest first.</summary>
    public static object Read(Request request)
    {
        var (team, before) = (request.Number("team_id"), request.Number("max_idx"));
        if (!Admit(request, team)) return WrongTeam;
        return new { server_time = request.Now.Seconds, data = request.Later(reading => Messages(reading, team, before)) };
    }

    private static object Messages(Request request, int team, int before) => request.Db.All($"""
            SELECT id, kind, text, player_id, player_name, sent_at_ms, helps FROM chat
            WHERE team_id = {team} AND id < {before} ORDER BY id DESC LIMIT {MessagesShown}
            """, row => new
    {
        IDX = row.GetInt32(0),
        TID = team,
        DID = row.GetInt32(1),
        DATA = row.GetString(2),
        PID = request.IdOf(row.GetInt32(3)),
        PN = row.GetString(4),
        S = row.GetInt64(5),
        M = row.GetInt32(6),
    });

    /// <summary>The message goes under the name that the server knows, not under one sent along.</summary>
    public static object Send(Request request)
    {
        var (team, kind, text) = (request.Number("tid"), request.Number("t", TextKind, LivesKind), request.Text("d", LongestText));
        if (!Admit(request, team)) return WrongTeam;
        var limits = request.Limits;
        var (what, perPlayer, perAddress) = kind == LivesKind
            ? ("lives", limits.LivesRequestsPerPlayer, limits.LivesRequestsPerAddress)
            : ("chat", limits.ChatPerPlayer, limits.ChatPerAddress);
        request.Guard.SpendForPlayer(what, request.Caller.Id, perPlayer, perAddress, request.Now);
        if (Post(request.Db, team, request.Caller, kind, kind == TextKind ? text : "", request.Now)) request.RequireRoom();
        return "success_cj";
    }

    /// <summary>The game reads only the newest messages, so the older ones go.</summary>
    /// <returns>Whether the team's chat holds one more message, rather than one in place of its oldest.</returns>
    public static bool Post(Database db, int team, Player sender, int kind, string text, Moment now)
    {
        db.Execute($"""
            INSERT INTO chat (id, team_id, kind, text, player_id, player_name, sent_at_ms)
            VALUES (
                max(coalesce((SELECT seq FROM sqlite_sequence WHERE name = 'chat'), 0) + 1, {FreshIds.Narrow(now)}),
                {team}, {kind}, {text}, {sender.Id}, {sender.Name}, {now.Milliseconds})
            """);
        return db.Execute($"""
            DELETE FROM chat
            WHERE team_id = {team} AND id <= (SELECT id FROM chat WHERE team_id = {team} ORDER BY id DESC LIMIT 1 OFFSET {MessagesShown})
            """) == 0;
    }

    /// <summary>Whether the caller is a member, who then counts as online.</summary>
    private static bool Admit(Request request, int team) => team > 0 && request.Db.Execute($"""
        UPDATE players SET last_online = {request.Now.Seconds}
        WHERE credential = {request.Credential} AND team_id = {team}
        """) > 0;
}
