namespace Gleam.Engine;

/// <summary>Keeps log lines for a test or a tool to look at.</summary>
public sealed class MemoryLog : ILogSink
{
    public List<string> Lines { get; } = [];

    public List<string> Errors { get; } = [];

    public void Write(LogLevel level, string message)
    {
        Lines.Add(message);
        if (level == LogLevel.Error) Errors.Add(message);
    }
}
