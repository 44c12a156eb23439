namespace Gleam.Game;

/// <summary>A file of dated lines.</summary>
sealed class Journal(IDataFiles files, string name)
{
    public void Record(string line) => files.AppendLine(name, $"{Time.UtcNow:u} {line}");
}
