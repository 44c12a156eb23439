namespace Gleam.Game;

/// <summary>The clock of a short animation that is driven by its time left.</summary>
public static class Countdown
{
    /// <summary>Takes this frame off the time left, and answers the progress from 0 to 1.</summary>
    public static float Advance(ref float time_left, float duration, float speed = 1)
    {
        time_left = MathF.Min(duration, time_left) - Time.Delta * speed;
        return duration > 0 ? Mathf.Clamp01(1 - time_left / duration) : 1;
    }
}
