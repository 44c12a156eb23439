namespace Gleam.Game;

/// <summary>The offer of unlimited lives, until it is bought or runs out.</summary>
public sealed class LivesOfferEventButton(Node node) : PolledEventButton(node)
{
    readonly TimeLeftText button_text = TimeText(node, always_seconds: true);

    // TODO: UnlimitedLivesSyncEvent.GetSecondsLeft()
    static int SecondsLeft => 0;

    public override void Refresh() => Node.SetActive(SecondsLeft > 0); // TODO: && !UnlimitedLivesSyncEvent.IsPurchased()

    public override void Step()
    {
        base.Step();
        button_text.Show(SecondsLeft);
    }

    protected override void Open()
    {
        // TODO: open BigOfferPanel, then BigOfferPanel.instance.show_lives_panel = false
    }
}
