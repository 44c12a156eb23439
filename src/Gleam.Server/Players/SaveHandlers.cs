namespace Gleam.Server;

/// <summary>Cloud saves. An account's save id changes when another device takes it over, which signs the first one out.</summary>
internal static class SaveHandlers
{
    private const string Forced = "11";
    private const int LongestId = 200;

    /// <summary>In characters. The game's document is a few hundred: a handful of counts and the player's name.</summary>
    private const int LongestDocument = 16 * 1024;

    public static object Save(Request request) => new { save_prog = new { data = Store(request) } };

    /// <summary>
    /// The medals that the save's maker had may then be taken over by the caller, once. Only a registered player may take medals,
    /// and the game registers at its start, so a caller that the server does not know leaves nothing behind.
    /// </summary>
    public static object Load(Request request)
    {
        var (db, account) = (request.Db, Account(request));
        object? save = db.First(
            $"SELECT document, save_id FROM saves WHERE account = {account}",
            row => new { DATA = row.GetString(0), SAVEID = row.GetInt32(1) });
        if (request.KnownCaller is not null)
        {
            db.Execute($"""
                INSERT OR REPLACE INTO medal_restores SELECT {request.Credential}, gold, silver, bronze FROM save_medals
                WHERE account = {account}
                """);
        }
        return new { get_prog = new { data = save ?? "no_record" } };
    }

    private static string Store(Request request)
    {
        var (db, account, document) = (request.Db, Account(request), request.Text("prog", LongestDocument));
        var (isForced, sentId) = (request.Text("force", 2) == Forced, request.Text("saveid", LongestId));
        request.Guard.Spend($"save {account}", request.Limits.SavesPerAccount, request.Now);
        int storedId = db.Number($"SELECT save_id FROM saves WHERE account = {account}");
        if (storedId > 0 && !isForced && sentId != $"{storedId}") return "siderror";
        if (storedId == 0) Admit(request);

        int id = storedId == 0 || isForced ? storedId + 1 : storedId;
        db.Execute($"INSERT OR REPLACE INTO saves VALUES ({account}, {document}, {id})");
        var maker = request.KnownCaller;
        db.Execute($"""
            INSERT OR REPLACE INTO save_medals VALUES ({account}, {maker?.Gold ?? 0}, {maker?.Silver ?? 0}, {maker?.Bronze ?? 0})
            """);
        return isForced ? "savedu2" : storedId == 0 ? "savedi" : "savedu";
    }

    /// <summary>A new account adds a row for good, so their number is bounded by address, and by the size of the database.</summary>
    private static void Admit(Request request)
    {
        request.Guard.SpendForAddress("new save", request.Limits.NewSavesPerAddress, request.Now);
        request.RequireRoom();
    }

    private static string Account(Request request) => request.Text("uid", LongestId) is { Length: > 0 } user
        ? Request.Digest($"{request.Text("gameid", LongestId)}\n{user}")
        : throw Refusal.Malformed("uid");
}
