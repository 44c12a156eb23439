/*
 * Shows the daily goal's icon, progress, gift dot and time left. Refresh decides whether the
 * button is visible, Sync redraws it from the stored score, and Step updates the clock and calls
 * Sync again when a new day begins.
 */
namespace Gleam.Game;

/// <summary>Today's goal, with a bar that has a stop for each of its gifts.</summary>
public sealed class DailyEventButton(Node node) : EventButton(node)
{
    static readonly float[] BAR_STOPS = [0.1f, 0.3f, 0.5f, 0.7f, 0.95f];

    public readonly DoubleBadge x2player = node.GetInChildren<DoubleBadge>();

    readonly TimeLeftText button_text = TimeText(node);
    readonly Image icon = node.Require<Image>("icon");
    readonly ProgressBar bar = node.GetInChildren<ProgressBar>();
    /// <summary>
    /// Starts at the maximum so that the first Step is not taken for a new day.
    /// </summary>
    int last_seconds_left = int.MaxValue;

    public override void Refresh()
    {
        Node.SetActive(DailyEvent.Get().IsActive());
        if (Node.ActiveSelf) Sync(DailyEvent.Get().pending_item_collect);
    }

    /// <param name="delta">The part of the stored score that is still flying in, and is left out of the bar.</param>
    public void Sync(int delta)
    {
        var daily = DailyEvent.Get();
        daily.TryReset();
        icon.Sprite = EventIcons.DailyGoal(daily.cur_type);

        var counts = daily.GetMaxCounts();
        int score = PlayerData.GetDailyEventScore() - delta;
        // With counts 0, 10, 30, 60, 100 and a score of 35, three are met, so reached is 2 and the
        // bar stands a sixth of the way from 0.5 to 0.7. The leg stops at 3, so that leg + 1 stays
        // within the stops.
        int reached = Math.Max(0, counts.Count(count => score >= count) - 1);
        int leg = Math.Min(reached, BAR_STOPS.Length - 2);
        bar.Value = float.Lerp(BAR_STOPS[leg], BAR_STOPS[leg + 1], (float)(score - counts[leg]) / (counts[leg + 1] - counts[leg]));
        notify.SetActive(reached >= 1 && PlayerData.GetDailyEventLastClaimedIDX() < reached);
    }

    public override void Step()
    {
        int seconds_left = DailyEvent.Get().GetSecondsLeft();
        // The time left only falls within a day, so a rise means that the next one has begun.
        bool is_new_day = seconds_left > last_seconds_left;
        if (is_new_day) Sync(DailyEvent.Get().pending_item_collect);
        last_seconds_left = seconds_left;
        button_text.Show(seconds_left);
    }

    protected override void Open() => PanelBase.AddAndPop(DailyEventPanel.instance);
}
