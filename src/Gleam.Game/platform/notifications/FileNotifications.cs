namespace Gleam.Game;

/// <summary>Lists the pending reminders in a file. Nothing delivers them.</summary>
public sealed class FileNotifications(IDataFiles files) : INotifications
{
    public const string FILE = "notifications.txt";

    public bool IsSupported => true;

    public void CancelAll() => files.Write(FILE, "");

    public void Schedule(string channel, string title, string text, DateTimeOffset fire_time) =>
        files.AppendLine(FILE, $"{fire_time:u} [{channel}] {title} | {text}");
}
