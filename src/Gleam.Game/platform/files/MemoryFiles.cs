/*
 * Keeps each named file in a dictionary as a queue of text pieces, which Read joins with newlines.
 */
namespace Gleam.Game;

/// <summary>Files for a run that has no data folder.</summary>
public sealed class MemoryFiles : IDataFiles
{
    const int MOST_LINES = 2000;

    readonly Dictionary<string, Queue<string>> files = [];

    public string? Read(string name) => files.TryGetValue(name, out var lines) ? string.Join('\n', lines) : null;

    /// <summary>
    /// The whole text becomes one entry, whatever line breaks it holds, so the cap later drops it
    /// in one piece.
    /// </summary>
    public void Write(string name, string text) => files[name] = new Queue<string>(text.Length > 0 ? [text] : []);

    public void AppendLine(string name, string line)
    {
        if (!files.TryGetValue(name, out var lines)) files[name] = lines = [];
        lines.Enqueue(line);
        // Each call adds one entry, so removing one is enough to hold the cap.
        if (lines.Count > MOST_LINES) lines.Dequeue();
    }
}
