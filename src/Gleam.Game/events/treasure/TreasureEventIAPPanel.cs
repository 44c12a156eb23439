namespace Gleam.Game;

/// <summary>The offer that follows a finished treasure hunt. The first try to leave only warns that it will not come back.</summary>
public sealed class TreasureEventIAPPanel : PanelBase
{
    LastChanceStrip warning = null!;
    int item_id = 1;

    public static TreasureEventIAPPanel instance => Singleton<TreasureEventIAPPanel>.Instance!;

    /// <summary>A coin item with extra coins, and the lives of the bundle of its size with extra hours.</summary>
    Goods Goods => new(IAPPanel.item_coins[item_id] + 50 * item_id + 50, IAPPanel.bundle_lives[item_id] + 60 * item_id + 120);

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<TreasureEventIAPPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        warning = Node.GetInChildren<LastChanceStrip>();
        Node.OnClick("buy_button", OnClickBuy);
        Node.OnClick("exit_button", OnClickExitButton);
    }

    public override void Show()
    {
        item_id = int.IsOddInteger(TreasureHuntEvent.Get().GetEventStartsCount()) ? 1 : 2;
        Node.Require<Portrait>("player_badge").ShowPlayer(PlayerData.GetAvatarID());
        Node.SetText("price_text", IAPPanel.item_prices[item_id]);
        Node.SetText("low_coin_text", $"{IAPPanel.item_coins[item_id]}");
        Node.SetText("coin_text", $"{Goods.Coins}");
        Node.SetText("lives_text", EventTexts.Hours(Goods.LivesMinutes));
        warning.Hide();
        base.Show();
    }

    public override void OnClickExitButton()
    {
        if (OfferPurchase.IsBusy) return;
        if (warning.IsShown) base.OnClickExitButton();
        else warning.Show();
    }

    void OnClickBuy() => new OfferPurchase(Product.Item(item_id), Goods, Receipt.Promotion, $"iap_treasure_event_{item_id}")
    {
        Panel = this,
        RaisesShopTier = false,
    }.Start();
}
