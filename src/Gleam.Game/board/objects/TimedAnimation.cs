namespace Gleam.Game;

/// <summary>The countdown behind the board's pulses, glows and charges; it reports progress from 0 to 1.</summary>
public sealed class TimedAnimation(float duration)
{
    float time_left;

    public bool Running => time_left > 0;

    /// <summary>Starts from the beginning, also when already running.</summary>
    public void Start() => time_left = duration;

    public void Stop() => time_left = 0;

    /// <summary>Advances a running animation and answers true; on its last step <paramref name="t"/> is exactly 1.</summary>
    public bool Step(float delta_time, out float t)
    {
        t = 1;
        if (!Running) return false;

        time_left -= delta_time;
        t = Math.Min(1 - time_left / duration, 1);
        if (t >= 1) Stop();
        return true;
    }
}
