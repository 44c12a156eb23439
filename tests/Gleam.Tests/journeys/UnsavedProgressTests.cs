/*
 * Keeps a real SqliteStore on a file in a temporary folder, makes saving fail through a full disk
 * or another connection's lock, and checks what the player is told and what reaches the file. Both
 * tests start on the map with that store, switch music or sound in the settings, then query the
 * prefs table over a connection of their own, so the assertions see the file and not the game's
 * memory. xUnit builds a new instance for each test, so the tests share no folder.
 */
using Microsoft.Data.Sqlite;

namespace Gleam.Tests;

public sealed class UnsavedProgressTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("gleam-unsaved");

    private string SavePath => Path.Combine(folder.FullName, "save.db");

    /// <summary>
    /// Runs after the test's using declarations have disposed the game and then the store, so the
    /// save is no longer in use when the folder goes.
    /// </summary>
    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void WhileSavingKeepsFailingThePlayerIsToldOnceWhyAndWhereAndTheFirstSaveThatWorksKeepsAll()
    {
        using var store = new SqliteStore(SavePath, new MemoryLog());
        using var game = MapDriving.StartOnMap(3, device: new Device { Store = store });

        FullDisk.Fill(SavePath, "prefs");
        object? music = Saved("mutem");
        TurnTheMusicAndReadTheNotice(game, "the disk is full. Make some room on the disk");
        game.Click("game_settings_panel/sound_button");
        Assert.False(game.TryWaitUntil(() => game.Sees("Not Saving"), seconds: 5), "The player was told a second time");
        Assert.Equal(music, Saved("mutem"));

        FullDisk.Free(SavePath);
        // Both switches must arrive, including the sound, whose failure raised no notice. SQLite
        // integers are read as long, hence 1L.
        game.WaitUntil(() => Saved("mutem") is 1L && Saved("mutes") is 1L, seconds: 3, what: "the changes to be saved");
    }

    /// <summary>Turns the music in the settings, which saving fails to keep, and reads the notice that says why, then closes it.</summary>
    private void TurnTheMusicAndReadTheNotice(GameDriver game, string why)
    {
        game.Click("settings_button");
        game.Click("game_settings_panel/music_button");
        game.WaitForText("Not Saving", seconds: 3);
        Assert.True(
            game.Sees($"Your progress is not being saved, as {why}, and the game saves again by itself, with all that you did meanwhile.\nThe save is in the folder {folder.FullName}."),
            string.Join(" | ", game.VisibleTexts()));
        game.Click("ok_button");
    }

    [Fact]
    public void AnotherProgramHoldingTheSaveIsNamedWithWhatToDoAndAFailureAfterSavingCameBackIsToldAgain()
    {
        using var store = new SqliteStore(SavePath, new MemoryLog());
        using var game = MapDriving.StartOnMap(3, device: new Device { Store = store });

        using (var other = new SqliteConnection($"Data Source={SavePath};Pooling=false"))
        {
            other.Open();
            // Takes the write lock at once without writing anything. Disposing the unpooled
            // connection rolls back and lets the lock go.
            new SqliteCommand("BEGIN IMMEDIATE", other).ExecuteNonQuery();
            TurnTheMusicAndReadTheNotice(
                game, "another program is holding the save. Close that program, such as a backup or an open database tool");
        }
        game.WaitUntil(() => Saved("mutem") is 1L, seconds: 3, what: "the change to be saved once the other program let go");

        FullDisk.Fill(SavePath, "prefs");
        game.Click("game_settings_panel/sound_button");
        game.WaitForText("Not Saving", seconds: 3);
        Assert.True(game.Sees("as the disk is full. Make some room on the disk,"), string.Join(" | ", game.VisibleTexts()));
    }

    private object? Saved(string key)
    {
        // Without pooling the file is closed on return, so no handle outlives the query. The
        // result is null when the key has no row.
        using var connection = new SqliteConnection($"Data Source={SavePath};Mode=ReadOnly;Pooling=false");
        connection.Open();
        return new SqliteCommand($"SELECT value FROM prefs WHERE key = '{key}'", connection).ExecuteScalar();
    }
}
