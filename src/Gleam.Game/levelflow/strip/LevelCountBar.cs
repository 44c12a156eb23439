namespace Gleam.Game;

/// <summary>The levels done on the way to a prize. The bar grows by its last step once its sheet is out.</summary>
public sealed class LevelCountBar : Component
{
    const float GROW_DURATION = 0.5f;

    int done;
    int total = 1;

    SlidingSheet sheet => field ??= Node.FindInParents<SlidingSheet>()!;

    public void Show(int start_level, int prize_level)
    {
        done = LevelMap.NextLevel - start_level;
        total = Math.Max(1, prize_level - start_level);
        Node.SetText("bar_count", $"{done}/{total}");
    }

    public override void LateStep() =>
        Node.Get<ProgressBar>().Value = (done - 1 + SlidingSheet.Overshoot(sheet.ContentTime / GROW_DURATION)) / total;
}
