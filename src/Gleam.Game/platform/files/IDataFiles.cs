namespace Gleam.Game;

/// <summary>Small text files by name. Failing to read or write one is never an error.</summary>
public interface IDataFiles
{
    string? Read(string name);

    void Write(string name, string text);

    /// <summary>Adds a line. The file stays small: its oldest lines go.</summary>
    void AppendLine(string name, string line);
}
