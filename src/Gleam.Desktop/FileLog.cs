using Gleam.Game;

namespace Gleam.Desktop;

/// <summary>The log in the data folder, of bounded size. Safe from any thread.</summary>
internal sealed class FileLog(string folder) : ILogSink
{
    private const string Name = "gleam.log";

    private readonly DiskFiles files = new(folder);
    private readonly Lock gate = new();
    private string lastMessage = "";

    public string Path => System.IO.Path.Combine(folder, Name);

    public void Write(LogLevel level, string message)
    {
        // A failure to write the log is itself logged; and a fault that comes every frame must not push out what led to it.
        if (gate.IsHeldByCurrentThread) return;
        lock (gate)
        {
            if (message == lastMessage) return;
            lastMessage = message;
            files.AppendLine(Name, $"{DateTime.UtcNow:u} {level}: {message}");
        }
    }
}
