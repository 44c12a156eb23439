namespace Gleam.Server;

/// <summary>The game server without its transport: it turns a path and a form field into a reply, one request at a time.</summary>
public sealed class GameServer : IDisposable
{
    /// <summary>In characters; the largest honest request is a cloud save of tens of thousands of levels.</summary>
    public const int LongestRequest = 512 * 1024;

    private readonly ServerOptions options;
    private readonly Database db;
    private readonly Lock gate = new();
    private long choresMinute = -1;

    public GameServer(ServerOptions options)
    {
        this.options = options;
        db = new Database(options.DataFolder is { } folder
            ? Path.Combine(Directory.CreateDirectory(folder).FullName, ServerOptions.DatabaseName)
            : null);
    }

    /// <param name="data">The form field "data", if there is one.</param>
    public ServerReply Handle(string path, string? data)
    {
        try
        {
            return path switch
            {
                "/g" or "/q" => Answer(path, data ?? throw Refusal.Malformed("data")),
                "/json/" => new ServerReply(200, WireJson.Write(new { countryCode = options.Country }), "application/json"),
                "/pp" => Pages.Privacy,
                "/store" => Pages.Store,
                _ => throw Refusal.Unknown("path"),
            };
        }
        catch (Refusal refusal)
        {
            return new ServerReply(refusal.Status, refusal.Message);
        }
    }

    public IReadOnlyList<SupportMessage> SupportMessages() => Transact(() => SupportHandlers.Messages(db));

    /// <summary>Answers a player, who is named as in <see cref="SupportMessages"/>. False when there is no such player.</summary>
    public bool AnswerSupport(string player, string text, int coins = 0, int level = 0) =>
        Transact(() => SupportHandlers.Answer(db, player, text, coins, level));

    public void Dispose()
    {
        lock (gate) db.Dispose();
    }

    private ServerReply Answer(string path, string data)
    {
        if (data.Length > LongestRequest) throw new Refusal(413, "too long");
        var envelope = Envelope.Read(data);
        var handler = Routes.Find(path, envelope);

        object answer;
        lock (gate)
        {
            var now = new Moment(options.Clock.GetUtcNow());
            DoChores(now);
            answer = db.InTransaction(() => handler(new Request(envelope, db, now)));
        }
        string text = WireJson.Write(answer);
        return new ServerReply(200, envelope.WasScrambled ? Scrambler.Scramble(text) : text);
    }

    /// <summary>What time alone brings about. There is no timer: the first request of each minute sees to it.</summary>
    private void DoChores(Moment now)
    {
        if (now.Seconds / 60 == choresMinute) return;
        choresMinute = db.InTransaction(() =>
        {
            if (options.HasSamples) Samples.CatchUp(db, now);
            Awards.SettleEndedDays(db, now.Day);
            return now.Seconds / 60;
        });
    }

    private T Transact<T>(Func<T> work)
    {
        lock (gate) return db.InTransaction(work);
    }
}
