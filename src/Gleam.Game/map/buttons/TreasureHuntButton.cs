namespace Gleam.Game;

/// <summary>The treasure hunt's button. It stays hidden: the hunt shows itself by its chests on the road.</summary>
public sealed class TreasureHuntButton(Node node) : EventButton(node)
{
    readonly TimeLeftText button_text = TimeText(node, always_seconds: true);

    public override void Refresh() => Node.SetActive(false);

    public override void Step() => button_text.Show(TreasureHuntEvent.Get().GetSecondsLeft());

    protected override void Open() => TreasureHuntChest.OpenHuntPanel();
}
