using Gleam.Game;

namespace Gleam.Desktop;

/// <summary>
/// Says why the game stops before it could start, or why it crashed. A player who started it from an icon has no terminal to read,
/// so the reason is shown to them as well, and kept in the log.
/// </summary>
/// <param name="show">Shows a title and a text to the player, and returns when the player has read them.</param>
/// <param name="ask">
/// Asks the player, with a title, a text and two answers, and returns whether they chose the first, as <see cref="ErrorBox.Ask"/>
/// does; without it nobody is asked.
/// </param>
internal sealed class Farewell(Action<string, string> show, Func<string, string, string, string, bool>? ask = null)
{
    public const int CannotStart = 1;
    public const int Crashed = 70;

    /// <summary>The game closed without its latest progress, which could not be saved.</summary>
    public const int LostProgress = 74;

    private readonly Lock crashing = new();

    /// <param name="log">Null when the data folder could not be made, and so there is no log to name.</param>
    /// <returns>The process's exit code.</returns>
    public int Refuse(string reason, FileLog? log)
    {
        log?.Write(LogLevel.Warning, reason);
        Tell("Gleam cannot start", reason, log);
        return CannotStart;
    }

    /// <summary>Runs on the thread that crashed, and ends the process only when the player has read why.</summary>
    public void Crash(object exception, FileLog log, Action<int> end)
    {
        // A second thread that crashes meanwhile waits here for the first to end the process, so that the player reads one box.
        lock (crashing)
        {
            // The innermost says what happened: a type's initializer or a task only wraps it.
            string reason = $"Gleam has crashed. {(exception as Exception)?.GetBaseException().Message}".TrimEnd();
            log.Write(LogLevel.Error, $"{reason}\n{exception}");
            Tell("Gleam has crashed", reason, log);
            end(Crashed);
        }
    }

    /// <summary>
    /// Saves what is still unsaved as the game closes. While that fails, the player may try again, once the disk has room or the
    /// right to write is back, or give up their latest progress. What was saved before stays as it is, either way.
    /// </summary>
    /// <param name="mayAsk">False when nobody is to be asked, as when a signal ends the game.</param>
    /// <param name="beforeAsking">Runs once, before the first question: the game's window goes, as the game has closed.</param>
    /// <returns>The process's exit code.</returns>
    public int Leave(SqliteStore store, FileLog log, bool mayAsk, Action beforeAsking)
    {
        bool hasAsked = false;
        for (var failure = store.TrySave(); failure is not null; failure = store.TrySave())
        {
            string reason = $"Your latest progress is not saved, as {failure.Why}. The save is in the folder {failure.Folder}.";
            if (!mayAsk || ask is null) return GiveUp(reason, log);
            if (!hasAsked) beforeAsking();
            hasAsked = true;
            string question = $"{reason}\n\n{failure.Remedy}, then choose Try again. If you quit, what you did since the last "
                + "save is lost.";
            if (ask("Gleam could not save", question, "Try again", "Quit without saving")) continue;

            // The store writes what it holds as it closes in any case: room that came while the box asked is not turned away.
            return store.TrySave() is null ? 0 : GiveUp(reason, log);
        }
        return 0;
    }

    private static int GiveUp(string reason, FileLog log)
    {
        string text = $"{reason} Gleam closed without it.";
        log.Write(LogLevel.Warning, text);
        Console.Error.WriteLine(text);
        return LostProgress;
    }

    private void Tell(string title, string reason, FileLog? log)
    {
        string text = log is null ? reason : $"{reason}\n\nGleam's log is {log.Path}";
        Console.Error.WriteLine(text);
        show(title, text);
    }
}
