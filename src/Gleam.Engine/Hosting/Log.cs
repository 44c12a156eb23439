namespace Gleam.Engine;

/// <summary>The current run's log. An error line means a fault in the program, and fails any test that drives the game.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Something outside the program went wrong, and the program coped.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Error(Exception exception) => Error(exception.ToString());

    /// <summary>Runs a callback; an exception is logged and goes no further.</summary>
    public static void Guard(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Error(exception);
        }
    }

    private static void Write(LogLevel level, string message)
    {
        if (Run.CurrentOrNull is { } run) run.Host.Log.Write(level, message);
        else Console.Error.WriteLine(message);
    }
}
