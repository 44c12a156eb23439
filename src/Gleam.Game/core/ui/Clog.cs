namespace Gleam.Game;

/// <summary>The sink for messages about everyday failures, such as being offline, that would only flood the log.</summary>
public static class Clog
{
    public static void Log(object? msg)
    {
    }

    public static void LogError(object? msg)
    {
    }
}
