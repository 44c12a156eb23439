namespace Gleam.Harness;

/// <summary>The game did not do what its driver expected. The message says where it stood.</summary>
public sealed class DriverException(string message) : Exception(message);
