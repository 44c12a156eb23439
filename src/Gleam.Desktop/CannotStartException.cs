namespace Gleam.Desktop;

/// <summary>Something about the computer keeps the game from starting. The message is the one line that the player is shown.</summary>
public sealed class CannotStartException(string message) : Exception(message);
