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
