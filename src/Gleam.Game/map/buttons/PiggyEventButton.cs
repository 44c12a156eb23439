/*
 * Shows the piggy bank's button by polling the event through the base class, with the countdown
 * rewritten on each Step.
 */
namespace Gleam.Game;

/// <summary>The piggy bank of the present tier, with a dot when it is full or about to go.</summary>
public sealed class PiggyEventButton(Node node) : PolledEventButton(node)
{
    static readonly string[] PIGGY_PICTURES = ["events/piggy_1", "events/piggy_2", "events/piggy_3"];

    readonly TimeLeftText button_text = TimeText(node, always_seconds: true);
    readonly Image icon = node.Require<Image>("icon");

    public override void Refresh()
    {
        bool last_claim = PiggyEvent.CanShowLastClaim();
        // A last claim keeps the button up even when the event is no longer active.
        Node.SetActive(PiggyEvent.IsActive() || last_claim);
        notify.SetActive(last_claim || (PiggyEvent.IsActive() && PiggyEvent.IsFull()));
        // Tiers count from 1, so tier 2 takes index 1; tier 0 would clamp to the first picture,
        // tier 4 to the last.
        icon.Sprite = Art.Get(PIGGY_PICTURES[Math.Clamp(PiggyEvent.GetTier() - 1, 0, PIGGY_PICTURES.Length - 1)]);
    }

    public override void Step()
    {
        base.Step();
        button_text.Show(PiggyEvent.GetSecondsLeft());
    }

    protected override void Open() => PanelBase.AddAndPop(PiggyBankPanel.instance);
}
