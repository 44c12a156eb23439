using Gleam.Game;

namespace Gleam.Desktop;

/// <summary>The log in the data folder, of bounded size. Safe from any thread.</summary>
internal sealed class FileLog(string folder) : ILogSink
{
    private const string Name = "gleam.log";

    private readonly DiskFiles files = new(folder);
    private readonly Lock gate = new();
    private string lastMessage = "";
    private bool isFirstLine = true;

    public string Path => System.IO.Path.Combine(folder, Name);

    public void Write(LogLevel level, string message)
    {
        // A failure to write the log is itself logged; and a fault that comes every frame must not push out what led to it.
        if (gate.IsHeldByCurrentThread) return;
        lock (gate)
        {
            if (message == lastMessage) return;
            lastMessage = message;
            string line = $"{DateTime.UtcNow:u} {level}: {message}";

            // The last start's last line may have been cut short, by a full disk or a kill.
            if (isFirstLine && EndsMidLine()) line = "\n" + line;
            isFirstLine = false;
            files.AppendLine(Name, line);
        }
    }

    private bool EndsMidLine()
    {
        try
        {
            using var file = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (file.Length == 0) return false;
            file.Seek(-1, SeekOrigin.End);
            return file.ReadByte() != '\n';
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
