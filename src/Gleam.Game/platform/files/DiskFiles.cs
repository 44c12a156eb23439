/*
 * Reads, overwrites and appends to text files in one folder, each operation handing its access as
 * a lambda to Try, which builds the path and turns I/O and permission errors into a logged
 * warning.
 */
namespace Gleam.Game;

/// <summary>Files in the data folder. One that outgrows the limit becomes "name.old", replacing the previous one.</summary>
public sealed class DiskFiles(string folder, int size_limit = 256 * 1024) : IDataFiles
{
    public string? Read(string name)
    {
        // Stays null when the file is missing or the access fails.
        string? text = null;
        Try(name, path => text = File.Exists(path) ? File.ReadAllText(path) : null);
        return text;
    }

    public void Write(string name, string text) => Try(name, path => File.WriteAllText(path, text));

    public void AppendLine(string name, string line) => Try(name, path =>
    {
        // The size is checked before the append, so the last line can carry a file past the limit.
        if (new FileInfo(path) is { Exists: true } file && file.Length >= size_limit) file.MoveTo(path + ".old", overwrite: true);
        File.AppendAllText(path, line + "\n");
    });

    void Try(string name, Action<string> access)
    {
        try
        {
            access(Path.Combine(folder, name));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot use {name}: {error.Message}");
        }
    }
}
