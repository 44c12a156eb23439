using Gleam.Game;

namespace Gleam.Desktop;

/// <summary>
/// Says why the game stops before it could start, or why it crashed. A player who started it from an icon has no terminal to read,
/// so the reason is shown to them as well, and kept in the log.
/// </summary>
/// <param name="show">Shows a title and a text to the player, and returns when the player has read them.</param>
internal sealed class Farewell(Action<string, string> show)
{
    public const int CannotStart = 1;
    public const int Crashed = 70;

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

    private void Tell(string title, string reason, FileLog? log)
    {
        string text = log is null ? reason : $"{reason}\n\nGleam's log is {log.Path}";
        Console.Error.WriteLine(text);
        show(title, text);
    }
}
