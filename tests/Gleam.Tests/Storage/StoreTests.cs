/*
 * Checks that a player's save survives restarts, killed processes, damage, full disks and missing
 * rights, and that the player is told why when it cannot be read or written. The tests mostly
 * write a save through SqliteStore, harm the file or what surrounds it, then open it again and
 * look at its entries, SetAsideAs, Failure or the refusal that App.OpenStore throws. A store is
 * closed before its main file is altered directly, since recent commits may still lie in the
 * write-ahead log. Theories receive only the name of a case and look up or choose what it does
 * themselves.
 */
using System.Runtime.InteropServices;
using Gleam.Desktop;
using Microsoft.Data.Sqlite;

namespace Gleam.Tests;

public sealed class StoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each one has a folder and a log of its
    /// own, and no save leaks into the next.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("gleam-store");
    private readonly MemoryLog log = new();

    private string SavePath => Path.Combine(folder.FullName, "save.db");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// The text "007" would come back as the number 7 if its type were lost. The deletion follows
    /// the last explicit commit, so it reaches the file only if disposing the store writes what is
    /// pending.
    /// </summary>
    [Fact]
    public void ValuesKeepTheirTypesAcrossARestart()
    {
        using (var store = new SqliteStore(SavePath, log))
        {
            store.SetInt("coins", -7);
            store.SetString("digits", "007");
            store.SetString("gone", "x");
            store.Commit();
            store.Delete("gone");
        }
        using var reopened = new SqliteStore(SavePath, log);
        Assert.Equal(new Dictionary<string, object> { ["coins"] = -7, ["digits"] = "007" }, reopened.Entries);
    }

    /// <summary>
    /// Each frame sets a_price and z_goods to the same number, with padding between them that grows
    /// from 3,000 to 36,000 characters. A frame thus fills more than one page, and a cut can fall
    /// inside it; if part of a frame were ever read, the two numbers could differ.
    /// </summary>
    [Fact]
    public void AWriteCutOffAtAnyByteLeavesWholeFramesOnly()
    {
        const int frames = 12;
        // Stays open while the files are copied: SQLite empties the write-ahead log into the main
        // file and deletes it when the last connection closes.
        using var store = new SqliteStore(SavePath, log);
        for (int frame = 1; frame <= frames; frame++)
        {
            store.SetInt("a_price", frame);
            store.SetString("padding", new string('x', 3000 * frame));
            store.SetInt("z_goods", frame);
            store.Commit();
        }

        // What a killed process leaves behind is the file and some beginning of its write-ahead log.
        byte[] main = ReadShared(SavePath), journal = ReadShared(SavePath + "-wal");
        var framesSeen = new HashSet<int>();
        // Tries 61 lengths spread evenly from an empty log at step 0, through half of it at step
        // 30, to the whole at step 60. The product is taken as a long so that a large log cannot
        // overflow it.
        foreach (int length in Enumerable.Range(0, 61).Select(step => (int)((long)journal.Length * step / 60)))
        {
            string copy = Path.Combine(folder.FullName, $"cut-{length}.db");
            File.WriteAllBytes(copy, main);
            File.WriteAllBytes(copy + "-wal", journal[..length]);
            using var survivor = new SqliteStore(copy, log);
            // A log that ends midway is what a crash normally leaves, so it must not count as
            // damage.
            Assert.Null(survivor.SetAsideAs);
            Assert.Equal(survivor.GetInt("a_price"), survivor.GetInt("z_goods"));
            framesSeen.Add(survivor.GetInt("a_price"));
        }
        // Guards the check above against passing for nothing: a store that came back empty each
        // time would have equal numbers too. The cuts must have yielded no frame, frame 6 and
        // frame 12.
        Assert.Superset(new HashSet<int> { 0, frames / 2, frames }, framesSeen);
    }

    [Fact]
    public void AnUnreadableFileIsSetAsideAndNeverOverwritten()
    {
        string[] wrecks = ["the first wreck, which is not a database", "the second wreck, which is not one either"];
        // ToList finishes both rounds before anything is compared. Evaluated lazily, the first
        // kept file would be read before the second round had its chance to overwrite it.
        var keptAs = wrecks.Select(wreck =>
        {
            File.WriteAllText(SavePath, wreck);
            using var store = new SqliteStore(SavePath, log);
            store.SetInt("coins", 50);
            return store.SetAsideAs!;
        }).ToList();

        Assert.Equal(wrecks, keptAs.Select(File.ReadAllText));
    }

    /// <summary>
    /// Only the names go to xUnit, as plain text that it can show for each case; the test looks up
    /// the action by name.
    /// </summary>
    public static TheoryData<string> Damages => [.. Damage.Keys];

    // Each as a crash or a bad disk leaves it. The save of the fixture has two pages: the header and schema, then the keys.
    private static Dictionary<string, Action<string>> Damage { get; } = new()
    {
        ["cut in its data page"] = Bytes(bytes => bytes[..5000]),
        ["random bytes in its data page"] = Bytes(bytes => Scrawl(bytes, 4096 + 200, 400)),
        ["random bytes in its header"] = Bytes(bytes => Scrawl(bytes, 16, 80)),
        ["random bytes over the keys' index"] = Bytes(bytes => Scrawl(bytes, 4096 + 8, 60)),
        ["a text file"] = Bytes(_ => "coins=50\n"u8.ToArray()),
        ["a header of an unknown format"] = Bytes(bytes => Poke(bytes, 47, 9)),

        // SQLite itself reads these without a word, and the lost keys would be gone for good with the next commit.
        ["the last key dropped from its page"] = Bytes(bytes => Poke(bytes, 4096 + 4, (byte)(bytes[4096 + 4] - 1))),
        ["the keys' table lost from the schema"] = Bytes(bytes => Poke(bytes, 100 + 4, 0)),

        // SQLite's checks find nothing wrong with these either, but the game never writes them.
        ["a value that is a blob"] = Rewritten("UPDATE prefs SET value = x'0102' WHERE key = 'pd_lsr1'"),
        ["a value that is a real number"] = Rewritten("UPDATE prefs SET value = 1.5 WHERE key = 'pd_lsr1'"),
        ["a value beyond 32 bits"] = Rewritten("UPDATE prefs SET value = 1 << 40 WHERE key = 'pd_lsr1'"),
        ["a key that is a blob"] = Rewritten("UPDATE prefs SET key = CAST(key AS BLOB) WHERE key = 'name1'"),
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void AnyDamageSetsTheSaveAsideAndStartsAnew(string damage)
    {
        // Writes 120 keys, among them pd_lsr1 = 1 and name1 = "Player 1", which the rewriting
        // cases change. Disposing the store brings everything into the main file, the only one
        // that the damage touches.
        using (var store = new SqliteStore(SavePath, log))
        {
            for (int key = 0; key < 60; key++)
            {
                store.SetInt($"pd_lsr{key}", key % 4);
                store.SetString($"name{key}", $"Player {key}");
            }
        }
        Damage[damage](SavePath);
        // Taken before the store opens the file again, so that the copy set aside can be compared
        // byte by byte with what was found.
        byte[] damaged = File.ReadAllBytes(SavePath);

        string keptAs;
        using (var store = new SqliteStore(SavePath, log))
        {
            keptAs = store.SetAsideAs ?? throw new InvalidOperationException($"Read as sound: {store.Entries.Count} keys");
            Assert.Empty(store.Entries);
            store.SetInt("coins", 50);
        }
        Assert.Equal(damaged, File.ReadAllBytes(keptAs));
        // The second start shows that the replacement is itself a sound save, which is not set
        // aside in its turn.
        using var reopened = new SqliteStore(SavePath, log);
        Assert.Null(reopened.SetAsideAs);
        Assert.Equal(50, reopened.GetInt("coins"));
    }

    public static TheoryData<string> OtherVersions => [.. OtherVersion.Keys];

    // As other versions or builds of the game might write a save. SQLite finds each sound, but this version cannot read it: the
    // store's own reading fails on the first, and SQLite's check on the others, as this build does not know the collation or the
    // function.
    private static Dictionary<string, string> OtherVersion { get; } = new()
    {
        ["a table of another layout"] = """
            CREATE TABLE prefs (name TEXT PRIMARY KEY NOT NULL, amount NOT NULL) WITHOUT ROWID;
            INSERT INTO prefs VALUES ('coins', 50);
            """,
        ["an index in a collation of its own"] = """
            CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, value NOT NULL) WITHOUT ROWID;
            INSERT INTO prefs VALUES ('coins', 50);
            CREATE INDEX prefs_by_value ON prefs (value COLLATE caseless);
            """,
        ["an index on a function of its own"] = """
            CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, value NOT NULL) WITHOUT ROWID;
            INSERT INTO prefs VALUES ('coins', 50);
            CREATE INDEX prefs_by_value ON prefs (shout(key));
            """,
    };

    /// <summary>
    /// Leaves a save whose content still lies in its write-ahead log, then demands that the refused
    /// start changes neither file. Merging the log into the main file would already alter a save
    /// that another version may still need.
    /// </summary>
    [Theory]
    [MemberData(nameof(OtherVersions))]
    public void ASoundSaveThatThisVersionCannotReadIsLeftAsItWasAndTheGameSaysSo(string version)
    {
        byte[] main, journal;
        using (var other = new SqliteConnection($"Data Source={SavePath};Pooling=false"))
        {
            other.Open();
            // The collation and the function exist only on this connection, and must be there
            // before the SQL that builds an index on them.
            other.CreateCollation("caseless", (left, right) => string.Compare(left, right, StringComparison.OrdinalIgnoreCase));
            // SQLite accepts a function in an index only if it is declared deterministic.
            other.CreateFunction("shout", (string text) => text.ToUpperInvariant(), isDeterministic: true);
            new SqliteCommand("PRAGMA journal_mode = WAL;" + OtherVersion[version], other).ExecuteNonQuery();
            (main, journal) = (ReadShared(SavePath), ReadShared(SavePath + "-wal"));
        }
        // Closing the connection merged the log and removed it, so both files are put back as they
        // were while it was open.
        File.WriteAllBytes(SavePath, main);
        File.WriteAllBytes(SavePath + "-wal", journal);

        using (var data = new DataFolder(folder.FullName))
        {
            var refusal = Assert.Throws<CannotStartException>(() => App.OpenStore(data, log));
            Assert.Contains(SavePath, refusal.Message);
        }
        Assert.Equal(main, File.ReadAllBytes(SavePath));
        Assert.Equal(journal, File.ReadAllBytes(SavePath + "-wal"));
        Assert.DoesNotContain(folder.GetFiles(), file => file.Name.Contains("damaged"));
    }

    [Fact]
    public void ASoundSaveThatCannotBeOpenedForNowStaysWhereItIs()
    {
        using (var store = new SqliteStore(SavePath, log)) store.SetInt("coins", 50);

        // As on a full disk, the write-ahead log cannot be made.
        var obstacle = Directory.CreateDirectory(SavePath + "-wal");
        // The constructor passes SQLite's error on rather than setting the file aside, since the
        // obstacle says nothing about the save itself.
        Assert.Throws<SqliteException>(() => new SqliteStore(SavePath, log));
        obstacle.Delete();

        using var reopened = new SqliteStore(SavePath, log);
        Assert.Equal(50, reopened.GetInt("coins"));
    }

    [Fact]
    public void AFailingWriteIsLoggedAndTriedAgain()
    {
        using var store = new SqliteStore(SavePath, log);
        using var other = new SqliteConnection($"Data Source={SavePath};Pooling=false");
        other.Open();
        new SqliteCommand("CREATE TRIGGER full BEFORE INSERT ON prefs BEGIN SELECT RAISE(ABORT, 'disk full'); END", other)
            .ExecuteNonQuery();
        // The trigger aborts the insert, yet Commit does not throw: the failure shows only in the
        // log, and the value stays pending. It is not set again below, so the later commits must
        // still hold it.
        store.SetInt("coins", 50);
        store.Commit();
        Assert.Contains(log.Lines, line => line.Contains("disk full"));

        new SqliteCommand("DROP TRIGGER full", other).ExecuteNonQuery();
        for (int frame = 0; frame <= SqliteStore.CommitsBetweenRetries; frame++) store.Commit();
        // Reads through the other connection, which sees what is in the file and not what the
        // store holds in memory. SQLite's integers arrive as long, hence 50L.
        Assert.Equal(50L, new SqliteCommand("SELECT value FROM prefs", other).ExecuteScalar());
    }

    // What keeps commits from being written, as it comes and goes, and what the player is told of it.
    public static TheoryData<string, string, string> Obstacles => new()
    {
        { "another program's write", "another program is holding the save", "Close that program, such as a backup or an open database tool" },
        { "a full disk", "the disk is full", "Make some room on the disk" },
        { "a failure of another kind", "writing failed (SQLite Error 19: 'no room for this')", "Check the disk" },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void ThePlayerIsToldWhySavingFailsOnlyOnceTwoCommitsInARowHaveFailed(string obstacle, string why, string remedy)
    {
        using var store = new SqliteStore(SavePath, log);
        using var other = new SqliteConnection($"Data Source={SavePath};Pooling=false");
        other.Open();
        // Each block has its counterpart in unblock. BEGIN IMMEDIATE takes the write lock and
        // keeps it until COMMIT, while the other two put a trigger on the table that fails each
        // insert until it is dropped.
        Action block = obstacle switch
        {
            "another program's write" => () => new SqliteCommand("BEGIN IMMEDIATE", other).ExecuteNonQuery(),
            "a full disk" => () => FullDisk.Fill(SavePath, "prefs"),
            _ => () => new SqliteCommand(
                "CREATE TRIGGER failing BEFORE INSERT ON prefs BEGIN SELECT RAISE(ABORT, 'no room for this'); END", other).ExecuteNonQuery(),
        };
        Action unblock = obstacle switch
        {
            "another program's write" => () => new SqliteCommand("COMMIT", other).ExecuteNonQuery(),
            "a full disk" => () => FullDisk.Free(SavePath),
            _ => () => new SqliteCommand("DROP TRIGGER failing", other).ExecuteNonQuery(),
        };

        // What is gone by the next try, as a lock held for a moment, fails one commit only, and the player is not told.
        block();
        store.SetInt("cur", 600);
        store.Commit();
        Assert.Null(store.Failure);
        unblock();
        CommitOnceTried(store);
        Assert.Null(store.Failure);

        block();
        // The value 600 has been written by now, so a new one gives the commit something to write.
        store.SetInt("cur", 800);
        store.Commit();
        // The success in between has started the count anew: failure, success, failure is not two
        // in a row. Only the next failed try sets Failure.
        Assert.Null(store.Failure);
        CommitOnceTried(store);
        Assert.Equal(new SaveFailure(folder.FullName, why, remedy), store.Failure);

        unblock();
        CommitOnceTried(store);
        Assert.Null(store.Failure);
        Assert.Equal(800L, new SqliteCommand("SELECT value FROM prefs WHERE key = 'cur'", other).ExecuteScalar());
    }

    [SmallDiskFact]
    public void OnADiskThatIsReallyFullTheStoreKeepsItsChangesSaysWhyAndWritesThemOnceThereIsRoom()
    {
        // Declared first and so disposed last, after the reopened store has let go of its files
        // and the disk can be unmounted.
        using var disk = new SmallDisk();
        string save = Path.Combine(disk.Path, "save.db");
        using (var store = new SqliteStore(save, log))
        {
            store.SetInt("cur", 600);
            store.Commit();

            // SQLite meets the full disk as the commit writes its pages, and rolls the transaction back itself.
            disk.Fill();
            store.SetInt("cur", 800);
            store.SetString("pn", new string('p', 10_000));
            Assert.Equal("the disk is full", store.TrySave()?.Why);
            // TrySave reports the first failure at once, whereas Failure waits for a second in a
            // row, which this call brings about.
            Assert.Equal("the disk is full", store.TrySave()?.Why);
            Assert.Equal("the disk is full", store.Failure?.Why);

            disk.Free();
            Assert.Null(store.TrySave());
            Assert.Null(store.Failure);
        }
        using var reopened = new SqliteStore(save, log);
        // Both values were set while the disk was full, so finding them here shows that the failed
        // tries dropped neither.
        Assert.Equal((800, 10_000), (reopened.GetInt("cur"), reopened.GetString("pn").Length));
    }

    public static TheoryData<bool> Starts => [false, true];

    /// <summary>
    /// With a save, the refused start must leave its 600 readable; without one, nothing has been
    /// made on the disk before it fills, and the start after Free begins with no value, read as 0.
    /// </summary>
    [SmallDiskTheory]
    [MemberData(nameof(Starts))]
    public void AStartOnAFullDiskIsRefusedWithWhyAndWhatToDo(bool hasSave)
    {
        using var disk = new SmallDisk();
        string dataDir = Path.Combine(disk.Path, "data");
        if (hasSave)
        {
            using var data = new DataFolder(dataDir);
            using var store = App.OpenStore(data, log);
            store.SetInt("cur", 600);
        }
        disk.Fill();

        // Opening the data folder is outside the assertion: it has to succeed even on the full
        // disk, and only opening the store may refuse.
        using (var data = new DataFolder(dataDir))
        {
            var refusal = Assert.Throws<CannotStartException>(() => App.OpenStore(data, log));
            Assert.Equal(
                $"The disk is full, so Gleam cannot open its save {Path.Combine(dataDir, "save.db")} and does not start. Make some "
                + "room on the disk, then start Gleam again.",
                refusal.Message);
        }
        disk.Free();
        using (var data = new DataFolder(dataDir))
        {
            using var store = App.OpenStore(data, log);
            Assert.Equal(hasSave ? 600 : 0, store.GetInt("cur"));
        }
    }

    /// <summary>
    /// After a failed write the store lets some commits pass before it tries again. One call more
    /// than CommitsBetweenRetries is enough to reach that try: if it were 3, frame would run from 0
    /// to 3, making four commits.
    /// </summary>
    private static void CommitOnceTried(SqliteStore store)
    {
        for (int frame = 0; frame <= SqliteStore.CommitsBetweenRetries; frame++) store.Commit();
    }

    [Fact]
    public void ASaveThatThePlayerMayNotWriteIsRefusedWithWhatToDoAndLeftAsItIs()
    {
        using (var store = new SqliteStore(SavePath, log)) store.SetInt("cur", 600);
        byte[] saved = File.ReadAllBytes(SavePath);

        // The folder is the player's to write in, but the save belongs to another user and may only be read.
        if (OperatingSystem.IsWindows())
        {
            File.SetAttributes(SavePath, FileAttributes.ReadOnly);
        }
        else
        {
            File.SetUnixFileMode(SavePath, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
            // Gives everyone all rights to the folder, because a temporary folder on Unix is open
            // to its owner alone, and the other user could not even reach the save. The refusal
            // then comes from the file's mode.
            File.SetUnixFileMode(folder.FullName, (UnixFileMode)0b111_111_111);
        }
        // The data folder is opened with the test's own rights; only OpenStore runs as the other
        // user.
        using (var data = new DataFolder(folder.FullName))
        {
            var refusal = AsAnotherUser(() => Assert.Throws<CannotStartException>(() => App.OpenStore(data, log)));
            Assert.Equal(
                $"The save {SavePath} cannot be written to, so Gleam does not start. Give your user the right to write to it, "
                + "or choose another folder with --data-dir.",
                refusal.Message);
        }
        Assert.Equal(saved, File.ReadAllBytes(SavePath));
        // The exact list also rules out a write-ahead log or a copy set aside.
        Assert.Equal(["running.lock", "save.db"], folder.GetFiles().Select(file => file.Name).Order());
    }

    /// <summary>
    /// Runs the work with the rights of a user who owns nothing here, as far as files go, on a thread of its own, whose rights
    /// end with it. A test that runs as the owner of the files is held back by their modes already.
    /// </summary>
    private static T AsAnotherUser<T>(Func<T> work)
    {
        const uint Nobody = 65534;
        T result = default!;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                // On Linux the change holds for the calling thread only, and takes from root its
                // power to pass over file modes. Elsewhere, or as an ordinary user, the work runs
                // with the rights the test has.
                if (OperatingSystem.IsLinux() && Environment.UserName == "root") _ = SetFileSystemUser(Nobody);
                result = work();
            }
            catch (Exception caught)
            {
                // An exception that left the thread would end the whole test process, so it is
                // kept and thrown again on the caller's thread, wrapped, with the first one
                // inside. This includes a failed assertion.
                failure = caught;
            }
        });
        thread.Start();
        // Waiting here ensures that result and failure are set before they are read.
        thread.Join();
        if (failure is not null) throw new InvalidOperationException("The work failed as another user", failure);
        return result;
    }

    /// <summary>
    /// Returns the former user id whether or not the change took place, so the caller discards it.
    /// </summary>
    [DllImport("libc", EntryPoint = "setfsuid")]
    private static extern int SetFileSystemUser(uint user);

    /// <summary>
    /// The damage may change the array in place or return another. A shorter one shortens the file:
    /// the cut to 5000 bytes ends within the second page, which starts at 4096.
    /// </summary>
    private static Action<string> Bytes(Func<byte[], byte[]> damage) =>
        path => File.WriteAllBytes(path, damage(File.ReadAllBytes(path)));

    /// <summary>
    /// Goes through SQLite, so the file stays well formed and only its content is foreign to the
    /// game, such as 1 &lt;&lt; 40, which no int can hold. Without pooling, disposing really closes
    /// the file, and the change is in it before the test reads it.
    /// </summary>
    private static Action<string> Rewritten(string sql) => path =>
    {
        using var other = new SqliteConnection($"Data Source={path};Pooling=false");
        other.Open();
        new SqliteCommand(sql, other).ExecuteNonQuery();
    };

    /// <summary>
    /// Seeded with the offset, so a case writes the same bytes on each run. From 16 for 80 bytes it
    /// covers 16 to 95 and spares SQLite's signature in the first 16.
    /// </summary>
    private static byte[] Scrawl(byte[] bytes, int from, int length)
    {
        new Random(from).NextBytes(bytes.AsSpan(from, length));
        return bytes;
    }

    /// <summary>
    /// Changes a single byte in place. At 4096 + 4 lies the low byte of the second page's count of
    /// entries: one less hides the last key, though its bytes are still there.
    /// </summary>
    private static byte[] Poke(byte[] bytes, int at, byte value)
    {
        bytes[at] = value;
        return bytes;
    }

    /// <summary>
    /// Allows others to go on writing, as SQLite has these files open. File.ReadAllBytes shares
    /// them for reading only and would be refused on Windows.
    /// </summary>
    private static byte[] ReadShared(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new BinaryReader(file).ReadBytes((int)file.Length);
    }
}
