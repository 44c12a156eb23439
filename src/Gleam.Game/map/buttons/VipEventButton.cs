/*
 * Shows the pass's button with its countdown, stage bar and claim dot. Refresh and Step both lead
 * to Sync, which also gives the event its chance to reset; other code may call Sync after points
 * change.
 */
namespace Gleam.Game;

/// <summary>The week's pass, with a bar for the stage being filled.</summary>
public sealed class VipEventButton(Node node) : EventButton(node)
{
    const float BAR_START = 0.1f;
    const float BAR_END = 0.95f;

    readonly TimeLeftText button_text = TimeText(node, with_days: true);
    readonly ProgressBar bar = node.GetInChildren<ProgressBar>();
    int last_seconds_left = int.MaxValue;

    public override void Refresh()
    {
        Node.SetActive(VipEvent.Get().IsActive());
        if (Node.ActiveSelf) Sync();
    }

    public void Sync()
    {
        var vip = VipEvent.Get();
        vip.TryReset();
        // The fraction is mapped into 0.1 to 0.95, so a half-filled stage gives 0.525.
        bar.Value = Mathf.Lerp(BAR_START, BAR_END, vip.GetProgress().Fraction);
        notify.SetActive(vip.HaveAnyClaim());
    }

    public override void Step()
    {
        int seconds_left = VipEvent.Get().GetSecondsLeft();
        // The time left only falls within a week, so a rise means a new one; the int.MaxValue
        // start keeps the first Step from counting.
        bool is_new_week = seconds_left > last_seconds_left;
        if (is_new_week) Sync();
        last_seconds_left = seconds_left;
        button_text.Show(seconds_left);
    }

    protected override void Open() => PanelBase.AddAndPop(VipEventPanel.instance);
}
