/*
 * Runs the shop entry that pays coins for watching a video. A stored count, tied to the clock hour
 * it belongs to, limits the videos; it has no timer and starts over when it is first read in
 * another hour. The screen showing the list calls StepFreeCoins, which refreshes the button about
 * once a second, so a new hour or a newly loaded video appears without a press. InitFreeCoins must
 * run before any refresh.
 */
namespace Gleam.Game;

// The entry that pays coins for a video, a few times in each hour of the clock.
public sealed partial class IAPPanel
{
    public const int COINS_PER_VIDEO = 10;

    const int VIDEOS_PER_HOUR = 4;
    const int MAP_DOT_LEVEL = 5;
    const float REFRESH_SECONDS = 1;

    /// <summary>
    /// The count holds only for the stored hour, so read it through GetWatchedAdsTodayCount.
    /// </summary>
    static readonly StoredInt counted_hour = new("iapaddid");
    static readonly StoredInt videos_watched = new("iapadwc");

    Node coins_ads_obj = null!;
    Button watch_ad_button = null!;
    float ads_button_refresh_time;

    static bool IsVideoReady => SDKManager.Get().HasRewardVideo(no_floor: false);

    static bool IsFirstVideoReady => GetWatchedAdsTodayCount() == 0 && IsVideoReady;

    /// <summary>Whether the map's shop tab shows its dot.</summary>
    public static bool CanShowAdIndication() => PlayerData.GetMaxLevelCompleted() >= MAP_DOT_LEVEL && IsFirstVideoReady;

    /// <summary>The videos watched since the last full hour.</summary>
    public static int GetWatchedAdsTodayCount()
    {
        // Whole division numbers the clock hours, so this is no sliding window: four videos late
        // in one hour still leave four early in the next.
        int hour = TimeParser.GetTimeStamp() / TimeParser.HOUR;
        if (counted_hour.Value != hour) (counted_hour.Value, videos_watched.Value) = (hour, 0);
        return videos_watched.Value;
    }

    /// <summary>Stepped by whichever screen shows the list.</summary>
    public void StepFreeCoins()
    {
        ads_button_refresh_time += Time.Delta;
        if (ads_button_refresh_time <= REFRESH_SECONDS) return;
        ads_button_refresh_time = 0;
        RefreshAdsButton();
    }

    /// <summary>
    /// The order matters: a spent allowance is reported even when no video is loaded, and the count
    /// appears only when one is. One video watched gives "3/4 left".
    /// </summary>
    static string DescribeVideos(int left) => left switch
    {
        <= 0 => "come back soon for more",
        _ when !IsVideoReady => "video unavailable",
        VIDEOS_PER_HOUR => "free coins",
        _ => $"{left}/{VIDEOS_PER_HOUR} left",
    };

    void InitFreeCoins()
    {
        coins_ads_obj = Node.Require("coin_ads");
        watch_ad_button = coins_ads_obj.OnClick("buy_button", OnClickAds);
    }

    void RefreshAdsButton()
    {
        int left = VIDEOS_PER_HOUR - GetWatchedAdsTodayCount();
        watch_ad_button.Interactable = left > 0 && IsVideoReady;
        coins_ads_obj.SetText("left_text", DescribeVideos(left));
        coins_ads_obj.Require("notify").SetActive(IsFirstVideoReady);
    }

    void OnClickAds()
    {
        // Coins are paid only through the callback, while the event below is logged at each press.
        SDKManager.Get().ShowRewardVideo(PayForVideo);
        SDKManager.Get().LogEvent("rv_iap_shop");
    }

    void PayForVideo()
    {
        var prize = Prize.GetPrize(Prize.SIZE_SMALL, Prize.ID_COIN, "iap_shop_ad", COINS_PER_VIDEO);
        PrizeFlight.Start(prize, watch_ad_button.Node.Require<Image>("icon"));
        // The count is read again here, so a video that ends after the hour has turned counts as
        // the first of the new hour.
        videos_watched.Value = GetWatchedAdsTodayCount() + 1;
        RefreshAdsButton();
    }
}
