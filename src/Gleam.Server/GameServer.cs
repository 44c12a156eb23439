using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Gleam.Server;

/// <summary>
/// The game server without its transport: it turns a path and a form field into a reply. Writes go one at a time; requests that
/// only read run beside them, each on a connection of its own, when the database is a file.
/// </summary>
public sealed class GameServer : IDisposable
{
    /// <summary>In characters. The game's requests are small: its largest are a support message and a cloud save.</summary>
    public const int LongestRequest = 64 * 1024;

    /// <summary>How often the operator is told again that the disk is full, while it is.</summary>
    private static readonly TimeSpan FullDiskReminder = TimeSpan.FromHours(1);

    private readonly ServerOptions options;
    private readonly Database db;
    private readonly SemaphoreSlim writing = new(1, 1);
    private readonly Readers? readers;
    private readonly Allowances allowances = new();
    private readonly string? databasePath;
    private long choresMinute = -1;
    private DateTimeOffset? toldOfFullDisk;

    public GameServer(ServerOptions options)
    {
        this.options = options;
        string? path = databasePath = options.DataFolder is { } folder
            ? Path.Combine(Directory.CreateDirectory(folder).FullName, ServerOptions.DatabaseName)
            : null;
        db = new Database(path);
        if (path is not null) readers = new Readers(path);
    }

    /// <param name="data">The form field "data", if there is one.</param>
    /// <param name="address">Where the request came from; null for a caller in this process, which is bound by no address.</param>
    public ServerReply Handle(string path, string? data, string? address = null) =>
        HandleAsync(path, data, address).GetAwaiter().GetResult();

    /// <inheritdoc cref="Handle"/>
    public async Task<ServerReply> HandleAsync(string path, string? data, string? address = null)
    {
        try
        {
            return path switch
            {
                "/g" or "/q" => await AnswerAsync(path, data ?? throw Refusal.Malformed("data"), address),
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
        Transact(() => SupportHandlers.Answer(db, player, text, coins, level, Now()));

    public void Dispose()
    {
        writing.Wait();
        readers?.Dispose();
        db.Dispose();
    }

    private async Task<ServerReply> AnswerAsync(string path, string data, string? address)
    {
        if (data.Length > LongestRequest) throw new Refusal(413, "too long");
        var envelope = Envelope.Read(data);
        var (handler, isReading) = Routes.Find(path, envelope);
        var guard = new Guard(options.Limits, allowances, address);

        object answer;
        if (isReading && readers is not null)
        {
            answer = await readers.ReadAsync(reader => ReadAll(handler, new Request(envelope, reader, Now(), guard)));
        }
        else
        {
            await writing.WaitAsync();
            Request request;
            try
            {
                request = new Request(envelope, db, Now(), guard);
                DoChores(request.Now);
                answer = db.InTransaction(() => readers is null ? ReadAll(handler, request) : handler(request));
            }
            catch (SqliteException failure) when (failure.SqliteErrorCode == Database.DiskFull)
            {
                throw RefuseForFullDisk(failure, Now());
            }
            finally
            {
                writing.Release();
            }
            if (request.Laters.Count > 0 && readers is not null)
            {
                await readers.ReadAsync(reader =>
                {
                    var reading = new Request(envelope, reader, request.Now, guard);
                    request.Laters.ForEach(later => later.Read(reading));
                    return 0;
                });
            }
        }
        string text = WireJson.Write(answer);
        return new ServerReply(200, envelope.WasScrambled ? Scrambler.Scramble(text) : text);
    }

    private Moment Now() => new(options.Clock.GetUtcNow());

    /// <summary>
    /// As a full database is refused, so that the game tries again later, and nothing is lost. The operator is told, and told
    /// again while it lasts, but not for each request: while the disk is full, writes that only change rows may still go through.
    /// </summary>
    private Refusal RefuseForFullDisk(SqliteException failure, Moment now)
    {
        if (toldOfFullDisk is not { } told || now.Time - told >= FullDiskReminder)
        {
            toldOfFullDisk = now.Time;
            string where = databasePath ?? "in memory";
            options.Warn($"The database {where} cannot be written, and writes are refused until there is room: {failure.Message}");
        }
        return Guard.Full();
    }

    /// <summary>Without readers, what a writing request reads comes from the same transaction, after its writes.</summary>
    private static object ReadAll(Func<Request, object> handler, Request request)
    {
        object answer = handler(request);
        request.Laters.ForEach(later => later.Read(request));
        return answer;
    }

    /// <summary>What time alone brings about. There is no timer: the first request of each minute sees to it.</summary>
    private void DoChores(Moment now)
    {
        if (now.Seconds / 60 == choresMinute) return;
        choresMinute = db.InTransaction(() =>
        {
            if (options.HasSamples) Samples.CatchUp(db, now);
            Awards.SettleEndedDays(db, now.Day);
            Pruning.Prune(db, now);
            return now.Seconds / 60;
        });
    }

    private T Transact<T>(Func<T> work)
    {
        writing.Wait();
        try
        {
            return db.InTransaction(work);
        }
        finally
        {
            writing.Release();
        }
    }

    /// <summary>Connections that only read, opened as they are needed, as many as there are processors.</summary>
    private sealed class Readers(string path) : IDisposable
    {
        private readonly ConcurrentBag<Database> idle = [];
        private readonly SemaphoreSlim free = new(Math.Clamp(Environment.ProcessorCount, 2, 16));

        public async Task<T> ReadAsync<T>(Func<Database, T> work)
        {
            await free.WaitAsync();
            var reader = idle.TryTake(out var kept) ? kept : null;
            try
            {
                reader ??= new Database(path, isReader: true);
                return reader.InSnapshot(() => work(reader));
            }
            finally
            {
                if (reader is not null) idle.Add(reader);
                free.Release();
            }
        }

        public void Dispose()
        {
            while (idle.TryTake(out var reader)) reader.Dispose();
        }
    }
}
