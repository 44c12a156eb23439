/*
 * Sells a bundle of coins, lives and boosters over the level start popup, at a stored tier that
 * rises with a purchase and sinks with time. TryShow asks CanShow and stamps the showing, then
 * Show settles the tier before Sync writes the price and goods that depend on it. Step hides the
 * offer once the start popup is no longer current. A purchase runs through OfferPurchase, which
 * gets OnBought, ShowStartPanel and ComeBack as its callbacks.
 */
namespace Gleam.Game;

/// <summary>
/// The offer after the loss of a new level. It stays out of the panel stack and lies directly over the level start popup.
/// </summary>
public sealed class DontGiveUpOfferPanel : PanelBase
{
    public const int BOOSTERS = 1;

    const int UNLOCK_LEVEL = 40;
    const int COOLDOWN = 1200;
    const int HARD_COOLDOWN = 600;
    const int HARD_COOLDOWN_LEVEL = 50;
    const int LOWEST_TIER = 3;
    const int TIER_DROP_SECONDS = 60;

    static readonly StoredInt tier = new("dontgiveupofferlid");
    static readonly StoredInt tier_change_time = new("dontgiveupofferbt");

    int last_show_time;

    public static DontGiveUpOfferPanel instance => Singleton<DontGiveUpOfferPanel>.Instance!;

    static int Level => LevelStartPanel.instance.current_level;

    static bool IsHardLevel => LevelMapLevelButton.GetHardLevelIndex(Level) > 0;

    static Product Item => Product.Item(tier.Value);

    /// <summary>A coin item with extra coins, and the lives of the bundle of its size with extra hours.</summary>
    static Goods Goods =>
        new(Item.Goods.Coins + 50 * (tier.Value + 1), IAPPanel.bundle_lives[tier.Value] + 60 * (tier.Value + 1), BOOSTERS);

    public void TryShow()
    {
        if (!CanShow()) return;
        last_show_time = TimeParser.GetTimeStamp();
        Show();
    }

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<DontGiveUpOfferPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        Node.OnClick("exit_button", OnClickExitButton);
        Node.OnClick("buy_button", OnClickBuy);
    }

    public override void Show()
    {
        // Has to come before Sync, or the texts would show the goods of the tier before the drop.
        SyncIAPLevel(tier.Value);
        Sync();
        DontGiveUpOfferPanelLayout.SetHardLevel(Node, IsHardLevel);
        Node.MoveToFront();
        base.Show();
    }

    public override void OnClickExitButton()
    {
        // The start popup below is the current panel, so closing hides this node and leaves the
        // stack alone.
        Node.SetActive(false);
        Audio.Play("swish");
    }

    public override void Step()
    {
        // Whatever takes the start popup's place, be it the receipt or the failure popup, takes the offer's too.
        if (current[canvas_id] == LevelStartPanel.instance) base.Step();
        else Node.SetActive(false);
    }

    /// <summary>
    /// Stores the wanted tier, less one if the last change is at least 60 seconds old, within the
    /// player's IAP level and the floor. Wanted 5 after a minute becomes 4, and stays 4 at IAP
    /// level 6. At IAP level 2 the cap gives 2, but the floor is applied last and makes it 3.
    /// </summary>
    static void SyncIAPLevel(int wanted)
    {
        int now = TimeParser.GetTimeStamp();
        if (wanted >= 2 && now - tier_change_time.Stamp() >= TIER_DROP_SECONDS) (wanted, tier_change_time.Value) = (wanted - 1, now);

        int highest = Math.Max(IAPLevel.GetLevel(), 1);
        tier.Value = Math.Max(Math.Min(wanted, highest), LOWEST_TIER);
    }

    static void ShowStartPanel() => AddAndPop(LevelStartPanel.instance);

    bool CanShow()
    {
        int completed = PlayerData.GetMaxLevelCompleted();
        // The level must still be unbeaten: with 40 completed, level 41 qualifies and level 40
        // does not.
        if (completed < UNLOCK_LEVEL || completed >= Level) return false;

        // Both conditions are needed for the short wait: a hard level 45 still waits 1200 seconds,
        // a hard level 50 only 600.
        int cooldown = Level >= HARD_COOLDOWN_LEVEL && IsHardLevel ? HARD_COOLDOWN : COOLDOWN;
        // A stamp later than now would make the difference below negative and hold the offer back.
        last_show_time = TimeParser.NotAfterNow(last_show_time);
        return TimeParser.GetTimeStamp() - last_show_time > cooldown;
    }

    void Sync()
    {
        Node.SetText("price_text", Item.Price);
        Node.SetText("low_coin_text", $"{Item.Goods.Coins}");
        // At tier 3 the bundle has 50 * 4 = 200 coins more than the item's own amount above, and
        // 60 * 4 = 240 more minutes of lives.
        Node.SetText("coin_text", $"{Goods.Coins}");
        Node.SetText("lives_text", EventTexts.Hours(Goods.LivesMinutes));
    }

    void OnClickBuy() => new OfferPurchase(Item, Goods, Receipt.Bundle, $"iap_dont_giveup_{tier.Value}")
    {
        Granted = OnBought,
        AfterReceipt = ShowStartPanel,
        Reopen = ComeBack,
        RaisesShopTier = false,
    }.Start();

    void OnBought()
    {
        Node.SetActive(false);
        // Zero lies further back than either cooldown, so the next loss can bring the offer again
        // at once.
        last_show_time = 0;
        // Stamped first, so that SyncIAPLevel finds no time passed and does not take back the tier
        // just gained.
        tier_change_time.Value = TimeParser.GetTimeStamp();
        SyncIAPLevel(tier.Value + 1);
    }

    void ComeBack()
    {
        // The start popup must be current again, or the next Step would hide the offer. Calling
        // base.Show passes over this class's Show, so the tier and price stay as they were.
        ShowStartPanel();
        Node.MoveToFront();
        base.Show();
    }
}
