using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using Gleam.Desktop;
using Gleam.Server;
using Microsoft.Data.Sqlite;

namespace Gleam.Tests;

public sealed class DamagedServerDatabaseTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("gleam-server-db");

    private string DatabasePath => Path.Combine(folder.FullName, ServerOptions.DatabaseName);

    public void Dispose() => folder.Delete(recursive: true);

    // Each as a crash or a bad disk leaves a database with players: random bytes over the start of each page from the fifth, or of
    // one page of the players' table alone, which no statement of the start reads but the requests that read or write a player
    // do; or a header that names a format that no SQLite knows, which SQLite reports as it reports a statement that cannot run.
    public static TheoryData<string> Damages => ["every page from the fifth", "one page of the players' table", "an unknown format"];

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task TheGamesOwnServerSetsADamagedDatabaseAsideAndAnswers(string damage)
    {
        byte[] damaged = WriteDamagedDatabase(damage);
        var log = new MemoryLog();

        using (var inner = new InnerServer(folder.FullName, "SE", log))
        {
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = inner.WaitForAddress() };
            foreach (string name in (string[])["Cleo", "Dan", "Eve"])
            {
                string envelope = new WireClient(null!, name).Envelope("sync_plr", new { n = name, p = 3, l = 5, cc = "SE" });
                var reply = await http.PostAsync("/q", new FormUrlEncodedContent([new("data", Game.Scrambler.Scramble(envelope))]));
                Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
            }
        }

        Assert.Equal(damaged, File.ReadAllBytes(DatabasePath + ".damaged-1"));
        Assert.Contains(log.Lines, line => line.Contains("server.db.damaged-1"));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task AStandaloneServerRefusesToStartOnADamagedDatabaseAndSaysWhatToDo(string damage)
    {
        byte[] damaged = WriteDamagedDatabase(damage);

        var (exitCode, said) = await StartStandaloneServer();

        Assert.NotEqual(0, exitCode);
        Assert.Contains(DatabasePath, said);
        Assert.Contains("backup", said);
        Assert.Equal(damaged, File.ReadAllBytes(DatabasePath));
    }

    public static TheoryData<string> OtherVersions => [.. OtherVersion.Keys];

    // As other versions or builds of the server might leave a database, with their last writes still in the write-ahead log,
    // which the server must not fold in either. SQLite finds each sound, but the server's start fails on the first, SQLite's check
    // on the next two, as this build does not know the collation or the function, and the start again on the last, whose function
    // SQLite looks for only when a statement of the start fires the trigger ("no such function: ", where the check says "unknown
    // function: ").
    private static Dictionary<string, string> OtherVersion { get; } = new()
    {
        ["its chores kept under another name"] = "ALTER TABLE progress RENAME COLUMN chore TO task",
        ["an index in a collation of its own"] = "CREATE INDEX players_by_name ON players (name COLLATE caseless)",
        ["a rule on a function of its own"] = """
            CREATE TABLE shouts (text TEXT CHECK (shout(text) <> ''));
            INSERT INTO shouts VALUES ('hey');
            """,
        ["a trigger on a function of its own"] = """
            CREATE TRIGGER chores_shouted AFTER INSERT ON progress BEGIN SELECT shout(NEW.chore); END;
            """,
    };

    [Theory]
    [MemberData(nameof(OtherVersions))]
    public async Task ASoundDatabaseThatTheServerCannotUseIsLeftAsItWas(string version)
    {
        var (sound, journal) = WriteDatabaseOfAnotherVersion(version);
        var log = new MemoryLog();

        using (var inner = new InnerServer(folder.FullName, "SE", log)) Assert.Null(inner.WaitForAddress());
        Assert.Contains(log.Lines, line => line.Contains(DatabasePath));
        var (exitCode, said) = await StartStandaloneServer();

        Assert.NotEqual(0, exitCode);
        Assert.Contains(DatabasePath, said);
        Assert.DoesNotContain("backup", said);
        Assert.Equal(sound, File.ReadAllBytes(DatabasePath));
        Assert.Equal(journal, File.ReadAllBytes(DatabasePath + "-wal"));
        string[] names = [ServerOptions.DatabaseName, ServerOptions.DatabaseName + "-wal"];
        Assert.Equal(names, folder.GetFiles().Select(file => file.Name).Where(name => !name.EndsWith("-shm")).Order());
    }

    /// <returns>What the server said before it stopped.</returns>
    private async Task<(int ExitCode, string Said)> StartStandaloneServer()
    {
        string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        string program = Path.Combine(AppContext.BaseDirectory, "Gleam.Server.dll");
        var start = new ProcessStartInfo(host, [program, "--data-dir", folder.FullName, "--urls", WebServer.AnyFreeLoopbackPort])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using var server = Process.Start(start)!;
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        try
        {
            await server.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            server.Kill();
            Assert.Fail($"It started: {await server.StandardOutput.ReadToEndAsync()}");
        }
        return (server.ExitCode, await server.StandardError.ReadToEndAsync());
    }

    private byte[] WriteDamagedDatabase(string damage)
    {
        const int SchemaFormat = 47;
        WriteDatabaseWithPlayers();
        byte[] bytes = File.ReadAllBytes(DatabasePath);
        var random = new Random(4);
        int[] pages = damage switch
        {
            "every page from the fifth" => [.. Enumerable.Range(5, bytes.Length / 4096 - 4)],
            "one page of the players' table" => [LastPageOf("players", bytes)],
            _ => [],
        };
        foreach (int page in pages) random.NextBytes(bytes.AsSpan((page - 1) * 4096, 100));
        if (damage == "an unknown format") bytes[SchemaFormat] = 9;
        File.WriteAllBytes(DatabasePath, bytes);
        return bytes;
    }

    /// <returns>The database and its write-ahead log, as the other version left them.</returns>
    private (byte[] Main, byte[] Journal) WriteDatabaseOfAnotherVersion(string version)
    {
        WriteDatabaseWithPlayers();
        byte[] main, journal;
        using (var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=false"))
        {
            connection.Open();
            connection.CreateCollation("caseless", (left, right) => string.Compare(left, right, StringComparison.OrdinalIgnoreCase));
            connection.CreateFunction("shout", (string text) => text.ToUpperInvariant(), isDeterministic: true);
            new SqliteCommand(OtherVersion[version], connection).ExecuteNonQuery();
            (main, journal) = (ReadShared(DatabasePath), ReadShared(DatabasePath + "-wal"));
        }
        File.WriteAllBytes(DatabasePath, main);
        File.WriteAllBytes(DatabasePath + "-wal", journal);
        return (main, journal);
    }

    private void WriteDatabaseWithPlayers()
    {
        using var server = new GameServer(new ServerOptions { DataFolder = folder.FullName, HasSamples = true });
        WireClient.Registered(server, "Ann");
        WireClient.Registered(server, "Bob");
    }

    /// <summary>The page of a table's newest rows, found down its b-tree's right edge.</summary>
    private int LastPageOf(string table, byte[] bytes)
    {
        const byte InteriorPage = 0x05;
        long page;
        using (var connection = new SqliteConnection($"Data Source={DatabasePath};Mode=ReadOnly;Pooling=false"))
        {
            connection.Open();
            page = (long)new SqliteCommand($"SELECT rootpage FROM sqlite_master WHERE name = '{table}'", connection).ExecuteScalar()!;
        }
        while (bytes[(page - 1) * 4096] == InteriorPage)
            page = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan((int)(page - 1) * 4096 + 8));
        return (int)page;
    }

    private static byte[] ReadShared(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new BinaryReader(file).ReadBytes((int)file.Length);
    }
}
