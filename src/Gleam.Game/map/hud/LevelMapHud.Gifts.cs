namespace Gleam.Game;

// The free gifts. Only the balloon is in use: the buttons of the daily gift and the video gift are switched off, and stay hidden.
public sealed partial class LevelMapHud
{
    const int VIDEO_GIFT_LOOK = 13;
    const string VIDEO_GIFT_SOURCE = "map_reward_video";

    public readonly Node daily_gift_button = root.Require("daily_gift_button");

    readonly Node reward_video_obj = root.Require("reward_video_button");

    /// <summary>Opens the video gift, which holds no unlimited lives for a player who has them already.</summary>
    public void OnClickRewardVideo()
    {
        List<int> kinds = [Prize.ID_COIN, Prize.ID_BOTTOM_BOOSTERS, Prize.ID_PREGAME_BOOSTERS];
        if (!LivesManager.IsUnlimitedLives()) kinds.Add(Prize.ID_LIVES);

        GiftAnimObj.Get().ShowOver(VIDEO_GIFT_LOOK, reward_video_obj.Require("icon"));
        GiftCollectPanel.instance.Present([Prize.GetRandomSmallPrize(VIDEO_GIFT_SOURCE, kinds)]);
    }

    void GiftButtonsInit()
    {
        daily_gift_button.Get<Button>().Clicked += OnClickDailyGift;
        reward_video_obj.Get<Button>().Clicked += () => AcceptClick();
    }

    void HotAirBalloonUpdate()
    {
        if (!hot_air_ball.Node.ActiveSelf && LevelMap.Current.CanClickHUDButton()) hot_air_ball.TryShow();
    }

    void RefreshDailyGiftDot() => daily_gift_button.Require("notify").SetActive(DailyGift.CanClaim());

    static void OnClickDailyGift()
    {
        if (AcceptClick()) PanelBase.AddAndPop(DailyGiftPanel.instance);
    }
}
