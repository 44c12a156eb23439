using System.Data;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Gleam.Engine;

/// <summary>Recognises a database file that cannot be read, and moves it out of the way without ever overwriting one.</summary>
public static class DamagedDatabase
{
    private const int General = 1;
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    /// <summary>
    /// A lock, a full disk or a missing right says nothing against the file, and must not cost the player a sound one. Nor does
    /// SQLite's general error from a statement of ours, which a sound file that another version of the game wrote can give.
    /// </summary>
    public static bool IsCauseOf(SqliteException failure) => failure.SqliteErrorCode is Corrupt or NotADatabase;

    /// <summary>The failure that a damaged file gives, for damage that SQLite itself lets pass.</summary>
    public static SqliteException Failure(string problem) => new($"The database is damaged: {problem}", Corrupt);

    /// <summary>
    /// Reads the whole file and throws the failure of a damaged one unless every page and row is sound. SQLite reports a damaged
    /// page only when a statement reaches it, and some damage not at all: a lost cell or a page that nothing points to any more
    /// only drops rows. A check that cannot read the file at all, as one whose header names an unknown format, fails with the
    /// general error, which here too means damage. A sound file that another build wrote with a collation or a function of its own
    /// fails it too, before any row is read. SQLite tells a collation apart by the extended code, and a function only by its
    /// message, "unknown function: " as the check meets it in an index or a rule (one that a trigger calls fails the statement that
    /// fires it instead); damage gives neither, as no schema of the game names a collation or a function.
    /// </summary>
    public static void Check(SqliteConnection connection)
    {
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA integrity_check(3)";
            using var rows = command.ExecuteReader();
            var problems = new List<string>();
            while (rows.Read()) problems.AddRange(rows.GetString(0).Split('\n').Where(line => !line.StartsWith("*** in database")));
            if (problems is not ["ok"]) throw Failure(string.Join("; ", problems));
        }
        catch (SqliteException failure) when (failure.SqliteExtendedErrorCode == General && !NamesUnknownFunction(failure))
        {
            throw Failure(failure.Message);
        }
    }

    private static bool NamesUnknownFunction(SqliteException failure) =>
        failure.Message.Contains("unknown function: ", StringComparison.Ordinal);

    /// <summary>
    /// Closes a connection over a file that could not be opened, and leaves the file as it was found. The last connection's
    /// checkpoint would fold a write-ahead log that came with the file into it and delete the log; one that opening made is
    /// empty, and goes as usual.
    /// </summary>
    public static void CloseAsFound(SqliteConnection connection, bool cameWithLog)
    {
        if (cameWithLog && connection.State == ConnectionState.Open)
            raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
        connection.Dispose();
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
