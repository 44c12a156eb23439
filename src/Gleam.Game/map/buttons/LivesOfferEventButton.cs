/*
 * Keeps the button visible while the offer is active, by the base class's poll, and rewrites the
 * countdown on each Step.
 */
namespace Gleam.Game;

/// <summary>The offer of unlimited lives, until it is bought or runs out.</summary>
public sealed class LivesOfferEventButton(Node node) : PolledEventButton(node)
{
    readonly TimeLeftText button_text = TimeText(node, always_seconds: true);

    static int SecondsLeft => UnlimitedLivesSyncEvent.GetSecondsLeft();

    public override void Refresh() => Node.SetActive(UnlimitedLivesSyncEvent.IsActive());

    public override void Step()
    {
        base.Step();
        button_text.Show(SecondsLeft);
    }

    protected override void Open()
    {
        PanelBase.AddAndPop(BigOfferPanel.instance);
        // The panel instance is shared, so the flag is set at each opening.
        BigOfferPanel.instance.show_lives_panel = false;
    }
}
