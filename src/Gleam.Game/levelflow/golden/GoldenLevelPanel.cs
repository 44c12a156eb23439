/*
 * Runs the end of a golden level. SetCoins comes first and records the prize, Show picks a deal
 * and fills the texts, and OnShowFinish hands the prize out and only then lets clicks through.
 * From there the player can buy the deal, watch a video for a smaller bonus, or leave by way of a
 * warning. The saved purchase count decides which deal the next showing offers.
 */
namespace Gleam.Game;

/// <summary>Closes a won golden level: it hands out the coins collected, and offers many more for money and a few for a video.</summary>
public sealed class GoldenLevelPanel : EventPanel
{
    const int LEAST_VIDEO_COINS = 10;
    const string HIGHLIGHT = "<color=#FFF000>";

    /// <summary>The two deals, which take turns from one purchase to the next.</summary>
    static readonly IReadOnlyList<(int Item, int Coins)> DEALS = [(1, 800), (2, 1650)];

    static readonly StoredInt purchases = new("goldenlvliap");

    SlidingSheet warning_sheet = null!;
    PanelMascot mascot = null!;
    (int Item, int Coins) deal;
    /// <summary>
    /// Null once handed out, so showing the panel again without SetCoins pays nothing more.
    /// </summary>
    Prize? collected;
    int coins;
    bool can_exit;

    public static GoldenLevelPanel instance => Singleton<GoldenLevelPanel>.Instance!;

    /// <summary>
    /// Twice the coins collected, but at least ten: 4 coins give 10, and 30 give 60.
    /// </summary>
    int VideoCoins => Math.Max(2 * coins, LEAST_VIDEO_COINS);

    /// <summary>
    /// Guards exit, video and buy alike; it is false until the panel has finished opening and while
    /// the loading panel is up.
    /// </summary>
    bool TakesClicks => can_exit && !BlackLoadingPanel.IsActive();

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<GoldenLevelPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        warning_sheet = Node.GetInChildren<SlidingSheet>();
        mascot = Node.Add(new PanelMascot(this));
        Node.OnClick("exit_button", OnClickExitButton);
        Node.OnClick("buy_button", OnClickBuy);
        Node.OnClick("video_button", OnClickVideo);
    }

    /// <summary>The coins collected are owed from here on, so that a kill or a close before the panel hands them out pays them.</summary>
    public void SetCoins(int amount)
    {
        coins = amount;
        collected = Prize.GetPrize(Prize.SIZE_SMALL, Prize.ID_COIN, "golden level", amount);
        collected.Keep();
    }

    public override void Show()
    {
        // No purchases gives 800 coins, one gives 1650, two gives 800 again. The deal is then kept
        // for the whole showing, even if a purchase raises the count.
        deal = DEALS[purchases.Value % DEALS.Count];
        Sync();
        can_exit = false;
        warning_sheet.Node.SetActive(false);
        Audio.Play("swish");
        mascot.Show(slide: 0.2f);
        ConfettiRain.Get().Show();
        base.Show();
    }

    public override void OnShowFinish()
    {
        if (collected is { } owed) HandOut(owed, "claim_coins_icon");
        collected = null;
        can_exit = true;
    }

    public override void Hide()
    {
        mascot.Hide();
        ConfettiRain.Get().Hide();
        base.Hide();
    }

    public override void OnClickExitButton()
    {
        if (!TakesClicks) return;

        // The first click on exit only slides the warning out; a click while it is showing closes
        // the panel.
        if (warning_sheet.Node.ActiveSelf) base.OnClickExitButton();
        else warning_sheet.SlideOut(Node.Require("panel_back"));
    }

    void Sync()
    {
        Node.SetText("description_text", $"You Collected {HIGHLIGHT}{coins} Coins!</color>");
        // Whole division rounds the factor down, so 800 over 30 coins reads X26. Max avoids
        // dividing by zero when no coins were collected.
        Node.SetText("multiply_text", $"Awesome Deal to\nMultiply your coins {HIGHLIGHT}X{deal.Coins / Math.Max(coins, 1)}</color>");
        Node.SetText("total_text", $"And Claim {HIGHLIGHT}{deal.Coins} Coins!</color>");
        Node.SetText("coin_text", $"{HIGHLIGHT}{deal.Coins}</color>");
        Node.SetText("low_coin_text", $"{IAPPanel.item_coins[deal.Item]}");
        Node.SetText("price_text", Product.Item(deal.Item).Price);
        Node.SetText("video_coin_text", $"+{VideoCoins}");
        Node.Require("video_button").SetActive(SDKManager.Get().HasRewardVideo(true));
    }

    void HandOut(Prize prize, string from_icon)
    {
        ShowPlainGift(Node.Require(from_icon).Position);
        OpenGiftOnTop([prize]);
    }

    void OnClickVideo()
    {
        if (!TakesClicks) return;

        Audio.Play("click");
        SDKManager.Get().ShowRewardVideo(() =>
        {
            // Hidden in the reward callback, so the bonus is taken once per showing; Sync decides
            // again at the next Show.
            Node.Require("video_button").SetActive(false);
            HandOut(Prize.GetPrize(Prize.SIZE_SMALL, Prize.ID_COIN, "golden level", VideoCoins), "video_coin_icon");
        });
        SDKManager.Get().LogEvent("rv_golden_level_end");
    }

    void OnClickBuy()
    {
        // Bought any sooner, the receipt would take the panel's place before the collected coins are handed out.
        if (!TakesClicks) return;

        new OfferPurchase(Product.Item(deal.Item), new Goods(deal.Coins), Receipt.Item, $"iap_golden_level_{deal.Item}")
        {
            Panel = this,
            Granted = static () => purchases.Value++,
            RaisesShopTier = false,
        }.Start();
    }
}
