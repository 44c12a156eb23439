using Microsoft.Data.Sqlite;

namespace Gleam.Tests;

/// <summary>
/// Makes the writes of a database fail as on a full disk, with SQLite's own error: a table whose last id is the largest there is
/// takes no row more, and a trigger adds one to it before each row of the table named.
/// </summary>
internal static class FullDisk
{
    public static void Fill(string database, string table) => Alter(database, $"""
        CREATE TABLE IF NOT EXISTS filler (id INTEGER PRIMARY KEY AUTOINCREMENT);
        INSERT OR IGNORE INTO filler VALUES (9223372036854775807);
        CREATE TRIGGER filling BEFORE INSERT ON {table} BEGIN INSERT INTO filler (id) VALUES (NULL); END;
        """);

    public static void Free(string database) => Alter(database, "DROP TRIGGER filling");

    public static void Alter(string database, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={database};Pooling=false");
        connection.Open();
        new SqliteCommand(sql, connection).ExecuteNonQuery();
    }
}
