namespace Gleam.Game;

// Where the result of every purchase arrives, and the shop's own grants.
public sealed partial class IAPPanel
{
    const string RESTORED_NO_ADS = "no_ads";

    /// <summary>The highest catalogue index bought so far, items and bundles alike.</summary>
    public static readonly StoredInt highest_bought = new("iaphid");

    /// <summary>1 once the shop has sold the Beginner's Bundle.</summary>
    public static readonly StoredInt beginner_bundle_bought = new("bndl1b");

    static readonly StoredInt no_ads_restored = new("noadsios");
    static readonly RunLocal<Func<string, bool>?> offer_grant = new();
    static readonly RunLocal<Action?> bundle_listeners = new();
    static readonly RunLocal<PanelBase?> asking_popup = new();

    /// <summary>Raised when the shop has granted a bundle.</summary>
    public static event Action? on_buy_bundle
    {
        add => bundle_listeners.Value += value;
        remove => bundle_listeners.Value -= value;
    }

    /// <summary>The grant of the offer that is being bought; it answers whether the product was its own.</summary>
    public static ref Func<string, bool>? override_on_bought => ref offer_grant.Value;

    public static void OnClickItem(int idx) => BuyFromShop(Product.Item(idx));

    public static void OnClickBundle(int idx) => BuyFromShop(Product.Bundle(idx));

    /// <summary>Any purchase ends the adverts, so the cheapest bundle stands for that.</summary>
    public static void OnClickNoAds() => OnClickBundle(0);

    /// <summary>Takes the store's answer: the product bought, or <see cref="IStore.FAILED"/>.</summary>
    public static void OnBought(string id)
    {
        BlackLoadingPanel.instance.Hide();
        if (id == IStore.FAILED) ShowAnswer(IAPErrorPanel.instance);
        else if (id == RESTORED_NO_ADS) RestoreNoAds();
        else Settle(id);
        asking_popup.Value = null;
    }

    /// <summary>Asks the store for a product, on behalf of the popup that is up, whose place the answer is to take.</summary>
    public static void AskStore(string id)
    {
        asking_popup.Value = PanelBase.current[PanelBase.POPUPS];
        SDKManager.Get().BuyItem(id);
    }

    /// <summary>
    /// Opens the receipt or the failure in place of the popup that asked the store. Play goes on while the store is busy, so
    /// another may have come up since, such as the end of the level: that one only steps aside, and comes back when the answer
    /// closes. Whatever waits for it to close goes on waiting.
    /// </summary>
    public static void ShowAnswer(PanelBase answer)
    {
        var shown = PanelBase.current[answer.canvas_id];
        if (shown is null || shown == answer || shown == asking_popup.Value)
        {
            PanelBase.AddAndPop(answer);
            return;
        }

        var after_closing = shown.on_hide_action;
        shown.on_hide_action = null;
        PanelBase.Add(shown);
        PanelBase.AddAndPop(answer);
        shown.on_hide_action = after_closing;
    }

    public static void RaiseHighestBought(int index) => highest_bought.Value = Math.Max(highest_bought.Value, index);

    static void BuyFromShop(Product product)
    {
        if (OfferPurchase.IsBusy) return;
        override_on_bought = null;
        Audio.Play("click");
        AskStore(product.Id);
    }

    static void RestoreNoAds()
    {
        if (no_ads_restored.Value == 1) return;
        no_ads_restored.Value = 1;
        Settle(bundle_ids[0]);
    }

    static void Settle(string id)
    {
        StoreStateBeforePurchase();
        var product = Product.Find(id);
        if (product is not null) ReportSpending(product.Value);
        if (override_on_bought?.Invoke(id) == true) return;

        override_on_bought = null;
        if (product is not null) GrantFromShop(product.Value);
    }

    static void StoreStateBeforePurchase() => ManagedPrefs.SetString(SDKKeys.STATE_BEFORE_PURCHASE,
        $"mlc {PlayerData.GetMaxLevelCompleted()},lvl {LevelMapGameBase.level_number},coins {PlayerData.GetCoins()}"
        + $",lives {LivesManager.GetLivesLeft()},unlives {LivesManager.GetUnlimitedLivesTimeString()}");

    static void ReportSpending(Product product)
    {
        IAPLevel.OnPurchase(product.Index);
        SDKManager.Get().fb?.LogPurchase((float)product.Dollars);
        SDKManager.Get().LogRevenue("ad_iap_value", product.Dollars);
    }

    static void GrantFromShop(Product product)
    {
        product.Goods.Grant();
        RaiseHighestBought(product.Index);
        if (product == Product.Bundle(BEGINNER_BUNDLE)) instance.RetireBeginnerBundle();

        PurchasePanel.instance.Present(product.IsBundle ? Receipt.Bundle : Receipt.Item, product.Goods);
        if (product.IsBundle) bundle_listeners.Value?.Invoke();
        SDKManager.Get().LogPurchaseEvent((product.IsBundle ? "iap_shop_bundle_" : "iap_shop_item_") + product.Index);
    }
}
