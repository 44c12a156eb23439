using Gleam.Server;
using Microsoft.Data.Sqlite;

namespace Gleam.Tests;

/// <summary>The teams' leaderboard over loopback HTTP, on a database file that outlives the server.</summary>
public sealed class TeamBoardServerTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("gleam-team-board");
    private readonly ManualClock clock = new(ManualClock.DefaultStart);
    private GameServer server = null!;
    private Loopback web = null!;
    private readonly Dictionary<string, string> addresses = [];
    private int levels = 20;

    public TeamBoardServerTests() => Start();

    public void Dispose()
    {
        Stop();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void ATeamsScoreIsWhatItsMembersOfNowHaveWonAlsoInADatabaseFromBeforeItsSums()
    {
        var (ann, bob, cy, dan, eve) = (Player("Ann"), Player("Bob"), Player("Cy"), Player("Dan"), Player("Eve"));
        string teamOfAnn = ann.Found(), teamOfBob = bob.Found(), teamOfCy = cy.Found();
        dan.Join(teamOfAnn);
        eve.Join(teamOfBob);
        Win(ann, 3);
        Win(dan, 2);
        Win(bob, 4);
        Win(cy, 1);
        Assert.Equal(["Ann 5", "Bob 4", "Cy 1"], Board());

        // A player who moves takes their score along, and what they win next counts for their new team.
        dan.Join(teamOfBob);
        Assert.Equal(["Bob 6", "Ann 3", "Cy 1"], Board());
        Win(dan, 2);
        Assert.Equal(["Bob 8", "Ann 3", "Cy 1"], Board());

        // The last member takes the team along.
        cy.Join(-1);
        cy.Join(teamOfAnn);
        Assert.Equal(["Bob 8", "Ann 4"], Board());

        // Teams that won nothing follow by id, whether they never won or their winners have gone.
        var (fay, gus, hal) = (Player("Fay"), Player("Gus"), Player("Hal"));
        fay.Found();
        string teamOfGus = gus.Found();
        hal.Join(teamOfGus);
        Win(hal, 1);
        Assert.Equal(["Bob 8", "Ann 4", "Gus 1", "Fay 0"], Board());
        hal.Join(teamOfBob);
        Assert.Equal(["Bob 9", "Ann 4", "Fay 0", "Gus 0"], Board());

        // A new week starts from nothing, while the month goes on; a team of elsewhere is shown only worldwide.
        var ida = Player("Ida");
        ida.Ask("create_team", new { tn = "Team Ida", td = "", tl = 0, tt = 0, tp = 1, cc = "FR" });
        clock.Advance(TimeSpan.FromDays(7));
        Win(eve, 1);
        Win(ida, 2);
        Assert.Equal(["Ida 2", "Bob 1", "Ann 0", "Fay 0", "Gus 0"], Board());
        Assert.Equal(["Bob 1", "Ann 0", "Fay 0", "Gus 0"], Board(isLocal: true));
        Assert.Equal(["Bob 10", "Ann 4", "Ida 2", "Fay 0", "Gus 0"], Board(isMonthly: true));
        Assert.Equal(["Ida 2"], Board(isMonthly: true, isLocal: true, country: "FR"));

        // A database that today's server made has no sums of teams: they are filled from what it holds.
        string[][] boards = [Board(), Board(isMonthly: true), Board(isLocal: true)];
        Stop();
        RemoveTeamSums();
        Start();
        Assert.Equal(boards, [Board(), Board(isMonthly: true), Board(isLocal: true)]);
        Win(Again("Ann"), 1);
        Assert.Equal(["Ida 2", "Ann 1", "Bob 1", "Fay 0", "Gus 0"], Board());

        // A database from before whose start was killed after filling the players' sums and before marking them done.
        boards = [Board(), Board(isMonthly: true), Board(isLocal: true)];
        Stop();
        RemoveTeamSums();
        Change("DELETE FROM progress WHERE chore = 'sums'");
        Start();
        Assert.Equal(boards, [Board(), Board(isMonthly: true), Board(isLocal: true)]);
        Win(Again("Bob"), 1);
        Assert.Equal(["Bob 2", "Ida 2", "Ann 1", "Fay 0", "Gus 0"], Board());
    }

    /// <summary>Each team as its name, which is its founder's, and its score.</summary>
    private string[] Board(bool isMonthly = false, bool isLocal = false, string country = "SE")
    {
        var rows = Again("Ann").Json("top_tms", new { t = isMonthly ? 1 : 0, il = isLocal ? 1 : 0, cc = country }).AsArray();
        return [.. rows.Select(row => $"{row!["NAME"]!.ToString()["Team ".Length..]} {row[isMonthly ? "MS" : "WS"]}")];
    }

    /// <summary>New levels, a quarter of a minute apart as a person plays them.</summary>
    private void Win(WireClient player, int count)
    {
        for (int i = 0; i < count; i++)
        {
            clock.Advance(TimeSpan.FromSeconds(15));
            player.Ask("send_level_data", new { level = ++levels, win = 1, max = 1 });
        }
    }

    private WireClient Player(string name)
    {
        addresses[name] = $"198.51.100.{addresses.Count + 1}";
        return WireClient.Registered(server, name, http: http, address: addresses[name]);
    }

    /// <summary>A player met before, through the server of now.</summary>
    private WireClient Again(string name) => new(server, name, http, addresses[name]);

    private void Change(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder.FullName, ServerOptions.DatabaseName)};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>Takes the file back to what it was before the server kept the teams' sums.</summary>
    private void RemoveTeamSums()
    {
        string path = Path.Combine(folder.FullName, ServerOptions.DatabaseName);
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var find = connection.CreateCommand();
        find.CommandText = """
            SELECT type, name FROM sqlite_schema
            WHERE type IN ('trigger', 'table') AND sql LIKE '%team_board_scores%' ORDER BY type = 'table'
            """;
        var found = new List<(string Type, string Name)>();
        using (var rows = find.ExecuteReader())
            while (rows.Read()) found.Add((rows.GetString(0), rows.GetString(1)));
        Assert.Contains(("table", "team_board_scores"), found);

        using var drop = connection.CreateCommand();
        drop.CommandText = string.Concat(found.Select(entry => $"DROP {entry.Type} {entry.Name};"))
            + "DROP INDEX board_scores_by_player; DELETE FROM progress WHERE chore = 'team sums';";
        drop.ExecuteNonQuery();
    }

    private void Start()
    {
        server = new GameServer(new ServerOptions { DataFolder = folder.FullName, Clock = clock, Country = "SE" });
        web = new Loopback(server);
    }

    private HttpClient http => web.Http;

    private void Stop()
    {
        web.Dispose();
        server.Dispose();
    }
}
