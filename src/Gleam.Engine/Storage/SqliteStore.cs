using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Gleam.Engine;

/// <summary>
/// The store on disk. It is read whole when opened; each commit writes the changed keys in one transaction, so the file only ever
/// holds whole frames. Changes that could not be written are kept and go with a later commit.
/// </summary>
public sealed class SqliteStore : MemoryStore, IDisposable
{
    /// <summary>After a failure this many commits are let pass, so that a full disk is not tried sixty times a second.</summary>
    public const int CommitsBetweenRetries = 60;

    /// <summary>SQLite's code for a file that may not be written.</summary>
    public const int ReadOnly = 8;

    /// <summary>SQLite's code for a full disk, which the store also gives where SQLite names only an input or output error.</summary>
    public const int DiskFull = 13;

    /// <summary>A single failure may pass by itself, as a lock that another program holds for a moment.</summary>
    private const int FailuresToTell = 2;
    private const int NoPermission = 3, Busy = 5, InputOutput = 10, CannotOpen = 14;

    private readonly HashSet<string> changed = [];
    private readonly ILogSink log;
    private readonly string folder;
    private readonly SqliteConnection connection;
    private int commitsToSkip;
    private int failuresInARow;
    private SaveFailure? lastFailure;

    public SqliteStore(string path, ILogSink log)
    {
        this.log = log;
        folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        try
        {
            connection = Open(path);
        }
        catch (SqliteException failure) when (DamagedDatabase.IsCauseOf(failure))
        {
            SetAsideAs = DamagedDatabase.SetAside(path);
            log.Write(LogLevel.Warning, $"The save could not be read ({failure.Message}) and was kept as {SetAsideAs}");
            connection = Open(path);
        }
    }

    /// <summary>The new path of a file that could not be read; this store then began empty.</summary>
    public string? SetAsideAs { get; }

    public override SaveFailure? Failure => failuresInARow >= FailuresToTell ? lastFailure : null;

    public override void Commit()
    {
        if (changed.Count == 0 || commitsToSkip-- > 0) return;
        Write("Saving failed and will be tried again");
    }

    /// <summary>Commits at once, however soon after a failure.</summary>
    /// <returns>Null when all is written; otherwise why it could not be.</returns>
    public SaveFailure? TrySave()
    {
        if (changed.Count > 0) Write("Saving failed");
        return changed.Count == 0 ? null : lastFailure;
    }

    public void Dispose()
    {
        if (changed.Count > 0) Write("Saving failed as the save closed, and what it had not written is lost");
        connection.Dispose();
    }

    protected override void OnChanged(string key) => changed.Add(key);

    private SqliteConnection Open(string path)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 };
        var opened = new SqliteConnection(settings.ToString());
        bool cameWithLog = File.Exists(path + "-wal");
        try
        {
            opened.Open();

            // SQLite opens a file that it may read but not write without a word, and every commit would then fail.
            if (raw.sqlite3_db_readonly(opened.Handle, "main") == 1)
                throw new SqliteException("The save may be read but not written.", ReadOnly);

            // The file is small, and a damaged one must be found before its first commit makes the loss for good. What fails after
            // the check fails over a sound file.
            DamagedDatabase.Check(opened);
            using var command = opened.CreateCommand();
            command.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL";
            command.ExecuteNonQuery();
            command.CommandText = "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, value NOT NULL) WITHOUT ROWID";
            command.ExecuteNonQuery();
            command.CommandText = "SELECT key, value FROM prefs";
            using var rows = command.ExecuteReader();
            while (rows.Read()) Values[KeyOf(rows)] = ValueOf(rows);
            return opened;
        }
        catch (Exception failure)
        {
            Values.Clear();
            bool isDiskFull = failure is SqliteException sqlite && IsDiskFull(sqlite, opened);
            DamagedDatabase.CloseAsFound(opened, cameWithLog);
            if (isDiskFull) throw new SqliteException($"The disk is full: {failure.Message}", DiskFull);
            throw;
        }
    }

    /// <summary>
    /// SQLite says so itself where a write finds no room, but not where the shared memory beside the save cannot grow, as when
    /// a start opens a save on a full disk: that is an input or output error, and only the system's own error tells.
    /// </summary>
    private static bool IsDiskFull(SqliteException failure, SqliteConnection connection) =>
        failure.SqliteErrorCode == DiskFull || (failure.SqliteErrorCode == InputOutput && connection.Handle is { } handle
            && NoRoom.IsSystemError(SystemErrorOf(handle.DangerousGetHandle())));

    /// <summary>The system's error behind the connection's last failure; 0 where the SQLite in use cannot tell it.</summary>
    private static int SystemErrorOf(IntPtr connection)
    {
        try
        {
            return SystemError(connection);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    [DllImport("e_sqlite3", EntryPoint = "sqlite3_system_errno")]
    private static extern int SystemError(IntPtr connection);

    // Only damage gives anything but a text key, or a value that is not one of the two types written.
    private static string KeyOf(SqliteDataReader row) =>
        row.GetValue(0) as string ?? throw DamagedDatabase.Failure($"a key is {row.GetDataTypeName(0)}");

    private static object ValueOf(SqliteDataReader row) => row.GetValue(1) switch
    {
        long number and >= int.MinValue and <= int.MaxValue => (int)number,
        string text => text,
        var other => throw DamagedDatabase.Failure($"the value of {row.GetValue(0)} is {other.GetType().Name}"),
    };

    private void Write(string failed)
    {
        try
        {
            WriteChanges();
            changed.Clear();
            (commitsToSkip, failuresInARow, lastFailure) = (0, 0, null);
        }
        catch (SqliteException failure)
        {
            (commitsToSkip, lastFailure) = (CommitsBetweenRetries, Explain(failure));
            failuresInARow++;
            log.Write(LogLevel.Warning, $"{failed}: {failure.Message}");
        }
    }

    private SaveFailure Explain(SqliteException failure) => failure.SqliteErrorCode switch
    {
        _ when IsDiskFull(failure, connection) => new(folder, "the disk is full", "Make some room on the disk"),
        Busy => new(folder, "another program is holding the save", "Close that program, such as a backup or an open database tool"),
        ReadOnly or NoPermission or CannotOpen => new(folder, "the save may not be written", "Give your user the right to write there"),

        // The message is a sentence of its own, whose full stop would end ours in the middle.
        _ => new(folder, $"writing failed ({failure.Message.TrimEnd('.')})", "Check the disk"),
    };

    private void WriteChanges()
    {
        using var transaction = connection.BeginTransaction();
        foreach (string key in changed)
        {
            using var command = connection.CreateCommand();
            bool isKept = Values.TryGetValue(key, out object? value);
            command.CommandText = isKept ? "INSERT OR REPLACE INTO prefs VALUES ($key, $value)" : "DELETE FROM prefs WHERE key = $key";
            command.Parameters.AddWithValue("$key", key);
            if (isKept) command.Parameters.AddWithValue("$value", value);
            command.ExecuteNonQuery();
        }
        transaction.Commit();
    }
}
