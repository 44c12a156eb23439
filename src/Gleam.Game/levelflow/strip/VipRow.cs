namespace Gleam.Game;

/// <summary>The VIP pass in the progress strip: the stage being filled, and what it pays.</summary>
public sealed class VipRow : Component
{
    const float PRIZE_SIZE = 72;
    const float PRIZE_SLOT = 110;
    const float PRIZE_PITCH = 0.4f * PRIZE_SLOT;

    TimeLeftText time_left => field ??= new TimeLeftText(Node.Require<Label>("time_left_text"), with_days: true, always_seconds: true);

    static VipEvent Pass => VipEvent.Get();

    /// <summary>Boosters stay one by one; prizes that are amounts add up by kind.</summary>
    public static List<Prize> Merge(IEnumerable<Prize> prizes)
    {
        var merged = new List<Prize>();
        foreach (var prize in prizes)
        {
            bool is_booster =
                prize.prize_id is Prize.ID_BOTTOM_BOOSTERS or Prize.ID_PREGAME_BOOSTERS or Prize.ID_PREGAME_BOOSTERS_UNLIMITED;
            if (!is_booster && merged.Find(other => other.prize_id == prize.prize_id) is { } first) first.Raise(prize.prize_id_meta);
            else merged.Add(prize);
        }

        return merged;
    }

    public void Show(bool is_shown)
    {
        var progress = Pass.GetProgress();
        Node.SetActive(is_shown && !progress.IsComplete);
        if (!Node.ActiveSelf) return;

        // The last level's points are credited only when they fly in on the map.
        var with_pending = VipProgress.Of(Pass.GetScore() + Pass.pending_item_collect);
        int points = with_pending.Stage > progress.Stage ? progress.Needed : with_pending.Points;
        Node.GetInChildren<ProgressBar>().Value = (float)points / progress.Needed;
        Node.SetText("bar_count", $"{points}/{progress.Needed}");
        ShowPrizes(progress.Stage);
    }

    public override void LateStep() => time_left.Show(Pass.GetSecondsLeft());

    void ShowPrizes(int stage)
    {
        var end = Node.Require("end");
        while (end.Children.Count > 0) end.Children[0].DestroyNow();

        var prizes = Pass.GetPrizeByLevel(stage, vip: false);
        if (Pass.BoughtVip()) prizes.AddRange(Pass.GetPrizeByLevel(stage, vip: true));
        prizes = Merge(prizes);

        for (int i = prizes.Count - 1; i >= 0; i--)
        {
            var cell = PrizeCell.Create("prize", PRIZE_SIZE).At(PRIZE_PITCH * (i - (prizes.Count - 1) / 2f), 5);
            PrizeCell.Show(cell, prizes[i]);
            end.With(cell);
            if (i == 0) continue;

            // The prizes overlap, so only the one in front has room for its labels.
            cell.SetText("text", "");
            cell.Require("unlimited").SetActive(false);
        }
    }
}
