namespace Gleam.Game;

/// <summary>Says when a bush, cookie or bell should fidget: every few seconds, and not right after a hit.</summary>
sealed class IdleTimer
{
    const int SHORTEST_PAUSE = 2;
    const int LONGEST_PAUSE = 14;

    float time_left;

    public void Wait(float seconds) => time_left = seconds;

    public void WaitAtLeast(float seconds) => time_left = Math.Max(time_left, seconds);

    public void WaitRandomly(int longest = LONGEST_PAUSE) => time_left = Rng.Decor.Range(SHORTEST_PAUSE, longest + 1);

    public bool IsDue(float delta_time)
    {
        time_left -= delta_time;
        if (time_left > 0) return false;
        WaitRandomly();
        return true;
    }
}
