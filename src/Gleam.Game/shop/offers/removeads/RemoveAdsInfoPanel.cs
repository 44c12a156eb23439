namespace Gleam.Game;

/// <summary>Explains that any purchase ends the interstitial adverts. It comes and goes without an animation.</summary>
public sealed class RemoveAdsInfoPanel : PanelBase
{
    public static RemoveAdsInfoPanel instance => Singleton<RemoveAdsInfoPanel>.Instance!;

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<RemoveAdsInfoPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        Node.OnClick("exit_button", OnClickExitButton);
        Node.OnClick("close_button", OnClickExitButton);
    }

    public override void Show() => Node.SetActive(true);

    public override void Hide() => Node.SetActive(false);

    public override void OnClickExitButton()
    {
        if (!OfferPurchase.IsBusy) base.OnClickExitButton();
    }
}
