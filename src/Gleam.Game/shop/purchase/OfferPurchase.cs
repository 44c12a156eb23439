namespace Gleam.Game;

/// <summary>
/// The one purchase step of every offer. The product and the goods are fixed at the press:
/// <code>
/// new OfferPurchase(Product.Item(tier), new Goods(coins, lives), Receipt.Promotion, $"iap_treasure_event_{tier}")
/// {
///     Panel = this,
///     Granted = window.OnPurchase,
/// }.Start();
/// </code>
/// </summary>
public sealed class OfferPurchase(Product product, Goods goods, Receipt receipt, string event_name)
{
    /// <summary>The panel's hide action, kept from running when the receipt or the failure popup takes the panel's place.</summary>
    Action? continuation;

    /// <summary>A purchase is under way: offers ignore their buy and exit buttons.</summary>
    public static bool IsBusy => BlackLoadingPanel.IsActive();

    /// <summary>
    /// The popup that makes the offer. It opens again after a failure. The flow that waits for it to close goes on when the
    /// receipt closes instead; without a receipt the popup stays, and keeps that flow.
    /// </summary>
    public PanelBase? Panel { get; init; }

    /// <summary>Brings the offer back after a failure, in place of opening <see cref="Panel"/>.</summary>
    public Action? Reopen { get; init; }

    /// <summary>The offer's own bookkeeping. It runs when the goods are credited and the receipt is up.</summary>
    public Action? Granted { get; init; }

    /// <summary>What follows the receipt, in place of the flow that waited for <see cref="Panel"/>.</summary>
    public Action? AfterReceipt { get; init; }

    /// <summary>Whether the purchase moves the shop's list up to the product's index.</summary>
    public bool RaisesShopTier { get; init; } = true;

    /// <summary>
    /// For a panel that is hidden with the popup it accompanies: its hide action stays with it until the goods are granted, and
    /// runs if that popup steps aside in the meantime.
    /// </summary>
    public bool KeepsHideActionUntilGrant { get; init; }

    public void Start()
    {
        if (IsBusy) return;
        Audio.Play("click");

        if (!KeepsHideActionUntilGrant) TakeHideActionAside();
        IAPPanel.override_on_bought = OnBought;
        IAPErrorPanel.instance.on_hide_action = BringOfferBack;
        IAPPanel.AskStore(product.Id);
    }

    bool OnBought(string id)
    {
        IAPPanel.override_on_bought = null;
        IAPErrorPanel.instance.on_hide_action = null;
        if (id == product.Id) Grant();
        else Release(id);
        return id == product.Id;
    }

    void Grant()
    {
        if (KeepsHideActionUntilGrant) TakeHideActionAside();
        goods.Grant();
        if (RaisesShopTier) IAPPanel.RaiseHighestBought(product.Index);

        if (receipt == Receipt.None)
        {
            HandContinuationBack();
        }
        else
        {
            PurchasePanel.instance.Present(receipt, goods);
            PurchasePanel.instance.on_hide_action = AfterReceipt ?? continuation;
        }
        Granted?.Invoke();
        SDKManager.Get().LogPurchaseEvent(event_name);
    }

    /// <summary>The store sold something else. If the shop knows it, the shop's receipt is about to cover the offer.</summary>
    void Release(string id)
    {
        if (Product.Find(id) is null) HandContinuationBack();
        else PurchasePanel.instance.on_hide_action = BringOfferBack;
    }

    void BringOfferBack()
    {
        IAPPanel.override_on_bought = null;
        if (Reopen is not null) Reopen();
        else if (Panel is not null) PanelBase.AddAndPop(Panel);
        HandContinuationBack();
    }

    void TakeHideActionAside()
    {
        if (Panel is not null) (continuation, Panel.on_hide_action) = (Panel.on_hide_action, null);
    }

    void HandContinuationBack()
    {
        if (Panel is not null && continuation is not null) Panel.on_hide_action = continuation;
    }
}
