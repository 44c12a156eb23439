namespace Gleam.Game;

/// <summary>Writes a time left into a label, building the text only when the second changes.</summary>
public sealed class TimeLeftText(Label label, bool with_days = false, bool always_seconds = false)
{
    int? shown;

    /// <summary>The seconds are shown once fewer than this many are left.</summary>
    public int SecondsBelow { get; init; } = 360;

    public string Prefix { get; init; } = "";

    public void Show(int seconds_left)
    {
        if (shown == seconds_left) return;
        shown = seconds_left;
        bool with_seconds = always_seconds || seconds_left < SecondsBelow;
        label.Text = Prefix + TimeParser.GetTimeLeftString(seconds_left, with_days, with_hours: true, with_seconds);
    }

    public void Show(string text) => (shown, label.Text) = (null, text);
}
