using System.Data;
using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Gleam.Server;

/// <summary>
/// The server's SQLite file. Statements are written as interpolated strings whose holes always become parameters, never SQL text;
/// each is prepared once. One thread at a time may use it, but several may each use one of their own: in WAL mode, readers see the
/// last commit and never wait for the one writer.
/// </summary>
internal sealed class Database : IDisposable
{
    /// <summary>SQLite's codes for a file that is damaged or is no database at all.</summary>
    public const int Damaged = 11, NotADatabase = 26;

    /// <summary>SQLite's code for a write that found no room on the disk.</summary>
    public const int DiskFull = 13;

    /// <summary>
    /// SQLite's code for a statement that cannot run. A sound file gives it to a statement of ours that does not fit it, as one
    /// that another version wrote, but some damage gives it too, as a header that names an unknown format.
    /// </summary>
    private const int General = 1;

    private readonly SqliteConnection connection;
    private readonly Dictionary<string, SqliteCommand> prepared = [];

    /// <param name="path">Null keeps everything in memory.</param>
    /// <param name="isReader">Opens a file that a writer has set up, to read only.</param>
    public Database(string? path, bool isReader = false)
    {
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = path ?? ":memory:",
            Pooling = false,
            Mode = isReader ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWriteCreate,
        };
        connection = new SqliteConnection(source.ToString());
        bool cameWithLog = path is not null && File.Exists(path + "-wal");

        // SQLite's own knows only ASCII.
        connection.CreateFunction("lower", (string text) => text.ToLowerInvariant(), isDeterministic: true);
        try
        {
            connection.Open();
            // The writer has checked the file at its opening; a reader opens while requests wait for it.
            if (path is not null && !isReader) CheckPages();
            string[] script = isReader ? ["PRAGMA query_only = 1"] : [.. Schema.Settings, Schema.Sql];
            foreach (string sql in script)
            {
                using var command = connection.CreateCommand();
                command.CommandText = sql;
                command.ExecuteNonQuery();
            }
        }
        catch
        {
            CloseAsFound(connection, cameWithLog);
            throw;
        }
    }

    /// <summary>Runs the work as one transaction: an exception undoes all of it.</summary>
    public T InTransaction<T>(Func<T> work) => InTransaction(work, isReading: false);

    /// <summary>Runs the work on one snapshot of the data, which writes cannot change.</summary>
    public T InSnapshot<T>(Func<T> work) => InTransaction(work, isReading: true);

    private T InTransaction<T>(Func<T> work, bool isReading)
    {
        if (isReading) Execute($"BEGIN");
        else Execute($"BEGIN IMMEDIATE");
        try
        {
            var result = work();
            Execute($"COMMIT");
            return result;
        }
        catch
        {
            // On a full disk or a failed write SQLite has rolled the transaction back itself, and a second rollback would throw over
            // the reason.
            if (raw.sqlite3_get_autocommit(connection.Handle) == 0) Execute($"ROLLBACK");
            throw;
        }
    }

    /// <returns>The number of rows changed.</returns>
    public int Execute(FormattableString sql) => Bind(sql).ExecuteNonQuery();

    /// <summary>The first value of the first row; 0 when there is none.</summary>
    public int Number(FormattableString sql) => Bind(sql).ExecuteScalar() is long value ? (int)value : 0;

    public T? First<T>(FormattableString sql, Func<SqliteDataReader, T> read) where T : class => All(sql, read).FirstOrDefault();

    public List<T> All<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        using var reader = Bind(sql).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read()) rows.Add(read(reader));
        return rows;
    }

    public void Dispose()
    {
        foreach (var command in prepared.Values) command.Dispose();
        connection.Dispose();
    }

    /// <summary>
    /// Otherwise a damaged page would be found only by the requests that reach it, and fail each of them for good. The quick check
    /// reads every page once, but leaves out the cross-checks of indexes against their tables, which cost the most on a large file.
    /// A check that cannot read the file at all, as one whose header names an unknown format, fails with the general error, which
    /// here means damage. A sound file that another build wrote with a collation or a function of its own fails it too, before any
    /// row is read. SQLite tells a collation apart by the extended code, and a function only by its message, "unknown function: "
    /// as the check meets it in an index or a rule (one that a trigger calls fails the statement that fires it instead); damage
    /// gives neither, as our schema names no collation, and calls only SQLite's own functions, in triggers that the check does not
    /// read. What fails after the check fails over a sound file.
    /// </summary>
    private void CheckPages()
    {
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA quick_check(4)";
            using var rows = command.ExecuteReader();
            var problems = new List<string>();
            while (rows.Read()) problems.AddRange(rows.GetString(0).Split('\n').Where(line => !line.StartsWith("*** in database")));
            if (problems is not ["ok"]) throw new SqliteException(string.Join("; ", problems), Damaged);
        }
        catch (SqliteException failure) when (failure.SqliteExtendedErrorCode == General && !NamesUnknownFunction(failure))
        {
            throw new SqliteException(failure.Message, Damaged);
        }
    }

    private static bool NamesUnknownFunction(SqliteException failure) =>
        failure.Message.Contains("unknown function: ", StringComparison.Ordinal);

    /// <summary>Leaves a write-ahead log that came with the file, which closing would fold into it, as it was found.</summary>
    private static void CloseAsFound(SqliteConnection connection, bool cameWithLog)
    {
        if (cameWithLog && connection.State == ConnectionState.Open)
            raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
        connection.Dispose();
    }

    private SqliteCommand Bind(FormattableString sql)
    {
        if (!prepared.TryGetValue(sql.Format, out var command))
        {
            string[] names = [.. Enumerable.Range(0, sql.ArgumentCount).Select(i => $"$p{i}")];
            prepared[sql.Format] = command = connection.CreateCommand();
            command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, args: names);
            foreach (string name in names) command.Parameters.Add(new SqliteParameter(name, null));
        }
        for (int i = 0; i < sql.ArgumentCount; i++) command.Parameters[i].Value = sql.GetArgument(i) ?? DBNull.Value;
        return command;
    }
}
