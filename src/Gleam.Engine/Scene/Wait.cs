namespace Gleam.Engine;

/// <summary>What a routine yields: how long to wait before it goes on.</summary>
public readonly record struct Wait(float Duration, bool IsUnscaled)
{
    public static Wait Frame => default;

    public static Wait Seconds(float seconds) => new(seconds, false);

    public static Wait UnscaledSeconds(float seconds) => new(seconds, true);
}
