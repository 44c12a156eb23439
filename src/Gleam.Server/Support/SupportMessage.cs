namespace Gleam.Server;

/// <summary>A player's message to support. <paramref name="Player"/> is the alias to answer to.</summary>
public sealed record SupportMessage(string Player, string Name, string Text, DateTimeOffset SentAt);
