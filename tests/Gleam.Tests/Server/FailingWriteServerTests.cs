/*
 * Checks that a write which finds no room is answered with 507 and "full", that the reason reaches
 * the operator, and that the server carries on once there is room. A test starts a server on a
 * database of its own, then makes writes fail from outside, either through a trigger put into the
 * same file or by filling a small real disk. Requests go in through WireClient or HTTP, and rows
 * are read back over a separate connection.
 */
using System.Net;
using Gleam.Desktop;
using Gleam.Server;
using Microsoft.Data.Sqlite;

namespace Gleam.Tests;

/// <summary>A database whose writes fail, as on a full disk, with the failure injected by a trigger of the test's own.</summary>
public sealed class FailingWriteServerTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("gleam-failing-writes");

    private string DatabasePath => Path.Combine(folder.FullName, ServerOptions.DatabaseName);

    /// <summary>
    /// Servers and connections are closed by the end of each test, before this runs; an open
    /// database file would keep Windows from deleting the folder.
    /// </summary>
    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void AWriteThatFindsTheDiskFullIsRefusedAsFullTheOperatorIsToldWhyOnceAnHourAndTheServerGoesOnWhenThereIsRoom()
    {
        var (warnings, clock) = (new List<string>(), new ManualClock(ManualClock.DefaultStart));
        using var server = new GameServer(new ServerOptions { DataFolder = folder.FullName, Clock = clock, Warn = warnings.Add });
        var ann = WireClient.Registered(server, "Ann");

        // New rows find no room, while a row that is only changed still fits in the pages that the database has.
        FullDisk.Fill(DatabasePath, "players");
        // The refusals fall at 0, 35 and 70 minutes: the first is reported, the second lies within
        // the hour and the third past it, hence two warnings. Ann's rename in between only updates
        // a row, and its success does not restart the hour.
        foreach (string name in (string[])["Bob", "Cleo", "Dan"])
        {
            var reply = new WireClient(server, name).Send("sync_plr", new { n = name, p = 3, l = 5, cc = "SE" });
            Assert.Equal((507, "full"), (reply.Status, reply.Body));
            ann.Ask("ch_pl_nm", new { pn = $"Ann {name}", ai = 1 });
            clock.Now += TimeSpan.FromMinutes(35);
        }
        Assert.Equal(2, warnings.Count);
        Assert.All(warnings, warning => Assert.Equal(
            $"The database {DatabasePath} cannot be written, and writes are refused until there is room: "
            + "SQLite Error 13: 'database or disk is full'.",
            warning));

        FullDisk.Free(DatabasePath);
        WireClient.Registered(server, "Eve");
        // 'Ann Dan' is the last of the renames, stored while new rows were still being refused;
        // Eve's row had to wait for the room.
        Assert.Equal(2, Count("SELECT count(*) FROM players WHERE name IN ('Ann Dan', 'Eve')"));
        Assert.Equal(0, Count("SELECT count(*) FROM players WHERE name IN ('Bob', 'Cleo', 'Dan')"));
    }

    [Fact]
    public void AFailureThatSqliteHasRolledBackItselfIsNotHiddenBehindASecondRollback()
    {
        using var server = new GameServer(new ServerOptions { DataFolder = folder.FullName });
        WireClient.Registered(server, "Ann");
        // RAISE(ROLLBACK) ends the transaction inside SQLite. A second ROLLBACK from the server
        // would fail because no transaction is active, and that error would replace the trigger's
        // message asserted below.
        FullDisk.Alter(DatabasePath, "CREATE TRIGGER failing BEFORE INSERT ON players BEGIN SELECT RAISE(ROLLBACK, 'the write was lost'); END");

        var failure = Assert.Throws<SqliteException>(() => new WireClient(server, "Bob").Send("sync_plr", new { n = "Bob", p = 3, l = 5, cc = "SE" }));

        Assert.Contains("the write was lost", failure.Message);
        FullDisk.Alter(DatabasePath, "DROP TRIGGER failing");
        // One more registration shows that the failed write left no transaction open.
        WireClient.Registered(server, "Cleo");
    }

    [SmallDiskFact]
    public void AWriteOnADiskThatIsReallyFullIsRefusedAsFullAndGoesThroughOnceThereIsRoom()
    {
        using var disk = new SmallDisk();
        var warnings = new List<string>();
        using (var server = new GameServer(new ServerOptions { DataFolder = disk.Path, Warn = warnings.Add }))
        {
            WireClient.Registered(server, "Ann");

            // SQLite meets the full disk as the commit writes its pages, and rolls the transaction back itself.
            disk.Fill();
            var reply = new WireClient(server, "Bob").Send("sync_plr", new { n = "Bob", p = 3, l = 5, cc = "SE" });
            Assert.Equal((507, "full"), (reply.Status, reply.Body));
            Assert.EndsWith("SQLite Error 13: 'database or disk is full'.", Assert.Single(warnings));

            disk.Free();
            WireClient.Registered(server, "Cleo");
        }
        // Count reads the database in the temporary folder, so this disk needs a connection of its
        // own. Bob's refused row must be missing, which leaves Ann and Cleo.
        using var reader = new SqliteConnection($"Data Source={Path.Combine(disk.Path, ServerOptions.DatabaseName)};Mode=ReadOnly;Pooling=false");
        reader.Open();
        Assert.Equal(2L, new SqliteCommand("SELECT count(*) FROM players WHERE name IN ('Ann', 'Bob', 'Cleo')", reader).ExecuteScalar());
    }

    [Fact]
    public async Task TheGamesOwnServerRefusesAWriteOnAFullDiskAsFullAndSaysWhyInTheGamesLog()
    {
        var log = new MemoryLog();
        using var inner = new InnerServer(folder.FullName, "SE", log);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = inner.WaitForAddress() };
        FullDisk.Fill(DatabasePath, "players");

        foreach (string name in (string[])["Bob", "Cleo"])
        {
            // This client has no server, as it only builds the envelope, which then travels over
            // HTTP.
            string envelope = new WireClient(null!, name).Envelope("sync_plr", new { n = name, p = 3, l = 5, cc = "SE" });
            var reply = await http.PostAsync("/q", new FormUrlEncodedContent([new("data", Game.Scrambler.Scramble(envelope))]));
            Assert.Equal((HttpStatusCode)507, reply.StatusCode);
        }

        // Two refusals within the hour give a single line, and it is not logged as an error.
        Assert.Single(log.Lines, line => line.Contains("database or disk is full"));
        Assert.Empty(log.Errors);
    }

    private long Count(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Mode=ReadOnly;Pooling=false");
        connection.Open();
        return (long)new SqliteCommand(sql, connection).ExecuteScalar()!;
    }
}
