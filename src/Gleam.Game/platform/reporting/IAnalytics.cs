namespace Gleam.Game;

/// <summary>The analytics service.</summary>
public interface IAnalytics
{
    /// <summary>How long the player has been playing without a break.</summary>
    TimeSpan SessionLength { get; }

    /// <summary>Ends with whether the service is available.</summary>
    void Start(Action<bool> done);

    void Log(string name, IReadOnlyList<(string name, object value)> parameters);

    void SetUserProperty(string name, string value);
}
