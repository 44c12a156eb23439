namespace Gleam.Game;

/// <summary>The saved start of a window of some length in which an event or an offer runs.</summary>
public sealed class WindowStart(string key, int length)
{
    readonly ClockStamp start = new(key, comes_back: true);

    /// <summary>Setting a start begins a new window.</summary>
    public int Value
    {
        get => start.Value;
        set => start.Value = value;
    }

    public int GetSecondsLeft() => Value + length - TimeParser.GetTimeStamp();
}
