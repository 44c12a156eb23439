namespace Gleam.Engine;

/// <summary>Where a run's log lines go.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
