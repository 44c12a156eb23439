namespace Gleam.Server;

/// <summary>Lives that team mates send in answer to a request in the chat.</summary>
internal static class GiftHandlers
{
    private const int MostHelps = 5;

    /// <summary>How many days back a delivered gift is handed out again.</summary>
    public const int RepeatedDays = 1;

    /// <summary>One help from each team mate, five at most, and never one's own.</summary>
    public static object Send(Request request)
    {
        var (db, sender, asked) = (request.Db, request.Caller, request.Number("idx"));
        request.Guard.SpendForPlayer("help", sender.Id, request.Limits.HelpsPerPlayer, request.Limits.HelpsPerAddress, request.Now);
        request.RequireRoom();
        int added = db.Execute($"""
            INSERT OR IGNORE INTO gifts (id, request_id, sender_id, receiver_id, day)
            SELECT max(coalesce((SELECT max(id) FROM gifts), 0) + 1, {FreshIds.Wide(request.Now)}),
                id, {sender.Id}, player_id, {request.Now.Day} FROM chat
            WHERE id = {asked} AND kind = {ChatHandlers.LivesKind} AND team_id = {sender.TeamId}
                AND player_id != {sender.Id} AND helps < {MostHelps}
            """);
        if (added == 0) throw Refusal.Forbidden("cannot_help");

        int helps = db.Number($"UPDATE chat SET helps = helps + 1 WHERE id = {asked} RETURNING helps");
        return helps < MostHelps ? "success_h" : "success_hh";
    }

    public static object Collect(Request request) => new { get_help = HandOut(request) };

    /// <summary>
    /// The gifts that wait for the caller, and again those sent today or yesterday. No request tells which replies arrived, so a
    /// gift goes out once more with every reply for a day or two, and the game knows the ones it has had by their ids.
    /// </summary>
    public static object HandOut(Request request)
    {
        int? receiver = request.KnownCaller?.Id;
        var players = request.Db.All(
            $"""
            SELECT g.id, p.name, p.avatar FROM gifts g JOIN players p ON p.id = g.sender_id
            WHERE g.receiver_id = {receiver} AND (g.is_delivered = 0 OR g.day >= {request.Now.Day - RepeatedDays})
            ORDER BY g.id
            """,
            row => new { IDX = row.GetInt64(0), NAME = row.GetString(1), AVATAR_ID = row.GetInt32(2) });
        if (players.Count > 0)
            request.Db.Execute($"UPDATE gifts SET is_delivered = 1 WHERE receiver_id = {receiver} AND is_delivered = 0");
        return new { data = new { players } };
    }
}
