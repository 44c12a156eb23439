namespace Gleam.Server;

/// <summary>Cloud saves. An account's save id changes when another device takes it over, which signs the first one out.</summary>
internal static class SaveHandlers
{
    private const string Forced = "11";
    private const int LongestId = 200;

    public static object Save(Request request) => new { save_prog = new { data = Store(request) } };

    public static object Load(Request request)
    {
        object? save = request.Db.First(
            $"SELECT document, save_id FROM saves WHERE account = {Account(request)}",
            row => new { DATA = row.GetString(0), SAVEID = row.GetInt32(1) });
        return new { get_prog = new { data = save ?? "no_record" } };
    }

    private static string Store(Request request)
    {
        var (db, account, document) = (request.Db, Account(request), request.Text("prog", GameServer.LongestRequest));
        var (isForced, sentId) = (request.Text("force", 2) == Forced, request.Text("saveid", LongestId));
        int storedId = db.Number($"SELECT save_id FROM saves WHERE account = {account}");
        if (storedId > 0 && !isForced && sentId != $"{storedId}") return "siderror";

        int id = storedId == 0 || isForced ? storedId + 1 : storedId;
        db.Execute($"INSERT OR REPLACE INTO saves VALUES ({account}, {document}, {id})");
        return isForced ? "savedu2" : storedId == 0 ? "savedi" : "savedu";
    }

    private static string Account(Request request) => request.Text("uid", LongestId) is { Length: > 0 } user
        ? Request.Digest($"{request.Text("gameid", LongestId)}\n{user}")
        : throw Refusal.Malformed("uid");
}
