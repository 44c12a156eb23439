namespace Gleam.Game;

/// <summary>Offers a start prize for a video, after a loss and on the later hard levels.</summary>
public sealed class StartBoostAdPanel : PanelBase
{
    const int FIRST_HARD_LEVEL = 50;
    const int PAUSE_SECONDS = 10;
    const int GIFT_LOOK = 12;
    const float GIFT_WIDTH = 0.1f;

    /// <summary>A video on the level start panel has earned a prize, which the level's start hands out.</summary>
    public bool force_give_reward;

    /// <summary>The last level ended without a win.</summary>
    public bool did_lose;

    int last_show_time;

    public static StartBoostAdPanel instance => Singleton<StartBoostAdPanel>.Instance!;

    static bool IsLateHardLevel => LevelMapGameBase.level_number >= FIRST_HARD_LEVEL && HardLook.IsHard(LevelMapGameBase.level_number);

    public static void GivePrize()
    {
        GiftAnimObj.Get().ShowAt(GIFT_LOOK, Camera.Position, GIFT_WIDTH);
        GiftCollectPanel.instance.Present([StartPrize.Draw("start_boost_panel")]);
    }

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<StartBoostAdPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        Node.OnClick("video_button", OnClickWatch);
        Node.OnClick("no_thanks_button", OnClickExitButton);
        LevelMapGameBase.Get().BindStartWithBoostAdPanel();
    }

    /// <summary>A yes starts the pause until the next one. A prize that is already earned is handed out instead.</summary>
    public bool CanShow()
    {
        if (SDKManager.Get().admob is null) return false;
        if (force_give_reward)
        {
            force_give_reward = false;
            GivePrize();
            return false;
        }

        int now = TimeParser.GetTimeStamp();
        last_show_time = TimeParser.NotAfterNow(last_show_time);
        if (!(did_lose || IsLateHardLevel) || now - last_show_time <= PAUSE_SECONDS) return false;

        last_show_time = now;
        return true;
    }

    void OnClickWatch() => RewardVideoConfirmPanel.instance.TryShowWithAction(
        "Watch a video AD and claim the free prize?", RewardVideoConfirmPanel.ASK_ALWAYS, WatchVideo, null);

    void WatchVideo()
    {
        SDKManager.Get().ShowRewardVideo(OnReward);
        SDKManager.Get().LogEvent("rv_start_level_ad_boost_panel");
    }

    void OnReward()
    {
        OnClickExitButton();
        last_show_time = 0;
        did_lose = false;
        GivePrize();
    }
}
