namespace Gleam.Game;

/// <summary>Writes breadcrumbs to a file.</summary>
public sealed class FileCrashLog(IDataFiles files) : ICrashLog
{
    public const string FILE = "breadcrumbs.log";

    public void Write(string line) => files.AppendLine(FILE, line);
}
