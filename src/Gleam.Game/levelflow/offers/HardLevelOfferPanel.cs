/*
 * Sells a bundle whose size follows a stored tier. TryShow asks CanShow, then Show loads the tier,
 * adjusts it and fills in the texts. The buy button starts an OfferPurchase, which is given Reopen
 * to bring the offer back and OnBought to raise the tier. The tier and the time of its last change
 * are stored, while the time of the last showing is kept only in this object.
 */
namespace Gleam.Game;

/// <summary>
/// Coins and unlimited lives, offered before a new hard level. It is switched on over the level start panel, which stays the
/// current popup.
/// </summary>
public sealed class HardLevelOfferPanel : PanelBase
{
    const int LEVELS_BEFORE_OFFER = 40;
    const int PAUSE = 10 * TimeParser.MINUTE;
    const int LOWEST_TIER = 3;

    static readonly StoredInt stored_tier = new("hardlevelofferlid");
    static readonly StoredInt tier_change_time = new("hardlevelofferbt");

    int item_id = 1;
    int last_show_time;

    public static HardLevelOfferPanel instance => Singleton<HardLevelOfferPanel>.Instance!;

    static int Level => LevelStartPanel.instance.current_level;

    /// <summary>
    /// The bonus on top of the catalogue grows with the tier: tier 3 adds 50 * 3 + 50 = 200 coins
    /// and 60 * 3 + 120 = 300 minutes.
    /// </summary>
    Goods Goods => new(IAPPanel.item_coins[item_id] + 50 * item_id + 50, IAPPanel.bundle_lives[item_id] + 60 * item_id + 120);

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<HardLevelOfferPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        Node.OnClick("exit_button", OnClickExitButton);
        Node.OnClick("buy_button", OnClickBuy);
    }

    /// <summary>A yes starts the pause until the next one.</summary>
    public bool CanShow()
    {
        int completed = PlayerData.GetMaxLevelCompleted(), now = TimeParser.GetTimeStamp();
        last_show_time = TimeParser.NotAfterNow(last_show_time);
        if (completed < LEVELS_BEFORE_OFFER || completed >= Level || now - last_show_time <= PAUSE) return false;

        last_show_time = now;
        return true;
    }

    public void TryShow()
    {
        if (CanShow()) Show();
    }

    public override void Show()
    {
        item_id = stored_tier.Value;
        SyncIAPLevel();
        Sync();
        HardLook.Apply(Node, HardLook.IsHard(Level));
        Node.MoveToFront();
        base.Show();
    }

    public override void OnClickExitButton()
    {
        // Only the node is switched off; there is nothing to pop, because the level start panel is
        // still the current popup.
        Node.SetActive(false);
        Audio.Play("swish");
    }

    void SyncIAPLevel()
    {
        int now = TimeParser.GetTimeStamp();
        long idle = (now - (long)tier_change_time.Stamp()) / TimeParser.MINUTE * 1440;
        if (item_id > 1 && idle > (item_id == 2 ? 6 : 3))
        {
            item_id--;
            tier_change_time.Value = now;
        }

        int cap = Math.Max(IAPLevel.GetLevel(), 1);
        // The floor is applied last and wins over the cap: with a cap of 5, tier 6 becomes 5, but
        // with a cap of 1 the result is still 3.
        stored_tier.Value = item_id = Math.Max(Math.Min(item_id, cap), LOWEST_TIER);
    }

    void Sync()
    {
        Node.SetText("price_text", Product.Item(item_id).Price);
        Node.SetText("low_coin_text", $"{IAPPanel.item_coins[item_id]}");
        Node.SetText("coin_text", $"{Goods.Coins}");
        Node.SetText("lives_text", EventTexts.Hours(Goods.LivesMinutes));
    }

    void OnClickBuy() => new OfferPurchase(Product.Item(item_id), Goods, Receipt.Promotion, $"iap_hard_level_offer_{item_id}")
    {
        Reopen = Reopen,
        Granted = OnBought,
        AfterReceipt = static () => AddAndPop(LevelStartPanel.instance),
        RaisesShopTier = false,
    }.Start();

    void Reopen()
    {
        AddAndPop(LevelStartPanel.instance);
        Show();
    }

    void OnBought()
    {
        Node.SetActive(false);
        // Clearing the time ends the pause, so the offer can come back without waiting.
        last_show_time = 0;
        item_id++;
        // Set before SyncIAPLevel, so that the raised tier does not count as idle and drop again
        // at once; that call also stores the tier.
        tier_change_time.Value = TimeParser.GetTimeStamp();
        SyncIAPLevel();
    }
}
