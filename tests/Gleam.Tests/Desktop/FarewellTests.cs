/*
 * Checks what the player and the log are told when the game cannot start, crashes or cannot save
 * on quitting. A test hands Show to the code in place of a message box, so titles and texts gather
 * in shown in the order they came, and the log is read back from LogPath. Some tests go through
 * App.Run or App.OpenStore, others call Farewell, ErrorBox or FileLog directly.
 */
using System.Text;
using Gleam.Desktop;
using Microsoft.Data.Sqlite;

namespace Gleam.Tests;

public sealed class FarewellTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees another's folder, log or messages.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("gleam-farewell");
    private readonly List<(string Title, string Text)> shown = [];

    private string LogPath => Path.Combine(folder.FullName, "gleam.log");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void ASecondCopyOnTheSameDataFolderShowsWhyItDoesNotStartAndTheRunningCopysLogKeepsIt()
    {
        // Held until the test ends, so that the folder is still taken when App.Run asks for it.
        using var running = new DataFolder(folder.FullName);

        Assert.Equal(1, App.Run(folder.FullName, serverUrl: null, Show));

        var (title, text) = Assert.Single(shown);
        Assert.Equal("Gleam cannot start", title);
        Assert.Contains($"Gleam is already running with the data folder {folder.FullName}.", text);
        Assert.Contains(LogPath, text);
        // The refused copy writes its warning into the log in the shared folder, which belongs to
        // the running copy.
        Assert.Contains($"Warning: Gleam is already running with the data folder {folder.FullName}.", File.ReadAllText(LogPath));
    }

    [Fact]
    public void ADataFolderThatCannotBeMadeIsShownWithNoLogToLookIn()
    {
        string blocked = Path.Combine(folder.FullName, "a file");
        // A plain file stands where a parent folder would have to be, so the data folder below it
        // cannot be created.
        File.WriteAllText(blocked, "");
        string dataDir = Path.Combine(blocked, "data");

        Assert.Equal(1, App.Run(dataDir, serverUrl: null, Show));

        var (_, text) = Assert.Single(shown);
        // Compared whole, unlike in the test above, to prove that no log is mentioned where none
        // could be written.
        Assert.Equal($"The data folder {dataDir} cannot be written to.", text);
        Assert.Equal(["a file"], folder.GetFileSystemInfos().Select(entry => entry.Name));
    }

    [SmallDiskFact]
    public void AFirstStartOnAFullDiskThatCannotMakeTheDataFolderSaysSoWithWhatToDo()
    {
        using var disk = new SmallDisk(files: 64);
        // Both the room for data and the room for new names are used up before the start, so that
        // even an empty folder cannot be made.
        disk.Fill();
        disk.FillUpNames();
        string dataDir = Path.Combine(disk.Path, "data");

        Assert.Equal(1, App.Run(dataDir, serverUrl: null, Show));

        var (_, text) = Assert.Single(shown);
        Assert.Equal(
            $"The disk is full, so Gleam cannot write to its data folder {dataDir} and does not start. Make some room on the disk, "
            + "then start Gleam again.",
            text);
    }

    [Fact]
    public void ASoundSaveThatCannotBeReadIsShownWithTheLogThatKeepsIt()
    {
        // Without pooling the file is really closed at the end of this block, before OpenStore
        // opens it.
        using (var other = new SqliteConnection($"Data Source={Path.Combine(folder.FullName, "save.db")};Pooling=false"))
        {
            other.Open();
            // A valid SQLite file whose prefs table has the columns name and amount, where the
            // store's own has key and value. The file is sound, but its contents cannot be read as
            // a save.
            new SqliteCommand("CREATE TABLE prefs (name TEXT PRIMARY KEY NOT NULL, amount NOT NULL) WITHOUT ROWID", other).ExecuteNonQuery();
        }
        using var data = new DataFolder(folder.FullName);
        var log = new FileLog(data.Path);
        var refusal = Assert.Throws<CannotStartException>(() => App.OpenStore(data, log));

        // Refuse shows the message, logs it as a warning and returns the exit code.
        Assert.Equal(1, new Farewell(Show).Refuse(refusal.Message, log));

        var (_, text) = Assert.Single(shown);
        Assert.Equal($"{refusal.Message}\n\nGleam's log is {LogPath}", text);
        Assert.Contains($"Warning: {refusal.Message}", File.ReadAllText(LogPath));
    }

    [Fact]
    public void ACrashIsShownBeforeTheProcessEndsAndTheLogKeepsItsWhereabouts()
    {
        var log = new FileLog(folder.FullName);
        // The outer exception only says that a type failed to initialise, so the message shown has
        // to come from the inner one. Both are really thrown, as an exception gets its stack trace
        // only then.
        var exception = Thrown(new TypeInitializationException("Pool", Thrown(new InvalidOperationException("The pool is empty"))));

        // The callback stands in for ending the process and writes to the same list as Show, which
        // proves that the message comes before the end.
        new Farewell(Show).Crash(exception, log, code => shown.Add(("ended", $"{code}")));

        Assert.Equal(
            [("Gleam has crashed", $"Gleam has crashed. The pool is empty\n\nGleam's log is {LogPath}"), ("ended", "70")], shown);
        string kept = File.ReadAllText(LogPath);
        Assert.Contains("Error: Gleam has crashed. The pool is empty", kept);
        Assert.Contains(nameof(Thrown), kept);
    }

    // Whether the player can be asked, what they answer each time, the exit code, and the coins in the save after.
    public static TheoryData<bool, string[], int, int> Quits => new()
    {
        { true, ["Try again", "Try again, once there is room"], 0, 800 },
        { true, ["Quit without saving"], Farewell.LostProgress, 600 },
        { true, ["Quit without saving, once there is room"], 0, 800 },
        { false, [], Farewell.LostProgress, 600 },
    };

    [Theory]
    [MemberData(nameof(Quits))]
    public void AQuitWhoseLatestProgressCannotBeSavedOffersToTryAgainAndLosesOnlyThatOnGivingUp(
        bool mayAsk, string[] answers, int exitCode, int coins)
    {
        string save = Path.Combine(folder.FullName, "save.db");
        var log = new FileLog(folder.FullName);
        using var store = new SqliteStore(save, log);
        store.SetInt("cur", 600);
        store.Commit();
        // 600 is on the disk by now; the 800 set next is what the full disk keeps out.
        FullDisk.Fill(save, "prefs");
        store.SetInt("cur", 800);
        store.Commit();

        var asked = new List<string>();
        int hidden = 0;
        var farewell = new Farewell(Show, (title, text, yes, no) =>
        {
            Assert.Equal(("Gleam could not save", "Try again", "Quit without saving"), (title, yes, no));
            asked.Add(text);
            // The text is added first, so the count less one is this question's index. A question
            // beyond the listed answers throws and fails the test.
            string answer = answers[asked.Count - 1];
            // The answers carry two signals: ending in "room" frees the disk before answering, and
            // starting with "Try again" means yes. "Quit without saving, once there is room"
            // therefore says no with the disk free, and the case expects 800 to be saved all the
            // same.
            if (answer.EndsWith("room")) FullDisk.Free(save);
            return answer.StartsWith(yes);
        });

        Assert.Equal(exitCode, farewell.Leave(store, log, mayAsk, beforeAsking: () => hidden++));

        Assert.Equal(answers.Length, asked.Count);
        // The callback runs once however often the player is asked: the first case asks twice and
        // still expects 1.
        Assert.Equal(mayAsk ? 1 : 0, hidden);
        string reason = $"Your latest progress is not saved, as the disk is full. The save is in the folder {folder.FullName}.";
        Assert.All(asked, text => Assert.Equal(
            $"{reason}\n\nMake some room on the disk, then choose Try again. If you quit, what you did since the last save is lost.",
            text));
        // A connection of its own reads what reached the disk, not what the store holds in memory.
        using (var reader = new SqliteConnection($"Data Source={save};Mode=ReadOnly;Pooling=false"))
        {
            reader.Open();
            Assert.Equal(coins, (long)new SqliteCommand("SELECT value FROM prefs WHERE key = 'cur'", reader).ExecuteScalar()!);
        }
        Assert.Equal(exitCode != 0, File.ReadAllText(LogPath).Contains($"Warning: {reason} Gleam closed without it."));
        Assert.Empty(shown);
    }

    [Fact]
    public void TheBoxBreaksALongReasonIntoLinesThatFitOnTheScreenAndALongPathAfterItsFolders()
    {
        string path = $"/home/{new string('p', 90)}/{string.Join('/', Enumerable.Repeat("folder", 12))}/save.db";
        string reason = $"The save {path} cannot be opened, so Gleam does not start. SQLite Error 1: 'no such collation sequence: caseless'."
            + "\n\nGleam's log is /home/player/.local/share/Gleam/gleam.log";

        string[] lines = ErrorBox.Wrap(reason).Split('\n');

        string Folders(int count) => string.Concat(Enumerable.Repeat("folder/", count));
        // The run of 90 has no place to break, so it is cut at 72 and leaves 18. Those with their
        // slash and seven folders make 68 characters; an eighth folder would make 75. The empty
        // entry is the blank line between the paragraphs.
        Assert.Equal(
            [
                "The save /home/", new string('p', 72), $"{new string('p', 18)}/{Folders(7)}",
                $"{Folders(5)}save.db cannot be opened, so Gleam",
                "does not start. SQLite Error 1: 'no such collation sequence: caseless'.", "",
                "Gleam's log is /home/player/.local/share/Gleam/gleam.log",
            ],
            lines);
    }

    [Fact]
    public void ADataFolderWhosePathIsTooLongForSqliteIsRefusedWithWhyAndWhatToDo()
    {
        // The two lengths sit on either side of the limit: 496 bytes must open and 497 must be
        // refused.
        string longest = FolderOfBytes(496), tooLong = FolderOfBytes(497);
        using (var data = new DataFolder(longest)) App.OpenStore(data, new FileLog(data.Path)).Dispose();

        using var refused = new DataFolder(tooLong);
        var refusal = Assert.Throws<CannotStartException>(() => App.OpenStore(refused, new FileLog(refused.Path)));

        Assert.Equal(
            $"The data folder {tooLong} has too long a path for the save: 497 bytes, where SQLite takes at most 496. Choose a folder "
            + "with a shorter path with --data-dir.",
            refusal.Message);
        Assert.All(ErrorBox.Wrap(refusal.Message).Split('\n'), line => Assert.True(line.Length <= ErrorBox.LineLength, line));
    }

    [Fact]
    public void AStartAfterALogLineWasCutShortBeginsOnALineOfItsOwn()
    {
        new FileLog(folder.FullName).Write(LogLevel.Info, "The first frame is up");
        // No line break at the end, as when the process died in the middle of a write.
        File.AppendAllText(LogPath, "2026-12-30 13:00:00Z Warning: Saving fa");

        new FileLog(folder.FullName).Write(LogLevel.Info, "Started again");
        // A second start, after a whole line, must not add an empty line.
        new FileLog(folder.FullName).Write(LogLevel.Info, "And again");

        string[] kept = ["Info: The first frame is up", "Warning: Saving fa", "Info: Started again", "Info: And again"];
        // The time stamp with the space after it takes 21 characters, as in "2026-12-30 13:00:00Z
        // ".
        Assert.Equal(kept, File.ReadAllLines(LogPath).Select(line => line[21..]));
    }

    /// <summary>A folder in this one whose path has that many bytes in UTF-8, in folders of at most 100 characters.</summary>
    private string FolderOfBytes(int length)
    {
        // The å takes two bytes in UTF-8, so a limit counted in characters would give itself away.
        string path = Path.Combine(folder.FullName, $"{length}-å");
        // Each pass adds a separator and up to 100 letters. With 102 bytes left, 100 letters would
        // leave one byte, enough for a separator but no name, and the loop would never end; 99
        // leave two, which "/d" fills.
        for (int left; (left = length - Encoding.UTF8.GetByteCount(path)) > 0;)
            path = Path.Combine(path, new string('d', left - 1 <= 100 ? left - 1 : left - 1 - 100 == 1 ? 99 : 100));
        Assert.Equal(length, Encoding.UTF8.GetByteCount(path));
        return path;
    }

    private void Show(string title, string text) => shown.Add((title, text));

    private static Exception Thrown(Exception exception)
    {
        try
        {
            throw exception;
        }
        catch (Exception caught)
        {
            return caught;
        }
    }
}
