/*
 * Shows a pill with the time left while the booster with the given id is active, checked in every
 * LateStep. The text is rewritten only when the remaining seconds change.
 */
namespace Gleam.Game;

/// <summary>Shows how long a timed booster lasts, for as long as it does.</summary>
public sealed class TimedBoosterTag(int id, Node plate) : Component
{
    /// <summary>
    /// Null until the first text is written, so no starting count is mistaken for one already
    /// shown.
    /// </summary>
    int? shown_seconds;

    public static Node Create(int id, string art, float width)
    {
        var plate = Widgets.Picture("time_back", Art.Get("ui/pill", Palette.Pink), width, 58).With(
            Widgets.Icon("time_icon", art, 52).At(Anchor.Left, 34, 1),
            Widgets.Text("time_text", "", TextStyles.Outlined(32, Palette.Pink), width - 72).At(24, 1)).Hidden();
        return Widgets.Box("timed_booster", plate).With(new TimedBoosterTag(id, plate));
    }

    public override void LateStep()
    {
        plate.SetActive(TimedBoosters.IsActive(id));
        int seconds = TimedBoosters.GetStamp(id) - TimeParser.GetTimeStamp();
        if (!plate.ActiveSelf || seconds == shown_seconds) return;

        shown_seconds = seconds;
        plate.SetText("time_text", TimedBoosters.GetTimeString(id));
    }
}
