/*
 * Runs the prize wheel's popup while no spin is under way, and keeps its display in step with
 * WheelEvent. Init finds the nodes and binds the buttons, Sync redraws everything from the stored
 * state, and Step watches the clocks each frame and calls Sync or SyncButtons when something has
 * changed. The other half of the class handles a spin; the two share is_spinnig, which holds back
 * closing, buying and the checks at rest until the prize is handed over.
 */
namespace Gleam.Game;

/// <summary>The prize wheel's popup: the wheel, its two ways to spin, the coupons, the progress gifts and the bundle.</summary>
public sealed partial class WheelPanel : EventPanel
{
    const float IDLE_DEGREES_PER_SECOND = 20;
    const float BUTTON_SYNC_SECONDS = 2;
    const float RAISED_TEXT_SCALE = 1.2f;

    TimeLeftText time_left_text = null!;
    TimeLeftText spin_time_text = null!;
    GiftLadderBar gift_bar = null!;
    Node wheel = null!;
    Node spin_button = null!;
    /// <summary>
    /// The offer as last drawn; OnClickBuy sells this one, so price and contents match what the
    /// player saw.
    /// </summary>
    Goods bundle;
    float sync_ads_time;
    /// <summary>
    /// Time left in the window at the last check. It only falls within a window, so a rise, say
    /// from 3 seconds to nearly a day, means that a new one has begun.
    /// </summary>
    int last_seconds_left;

    public static WheelPanel instance => Singleton<WheelPanel>.Instance!;

    static SideGameWindow Window => WheelEvent.window;

    static bool HaveAd => SDKManager.Get().HasRewardVideo(true);

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<WheelPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        time_left_text = new TimeLeftText(Node.Require<Label>("time_left_text"), with_days: true, always_seconds: true);
        spin_time_text = new TimeLeftText(Node.Require<Label>("spin_time_text"), always_seconds: true)
        {
            Prefix = "next free spin in ",
        };
        gift_bar = Node.GetInChildren<GiftLadderBar>();
        wheel = Node.Require("spin");

        BindInfoSheet();
        spin_button = Node.OnClick("spin_button", OnClickSpin).Node;
        Node.OnClick("video_button", OnClickVideo);
        Node.OnClick("buy_button", OnClickBuy);
        Node.OnClick("exit_button", OnClickExitButton);
    }

    public override void Show()
    {
        Sync();
        base.Show();
    }

    public override void OnShowFinish()
    {
        // Pays a progress gift that was earned earlier but had to wait.
        TryClaimGift();
        base.OnShowFinish();
    }

    public override void OnClickExitButton()
    {
        if (!is_spinnig && !OfferPurchase.IsBusy) base.OnClickExitButton();
    }

    public override void Step()
    {
        // A timer that ends during a spin is noticed after it, so that the wheel pays what it showed.
        if (!is_spinnig) StepAtRest();

        time_left_text.Show(Window.GetSecondsLeft());
        // This counts to the timed spin only. With an extra spin in store the spin button shows
        // while the countdown goes on.
        if (WheelEvent.GetSpinSecondsLeft() is > 0 and var wait) spin_time_text.Show(wait);
        else spin_time_text.Show("spin and claim your reward");
        base.Step();
    }

    void StepAtRest()
    {
        wheel.LocalRotation += IDLE_DEGREES_PER_SECOND * Time.Delta;

        // The map's button may have begun the next window already.
        bool is_new_window = Window.IsOver || Window.GetSecondsLeft() > last_seconds_left;
        if (is_new_window) Sync();

        sync_ads_time += Time.Delta;
        // A change in the free spin shows at once. The slower timer is for the video, whose
        // availability is only found out by asking.
        if (sync_ads_time > BUTTON_SYNC_SECONDS || spin_button.ActiveSelf != WheelEvent.HaveFreeSpin()) SyncButtons();
        last_seconds_left = Window.GetSecondsLeft();
    }

    void OnClickBuy()
    {
        if (!is_spinnig) BundleStrip.Buy(this, Window, bundle, "iap_wheel_");
    }

    void Sync()
    {
        // Comes first: it may restart the window and clear the coupons, which the steps below
        // read.
        WheelEvent.Sync();
        last_seconds_left = Window.GetSecondsLeft();

        bool has_coupons = WheelEvent.GetCouponCount() > 0;
        Node.SetText("coupon_text", $"{WheelEvent.GetCouponCount()}/{WheelEvent.MAX_COUPONS}");
        Node.Require("coupon_text").Tinted(has_coupons ? BundleStrip.RAISED : Color.White);
        SyncButtons();
        SyncPrizes(has_coupons);
        SyncBar();

        SyncPurchase(has_coupons);
    }

    void SyncPurchase(bool has_coupons)
    {
        bundle = WheelBundle.GetGoods();
        BundleStrip.Show(Node, Window, bundle, has_coupons);
    }

    void SyncBar() => gift_bar.Show(Window.GetBarProgressCount());

    void SyncButtons()
    {
        sync_ads_time = 0;
        bool is_free = WheelEvent.HaveFreeSpin();
        spin_button.SetActive(is_free);
        Node.Require("video_button").SetActive(!is_free);
        // The cover lies over the video button while no video is ready or the gap since the last
        // one is not over.
        Node.Require("video_cover").SetActive(!is_free && !(HaveAd && WheelEvent.IsVideoSpinDue()));
    }

    void SyncPrizes(bool has_coupons)
    {
        // Seven prizes fill sectors 0 to 6 in order, so the coupon's sector 7 keeps the picture it
        // was built with.
        foreach (var (sector, prize) in WheelEvent.GetPrizes().Index())
        {
            var cell = wheel.Children[sector];
            PrizeCell.Show(cell, prize.Build(PRIZE_SOURCE));
            cell.Require("text").Scaled(has_coupons ? RAISED_TEXT_SCALE : 1).Tinted(has_coupons ? BundleStrip.RAISED : Color.White);
        }
    }
}
