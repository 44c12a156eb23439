namespace Gleam.Game;

/// <summary>
/// The clock and the run's own time at one moment. A clock that has since gained or lost more than a few seconds on the run's own
/// time was set, or the computer slept; one that kept pace merely ran. Both count in whole seconds, as the clock does.
/// </summary>
public readonly record struct ClockMark(int Clock, float Run)
{
    /// <summary>A clock that gained or lost more than this on the run's own time since a mark was set.</summary>
    const int JUMP_SECONDS = 10;

    public static ClockMark Now => At(TimeParser.GetTimeStamp());

    /// <summary>The mark of this frame with the clock read as <paramref name="now"/>.</summary>
    public static ClockMark At(int now) => new(now, Time.UnscaledElapsed);

    /// <summary>Whether the clock, now at <paramref name="now"/>, ran further than the game since the mark.</summary>
    public bool WasPutForward(int now) => Gained(now) > JUMP_SECONDS;

    /// <summary>Whether the clock, now at <paramref name="now"/>, was put forward or back since the mark.</summary>
    public bool WasSet(int now) => Math.Abs(Gained(now)) > JUMP_SECONDS;

    int Gained(int now) => now - Clock - (int)(Time.UnscaledElapsed - Run);
}
