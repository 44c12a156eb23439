namespace Gleam.Engine;

/// <summary>Frame time of the current run, in seconds.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;
    public const float FixedDelta = 1f / FramesPerSecond;
    public const float UnscaledDelta = FixedDelta;

    /// <summary>This frame's length: <see cref="FixedDelta"/> times the scale that held when it began.</summary>
    public static float Delta => Run.Current.Clock.Delta;

    public static float Scale
    {
        get => Run.Current.Clock.Scale;
        set => Run.Current.Clock.Scale = value;
    }

    /// <summary>Scaled time since the run began.</summary>
    public static float Elapsed => (float)Run.Current.Clock.Elapsed;

    public static float UnscaledElapsed => Frame * FixedDelta;

    public static int Frame => Run.Current.Clock.Frame;

    public static DateTimeOffset UtcNow => Run.Current.Host.Clock.GetUtcNow();
}
