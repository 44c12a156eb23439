/*
 * Turns analytics calls into dated lines of one log file through a Journal.
 */
namespace Gleam.Game;

/// <summary>Writes events to a file.</summary>
public sealed class FileAnalytics(IDataFiles files) : IAnalytics
{
    public const string FILE = "analytics.log";

    readonly Journal journal = new(files, FILE);

    public TimeSpan SessionLength => TimeSpan.FromSeconds(Time.UnscaledElapsed);

    /// <summary>
    /// Answers before Start returns.
    /// </summary>
    public void Start(Action<bool> done) => done(true);

    /// <summary>
    /// An event "win" with level 3 and moves 12 is recorded as "win level=3 moves=12".
    /// </summary>
    public void Log(string name, IReadOnlyList<(string name, object value)> parameters) =>
        journal.Record(name + string.Concat(parameters.Select(parameter => $" {parameter.name}={parameter.value}")));

    public void SetUserProperty(string name, string value) => journal.Record($"property {name}={value}");
}
