using System.Net;
using Gleam.Desktop;
using Gleam.Server;
using Microsoft.Data.Sqlite;

namespace Gleam.Tests;

/// <summary>A database whose writes fail, as on a full disk, with the failure injected by a trigger of the test's own.</summary>
public sealed class FailingWriteServerTests : IDisposable
{
    /// <summary>
    /// A table whose last id is the largest there is, so that one more row fails as a full disk does, with SQLite's own error, and
    /// leaves the transaction open.
    /// </summary>
    private const string DiskFull = """
        CREATE TABLE filler (id INTEGER PRIMARY KEY AUTOINCREMENT);
        INSERT INTO filler VALUES (9223372036854775807);
        CREATE TRIGGER filling BEFORE INSERT ON players BEGIN INSERT INTO filler (id) VALUES (NULL); END;
        """;

    private const string Unfilled = "DROP TRIGGER filling";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("gleam-failing-writes");

    private string DatabasePath => Path.Combine(folder.FullName, ServerOptions.DatabaseName);

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void AWriteThatFindsTheDiskFullIsRefusedAsFullTheReasonIsToldOnceAndTheServerGoesOnWhenThereIsRoom()
    {
        var warnings = new List<string>();
        using var server = new GameServer(new ServerOptions { DataFolder = folder.FullName, Warn = warnings.Add });
        WireClient.Registered(server, "Ann");

        Alter(DiskFull);
        string[] newcomers = ["Bob", "Cleo", "Dan"];
        var replies = newcomers.Select(name => new WireClient(server, name).Send("sync_plr", new { n = name, p = 3, l = 5, cc = "SE" }));
        Assert.All(replies, reply => Assert.Equal((507, "full"), (reply.Status, reply.Body)));
        var warning = Assert.Single(warnings);
        Assert.Contains(DatabasePath, warning);
        Assert.Contains("database or disk is full", warning);

        Alter(Unfilled);
        WireClient.Registered(server, "Eve");
        Assert.Equal(2, Count("SELECT count(*) FROM players WHERE name IN ('Ann', 'Eve')"));
        Assert.Equal(0, Count("SELECT count(*) FROM players WHERE name IN ('Bob', 'Cleo', 'Dan')"));
    }

    [Fact]
    public void AFailureThatSqliteHasRolledBackItselfIsNotHiddenBehindASecondRollback()
    {
        using var server = new GameServer(new ServerOptions { DataFolder = folder.FullName });
        WireClient.Registered(server, "Ann");
        Alter("CREATE TRIGGER failing BEFORE INSERT ON players BEGIN SELECT RAISE(ROLLBACK, 'the write was lost'); END");

        var failure = Assert.Throws<SqliteException>(() => new WireClient(server, "Bob").Send("sync_plr", new { n = "Bob", p = 3, l = 5, cc = "SE" }));

        Assert.Contains("the write was lost", failure.Message);
        Alter("DROP TRIGGER failing");
        WireClient.Registered(server, "Cleo");
    }

    [Fact]
    public async Task TheGamesOwnServerRefusesAWriteOnAFullDiskAsFullAndSaysWhyInTheGamesLog()
    {
        var log = new MemoryLog();
        using var inner = new InnerServer(folder.FullName, "SE", log);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = inner.WaitForAddress() };
        Alter(DiskFull);

        foreach (string name in (string[])["Bob", "Cleo"])
        {
            string envelope = new WireClient(null!, name).Envelope("sync_plr", new { n = name, p = 3, l = 5, cc = "SE" });
            var reply = await http.PostAsync("/q", new FormUrlEncodedContent([new("data", Game.Scrambler.Scramble(envelope))]));
            Assert.Equal((HttpStatusCode)507, reply.StatusCode);
        }

        Assert.Single(log.Lines, line => line.Contains("database or disk is full"));
        Assert.Empty(log.Errors);
    }

    private void Alter(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=false");
        connection.Open();
        new SqliteCommand(sql, connection).ExecuteNonQuery();
    }

    private long Count(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Mode=ReadOnly;Pooling=false");
        connection.Open();
        return (long)new SqliteCommand(sql, connection).ExecuteScalar()!;
    }
}
