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
        label.Text = TimeParser.GetTimeLeftString(seconds_left, with_days, true, always_seconds || seconds_left < SECONDS_SHOWN_BELOW);
    }

    public void Show(string text) => (shown, label.Text) = (null, text);
}
