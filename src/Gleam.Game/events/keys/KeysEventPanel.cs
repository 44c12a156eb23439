/*
 * Draws the keys event's cards, gift bar, bundle and countdowns from the state that KeyEvent
 * holds. Init must run first, since it looks up the nodes and binds the buttons; Show then clears
 * two flags and draws the panel through Sync. From then on Step moves the countdowns and, unless
 * one of those flags is set, redraws an ended window and sets the covers.
 */
namespace Gleam.Game;

/// <summary>The keys event's popup. After the first key of a window, each further key costs an advert.</summary>
public sealed partial class KeysEventPanel : EventPanel
{
    const int BUNDLE_COINS_PER_KEY = 10;
    const int BUNDLE_BONUS_MINUTES = 60;

    TimeLeftText time_left_text = null!;
    TimeLeftText finish_time_left_text = null!;
    GiftLadderBar gift_bar = null!;
    Node[] cards = [];
    Node finish_cover = null!;
    Node loading_cover = null!;
    /// <summary>
    /// Worked out by SyncProgress. The buy button reads this field at the click, so it sells the
    /// bundle that was last shown.
    /// </summary>
    Goods bundle;

    public static KeysEventPanel instance => Singleton<KeysEventPanel>.Instance!;

    static SideGameWindow Window => KeyEvent.window;

    /// <summary>
    /// With no key on the bar yet no advert is needed, so the answer is true even when none is
    /// loaded.
    /// </summary>
    public static bool AdReady() =>
        KeyEvent.GetBarProgressCount() == 0 || SDKManager.Get().GetHighestIntesrstitalReady() is not null;

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<KeysEventPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        time_left_text = new TimeLeftText(Node.Require<Label>("time_left_text"), with_days: true, always_seconds: true);
        finish_time_left_text = new TimeLeftText(Node.Require<Label>("finish_time_left_text"), with_days: true, always_seconds: true)
        {
            Prefix = "Find more Keys in\n",
        };
        gift_bar = Node.GetInChildren<GiftLadderBar>();
        finish_cover = Node.Require("finish_parent");
        loading_cover = Node.Require("loading_parent");

        BindInfoSheet();
        cards = [.. Enumerable.Range(0, KeyEvent.CARD_COUNT).Select(i => Node.OnClick($"card{i}", () => OnClickCard(i)).Node)];
        Node.OnClick("buy_button", () => BundleStrip.Buy(this, Window, bundle, "iap_key_panel_"));
        Node.OnClick("exit_button", OnClickExitButton);
    }

    public override void Show()
    {
        // A flag left set from an earlier showing would keep Step from updating the covers.
        card_animating = false;
        disable_ad_block_update = false;
        Sync();
        base.Show();
    }

    public override void OnShowFinish()
    {
        TryClaimGift();
        base.OnShowFinish();
    }

    public override void OnClickExitButton()
    {
        if (!OfferPurchase.IsBusy) base.OnClickExitButton();
    }

    public override void Step()
    {
        // While either flag is set the cards and covers stay as they are, but the countdowns below
        // go on.
        if (!disable_ad_block_update && !card_animating)
        {
            if (Window.IsOver) Sync();
            UpdateAdBlock();
        }
        time_left_text.Show(Window.GetSecondsLeft());
        finish_time_left_text.Show(Window.GetSecondsLeft());
        base.Step();
    }

    void Sync()
    {
        // Goes first, because the cards and the bar are drawn from the state that it updates.
        KeyEvent.Sync();
        SyncCards();
        SyncProgress();
    }

    void UpdateAdBlock()
    {
        finish_cover.SetActive(KeyEvent.IsFinished());
        // A finished board hides the loading cover even without an advert, so the two covers never
        // show together.
        loading_cover.SetActive(!KeyEvent.IsFinished() && !AdReady());
    }

    void SyncCards()
    {
        Node.SetText("find_keys_text",
            KeyEvent.IsFinished() ? "You found all the Keys!" : $"Find {KeyEvent.GetMaxKeys()} hidden Keys");
        foreach (var (index, card) in cards.Index())
        {
            card.Scaled(1).Require("bg_a").SetActive(!KeyEvent.IsTurned(index));
            card.Require("bg_b").SetActive(KeyEvent.IsTurned(index));
            card.Require("icon_k").SetActive(KeyEvent.GetCardState(index) == KeyCard.TurnedKey);
            card.Require("icon_x").SetActive(KeyEvent.GetCardState(index) == KeyCard.TurnedBlank);
        }
    }

    /// <summary>Each key found moves the bar and improves the bundle.</summary>
    void SyncProgress()
    {
        int keys = KeyEvent.GetBarProgressCount();
        gift_bar.Show(keys);

        var plain = Product.Bundle(Window.BundleTier).Goods;
        // With 3 keys at tier 2 the bundle gains 3 * 2 * 10 = 60 coins. The 60 extra minutes come
        // once, with the first key, and do not grow with more.
        bundle = plain with
        {
            Coins = plain.Coins + keys * Window.BundleTier * BUNDLE_COINS_PER_KEY,
            LivesMinutes = plain.LivesMinutes + (keys > 0 ? BUNDLE_BONUS_MINUTES : 0),
        };
        BundleStrip.Show(Node, Window, bundle, is_raised: keys > 0);
    }
}
