namespace Gleam.Game;

/// <summary>Values that can be tuned without a new build. They are fetched, then activated, then read.</summary>
public interface IRemoteConfig
{
    Task Fetch();

    Task Activate();

    string? GetValue(string key);
}
