namespace Gleam.Game;

/// <summary>Breadcrumbs that show how far a run came.</summary>
public interface ICrashLog
{
    void Write(string line);
}
