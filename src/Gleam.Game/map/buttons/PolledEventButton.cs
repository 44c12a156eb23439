namespace Gleam.Game;

/// <summary>
/// A button that looks at its event once a second. While it is hidden it does not, so only a call from outside brings it back.
/// </summary>
public abstract class PolledEventButton(Node node) : EventButton(node)
{
    const float REFRESH_INTERVAL = 1;

    float refresh_time = REFRESH_INTERVAL;

    public override void Step()
    {
        refresh_time -= Time.Delta;
        if (refresh_time > 0) return;
        refresh_time = REFRESH_INTERVAL;
        Refresh();
    }
}
