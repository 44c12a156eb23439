namespace Gleam.Game;

/// <summary>Writes a time left into a label, building the text only when the second changes.</summary>
public sealed class TimeLeftText(Label label, bool with_days = false, bool always_seconds = false)
{
    const int SECONDS_SHOWN_BELOW = 360;

    int? shown;

    public void Show(int seconds_left)
    {
        if (shown == seconds_left) return;
        shown = seconds_left;
        bool with_seconds = always_seconds || seconds_left < SECONDS_SHOWN_BELOW;
        label.Text = TimeParser.GetTimeLeftString(seconds_left, with_days, with_hours: true, with_seconds);
    }

    public void Show(string text) => (shown, label.Text) = (null, text);
}
