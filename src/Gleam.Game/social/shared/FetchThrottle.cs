namespace Gleam.Game;

/// <summary>Keeps one request of a kind in flight, and the next one back until its panel has been on show for a while.</summary>
sealed class FetchThrottle(float period)
{
    float wait;

    /// <summary>Also set by the requests that change something, which share the spinner and hold the fetch back.</summary>
    public bool sync;

    /// <param name="force">Skips the wait, but not a request in flight.</param>
    public bool TryStart(bool force = false)
    {
        if (sync || (wait > 0 && !force)) return false;
        (sync, wait) = (true, period);
        return true;
    }

    public void ClearWait() => wait = 0;

    public void Step() => wait -= Time.Delta;
}
