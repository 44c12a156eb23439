namespace Gleam.Server;

/// <summary>An HTTP status and a body.</summary>
public sealed record ServerReply(int Status, string Body, string ContentType = "text/plain; charset=utf-8");
