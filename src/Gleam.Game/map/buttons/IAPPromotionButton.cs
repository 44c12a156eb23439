/*
 * Shows one map button for two sales, and sends each tap to one of their panels. The base class
 * polls Refresh about once a second to set visibility, while the countdown is rewritten on each
 * Step and always follows the promotion.
 */
namespace Gleam.Game;

/// <summary>The promotion and the exclusive offer. When both are on, taps open them in turn, the exclusive offer first.</summary>
public sealed class IAPPromotionButton(Node node) : PolledEventButton(node)
{
    readonly TimeLeftText button_text = TimeText(node);
    int click_count;

    static IAPEvent Promotion => IAPEvent.Get(IAPEvent.PROMOTION);

    static bool HasExclusiveOffer =>
        (ExclusiveOfferEvent.IsActive() && !ExclusiveOfferEvent.DidPurchase(ExclusiveOfferEvent.LAST_STEP))
        || ExclusiveOfferEvent.CanShowLastClaim();

    public override void OnMapShow()
    {
        base.OnMapShow();
        click_count = 0;
    }

    public override void Refresh() => Node.SetActive(Promotion.IsActive() || HasExclusiveOffer);

    public override void Step()
    {
        base.Step();
        button_text.Show(Promotion.GetSecondsLeft());
    }

    protected override void Open()
    {
        // With both on, count 0 opens the exclusive offer, 1 the promotion and 2 the offer again.
        PanelBase.AddAndPop(click_count % 2 == 0 && HasExclusiveOffer ? ExclusiveOfferPanel.instance : IAPPromotionPanel.instance);
        click_count++;
    }
}
