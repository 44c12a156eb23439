using Gleam.Desktop;
using Microsoft.Data.Sqlite;

namespace Gleam.Tests;

public sealed class FarewellTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("gleam-farewell");
    private readonly List<(string Title, string Text)> shown = [];

    private string LogPath => Path.Combine(folder.FullName, "gleam.log");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void ASecondCopyOnTheSameDataFolderShowsWhyItDoesNotStartAndTheRunningCopysLogKeepsIt()
    {
        using var running = new DataFolder(folder.FullName);

        Assert.Equal(1, App.Run(folder.FullName, serverUrl: null, Show));

        var (title, text) = Assert.Single(shown);
        Assert.Equal("Gleam cannot start", title);
        Assert.Contains($"Gleam is already running with the data folder {folder.FullName}.", text);
        Assert.Contains(LogPath, text);
        Assert.Contains($"Warning: Gleam is already running with the data folder {folder.FullName}.", File.ReadAllText(LogPath));
    }

    [Fact]
    public void ADataFolderThatCannotBeMadeIsShownWithNoLogToLookIn()
    {
        string blocked = Path.Combine(folder.FullName, "a file");
        File.WriteAllText(blocked, "");
        string dataDir = Path.Combine(blocked, "data");

        Assert.Equal(1, App.Run(dataDir, serverUrl: null, Show));

        var (_, text) = Assert.Single(shown);
        Assert.Equal($"The data folder {dataDir} cannot be written to.", text);
        Assert.Equal(["a file"], folder.GetFileSystemInfos().Select(entry => entry.Name));
    }

    [Fact]
    public void ASoundSaveThatCannotBeReadIsShownWithTheLogThatKeepsIt()
    {
        using (var other = new SqliteConnection($"Data Source={Path.Combine(folder.FullName, "save.db")};Pooling=false"))
        {
            other.Open();
            new SqliteCommand("CREATE TABLE prefs (name TEXT PRIMARY KEY NOT NULL, amount NOT NULL) WITHOUT ROWID", other).ExecuteNonQuery();
        }
        using var data = new DataFolder(folder.FullName);
        var log = new FileLog(data.Path);
        var refusal = Assert.Throws<CannotStartException>(() => App.OpenStore(data, log));

        Assert.Equal(1, new Farewell(Show).Refuse(refusal.Message, log));

        var (_, text) = Assert.Single(shown);
        Assert.Equal($"{refusal.Message}\n\nGleam's log is {LogPath}", text);
        Assert.Contains($"Warning: {refusal.Message}", File.ReadAllText(LogPath));
    }

    [Fact]
    public void ACrashIsShownBeforeTheProcessEndsAndTheLogKeepsItsWhereabouts()
    {
        var log = new FileLog(folder.FullName);
        var exception = Thrown(new TypeInitializationException("Pool", Thrown(new InvalidOperationException("The pool is empty"))));

        new Farewell(Show).Crash(exception, log, code => shown.Add(("ended", $"{code}")));

        Assert.Equal(
            [("Gleam has crashed", $"Gleam has crashed. The pool is empty\n\nGleam's log is {LogPath}"), ("ended", "70")], shown);
        string kept = File.ReadAllText(LogPath);
        Assert.Contains("Error: Gleam has crashed. The pool is empty", kept);
        Assert.Contains(nameof(Thrown), kept);
    }

    [Fact]
    public void TheBoxBreaksALongReasonIntoLinesThatFitOnTheScreenAndKeepsItsWordsAndParagraphs()
    {
        string path = "/home/" + new string('p', 90) + "/save.db";
        string reason = $"The save {path} cannot be opened, so Gleam does not start. SQLite Error 1: 'no such collation sequence: caseless'."
            + "\n\nGleam's log is /home/player/.local/share/Gleam/gleam.log";

        string wrapped = ErrorBox.Wrap(reason);

        string[] lines = wrapped.Split('\n');
        Assert.All(lines, line => Assert.True(line.Length <= ErrorBox.LineLength || !line.Contains(' '), line));
        Assert.Contains(path, lines);
        Assert.Equal(reason.Split("\n\n"), wrapped.Split("\n\n").Select(paragraph => paragraph.Replace('\n', ' ')));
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
