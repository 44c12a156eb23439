/*
 * Runs the popup that trades coins for unlimited lives. Sync turns the event's tier into a price
 * and a length and keeps both in fields, which OnClickBuy and Buy then use, so the player pays
 * what is on show. The video is a second, smaller way to get lives and leaves the popup open.
 * Leaving without a purchase can lead on to the out-of-lives popup, if the opener asked for it.
 */
namespace Gleam.Game;

/// <summary>Sells many hours of unlimited lives for coins, and gives a few minutes for one video.</summary>
public sealed class BigOfferPanel : FestiveOfferPanel
{
    public const int VIDEO_MINUTES = 10;

    const int HOURS_PER_TIER = 12;
    const int COINS_PER_TIER = 450;
    const int BASE_COINS = 40;

    // What the out-of-lives popup asks, for comparison.
    const int USUAL_HOURS = 6;
    const int USUAL_COINS = 680;

    /// <summary>Set by the opener: a player who leaves still without lives is shown the out-of-lives popup.</summary>
    public bool show_lives_panel;

    Node video_button = null!;
    int price_coins;
    int hours;

    public static BigOfferPanel instance => Singleton<BigOfferPanel>.Instance!;

    protected override int SecondsLeft => UnlimitedLivesSyncEvent.GetSecondsLeft();

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<BigOfferPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        video_button = Node.OnClick("video_button", OnClickVideo).Node;
        Node.OnClick("exit_button", OnClickExitButton);
        Node.OnClick("buy_button", OnClickBuy);
    }

    public override void OnClickExitButton()
    {
        // The flag is read before it is cleared, so it counts for one exit only and the next
        // opener must set it again.
        if (show_lives_panel && !Lives.CanPlay) Add(OutOfLivesPanel.instance);
        show_lives_panel = false;
        base.OnClickExitButton();
    }

    protected override void Sync()
    {
        // An unset tier of 0 counts as 1. Tier 1 gives 12 hours for 490 coins, tier 2 gives 24
        // hours for 940.
        int tier = Math.Max(1, UnlimitedLivesSyncEvent.GetEventId());
        price_coins = COINS_PER_TIER * tier + BASE_COINS;
        hours = HOURS_PER_TIER * tier;

        Node.SetText("buy_text", $"{price_coins}");
        // The usual price for the same time: 24 hours are four lots of 6, so 2720 coins. The
        // division is exact because 12 hours per tier is a multiple of 6.
        Node.SetText("old_price", $"{hours / USUAL_HOURS * USUAL_COINS}");
        Node.SetText("lives_text", EventTexts.Hours(hours * 60));
        video_button.SetActive(!UnlimitedLivesSyncEvent.DidWatchVideo() && SDKManager.Get().HasRewardVideo(no_floor: true));
    }

    void OnClickVideo()
    {
        Audio.Play("click");
        SDKManager.Get().ShowRewardVideo(PayForVideo);
        SDKManager.Get().LogEvent("rv_big_lives_offer");
    }

    void PayForVideo()
    {
        // Hidden at once; OnWatchVideo below then keeps the button hidden at the next Sync.
        video_button.SetActive(false);
        var prize = Prize.GetPrize(Prize.SIZE_SMALL, Prize.ID_LIVES, "sync lives offer video", VIDEO_MINUTES);
        PrizeFlight.Start(prize, Node.Require<Image>("video_live_icon"));
        UnlimitedLivesSyncEvent.OnWatchVideo();
    }

    void OnClickBuy()
    {
        Audio.Play("click");
        if (Purse.Covers(price_coins)) Buy();
        else Purse.TopUp(this);
    }

    void Buy()
    {
        LivesManager.FillLives();
        LivesManager.AddUnlimitedLives(hours * 60);
        Purse.Pay(price_coins);
        UnlimitedLivesSyncEvent.OnPurchase();
        Audio.Play("lives_add");
        // The player has lives now, so a later exit must not bring up the out-of-lives popup.
        show_lives_panel = false;
        Pop(canvas_id);
    }
}
