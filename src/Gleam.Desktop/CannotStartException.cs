namespace Gleam.Desktop;

/// <summary>Something about the computer keeps the game from starting. The message is the one line that the player is shown.</summary>
public sealed class CannotStartException(string message) : Exception(message)
{
    /// <summary>The folder whose log is to keep the message, when it comes before this start has a log of its own.</summary>
    public string? LogFolder { get; init; }
}
