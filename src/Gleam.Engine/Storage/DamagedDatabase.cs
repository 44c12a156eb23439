using Microsoft.Data.Sqlite;

namespace Gleam.Engine;

/// <summary>Recognises a database file that cannot be read, and moves it out of the way without ever overwriting one.</summary>
public static class DamagedDatabase
{
    private const int WrongSchema = 1;
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    /// <summary>A lock, a full disk or a missing right says nothing against the file, and must not cost the player a sound one.</summary>
    public static bool IsCauseOf(SqliteException failure) => failure.SqliteErrorCode is WrongSchema or Corrupt or NotADatabase;

    /// <summary>The failure that a damaged file gives, for damage that SQLite itself lets pass.</summary>
    public static SqliteException Failure(string problem) => new($"The database is damaged: {problem}", Corrupt);

    /// <summary>
    /// Reads the whole file and throws the failure of a damaged one unless every page and row is sound. SQLite reports a damaged
    /// page only when a statement reaches it, and some damage not at all: a lost cell or a page that nothing points to any more
    /// only drops rows.
    /// </summary>
    public static void Check(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check(3)";
        using var rows = command.ExecuteReader();
        var problems = new List<string>();
        while (rows.Read()) problems.AddRange(rows.GetString(0).Split('\n').Where(line => !line.StartsWith("*** in database")));
        if (problems is not ["ok"]) throw Failure(string.Join("; ", problems));
    }

    /// <returns>The file's new path.</returns>
    public static string SetAside(string path)
    {
        string kept = Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{path}.damaged-{n}").First(name => !File.Exists(name));
        foreach (string suffix in (string[])["", "-wal", "-shm"])
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, kept + suffix);
        }

        return kept;
    }
}
