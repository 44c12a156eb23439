using System.Text;
using Gleam.Game;
using Microsoft.Data.Sqlite;

namespace Gleam.Desktop;

/// <summary>The one place where the game is wired to the computer.</summary>
internal static class App
{
    private const string SaveName = "save.db";
    private const string IconPicture = "ui/icon";

    /// <summary>In bytes: SQLite takes paths of up to 512, and the save's journal has a name 8 bytes longer than the save's.</summary>
    private const int LongestSavePath = 512 - 8;

    /// <summary>SQLite's code for a file that it cannot open at all.</summary>
    private const int CannotOpen = 14;

    /// <param name="show">Shows the player why the game stops, as <see cref="ErrorBox.Show"/> does.</param>
    /// <param name="ask">Asks the player what to do when the latest progress cannot be saved, as <see cref="ErrorBox.Ask"/> does.</param>
    /// <returns>The process's exit code.</returns>
    public static int Run(
        string? dataDir, string? serverUrl, Action<string, string> show, Func<string, string, string, string, bool>? ask = null)
    {
        NativeHeap.Settle();
        var farewell = new Farewell(show, ask);
        FileLog? log = null;
        try
        {
            using var folder = new DataFolder(dataDir);
            var folderLog = log = new FileLog(folder.Path);
            AppDomain.CurrentDomain.UnhandledException += (_, crash) => farewell.Crash(crash.ExceptionObject, folderLog, Environment.Exit);
            return Play(folder, log, serverUrl, farewell);
        }
        catch (CannotStartException problem)
        {
            return farewell.Refuse(problem.Message, log ?? (problem.LogFolder is { } other ? new FileLog(other) : null));
        }
    }

    /// <returns>The process's exit code.</returns>
    private static int Play(DataFolder folder, FileLog log, string? serverUrl, Farewell farewell)
    {
        // First in and last out, so that no signal cuts into the start or into the last commit.
        using var signals = new QuitSignals();

        // The first picture read takes the SVG reader's compiling, which can as well be done while the window opens. The splash's
        // backdrop, the largest picture of the first frame, is then read too.
        var icon = Task.Run(() =>
        {
            GleamGame.ReadSplashAhead();
            return Art.Get(IconPicture).ReadPixels();
        });
        var platform = new PlatformServices(new DiskFiles(folder.Path));

        // The server starts while the window opens, and listens before the game can send anything.
        using var ownServer = serverUrl is null ? new InnerServer(folder.Path, platform.Device.CountryCode, log) : null;
        using var window = new GameWindow();
        using var speakers = new Speakers();
        using var store = OpenStore(folder, log);
        using var transport = new HttpTransport();

        var serverAddress = ownServer is null ? new Uri(serverUrl!.TrimEnd('/') + "/") : ownServer.WaitForAddress();
        var settings = serverAddress is null ? new AppSettings() : new AppSettings { ServerAddress = serverAddress };
        using var run = new Run(new RunHost
        {
            Seed = Random.Shared.Next(),
            Store = store,
            Http = serverAddress is null ? new OfflineTransport() : transport,
            Audio = speakers.Sink,
            Shell = new DesktopShell(),
            Log = log,
            Services = new ServiceSet().Set(platform).Set(settings),
        });
        if (store.SetAsideAs is { } keptFile) DamagedSaveNotice.Show(Path.GetFileName(keptFile), GleamGame.Start);
        else GleamGame.Start();
        using var ahead = new DrawingAhead();
        MainLoop.Play(window, run, signals, ahead, afterFirstFrame: () =>
        {
            // Not sooner, so that the first frame need not wait for it; and read on another thread, as the game's time runs from here.
            window.SetIcon(icon.Result);
            var (levels, viewport) = (PlayerData.GetMaxLevelCompleted(), window.Viewport);
            Task.Run(() => Rehearse(log, levels, () => ahead.Record(Engine.Run.Current, viewport)));
        });

        // The quit callbacks and the last commit, before the store is asked whether all is saved.
        run.Dispose();
        return farewell.Leave(store, log, mayAsk: !signals.HasCome, beforeAsking: () => Hide(window));
    }

    private static unsafe void Hide(GameWindow window) => SDL.SDL3.SDL_HideWindow(window.Handle);

    /// <summary>
    /// While the splash counts down, so that the start does not wait for compiling and reading; and the rehearsed map is drawn
    /// ahead, so that the frame that first shows it does not wait for the graphics driver.
    /// </summary>
    private static void Rehearse(FileLog log, int levelsCompleted, Action drawMap)
    {
        try
        {
            GleamGame.Rehearse(levels_completed: levelsCompleted, shown: drawMap);
        }
        catch (Exception failure)
        {
            log.Write(LogLevel.Warning, $"The start could not be rehearsed: {failure.Message}");
        }
    }

    /// <summary>
    /// A damaged save is set aside by the store; any other that cannot be read, or that cannot be written, stops the game, and is
    /// kept as it is.
    /// </summary>
    internal static SqliteStore OpenStore(DataFolder folder, ILogSink log)
    {
        string file = folder.File(SaveName);
        try
        {
            return new SqliteStore(file, log);
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode == CannotOpen && Encoding.UTF8.GetByteCount(file) > LongestSavePath)
        {
            int longest = LongestSavePath - (file.Length - folder.Path.Length);
            throw new CannotStartException($"The data folder {folder.Path} has too long a path for the save: "
                + $"{Encoding.UTF8.GetByteCount(folder.Path)} bytes, where SQLite takes at most {longest}. Choose a folder with a "
                + "shorter path with --data-dir.");
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode == SqliteStore.DiskFull)
        {
            throw new CannotStartException($"The disk is full, so Gleam cannot open its save {file} and does not start. Make some "
                + "room on the disk, then start Gleam again.");
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode == SqliteStore.ReadOnly)
        {
            throw new CannotStartException($"The save {file} cannot be written to, so Gleam does not start. Give your user the "
                + "right to write to it, or choose another folder with --data-dir.");
        }
        catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw new CannotStartException($"The save {file} cannot be opened, so Gleam does not start. {failure.Message}");
        }
    }
}
