namespace Gleam.Game;

/// <summary>The VIP pass in the progress strip: the stage being filled, and what it pays.</summary>
public sealed class VipRow : Component
{
    const float PRIZE_SIZE = 72;

    /// <summary>The width that the prizes share, between the bar and the end of the row.</summary>
    const float PRIZES_WIDTH = 290;

    /// <summary>Wider than a cell, since three timed boosters share one label.</summary>
    const float LABEL_WIDTH = 140;

    const float LABEL_Y = -42;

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

        float pitch = MathF.Min(PRIZES_WIDTH / prizes.Count, PRIZE_SIZE * 1.25f);
        for (int i = 0; i < prizes.Count; i++)
        {
            var cell = PrizeCell.Create("prize", MathF.Min(pitch, PRIZE_SIZE)).At(pitch * (i - (prizes.Count - 1) / 2f), 5);
            var label = cell.Require("text");
            label.Sized(LABEL_WIDTH, label.Height).At(0, LABEL_Y);
            end.With(cell);
        }
        PrizeCell.ShowAll(end, prizes);

        // Six names would not fit in the strip: the timed boosters come in threes, and share the middle one's label.
        foreach (var (cell, prize) in end.Children.Zip(prizes))
            if (prize is { prize_id: Prize.ID_PREGAME_BOOSTERS_UNLIMITED, prize_id_meta: not 1 }) cell.SetText("text", "");
    }
}
