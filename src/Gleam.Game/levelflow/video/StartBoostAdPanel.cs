namespace Gleam.Game;

/// <summary>Offers a start prize for a video, after a loss and on the later hard levels.</summary>
public sealed class StartBoostAdPanel : PanelBase
{
    const int FIRST_HARD_LEVEL = 50;
    const int PAUSE_SECONDS = 10;
    const int GIFT_LOOK = 12;
    const float GIFT_WIDTH = 0.1f;

    /// <summary>Start prizes that videos have earned and that no level has handed out yet, each owed over a kill or a quit.</summary>
    static readonly RunLocal<List<PendingGrant>> owed_prizes = new(() => []);

    /// <summary>The last level ended without a win.</summary>
    public bool did_lose;

    int last_show_time;

    public static StartBoostAdPanel instance => Singleton<StartBoostAdPanel>.Instance!;

    /// <summary>A video on the level start panel has earned a prize, which the next level's start hands out.</summary>
    public bool force_give_reward => owed_prizes.Value.Exists(static owed => owed.IsPending);

    static bool IsLateHardLevel => LevelMapGameBase.level_number >= FIRST_HARD_LEVEL && HardLook.IsHard(LevelMapGameBase.level_number);

    /// <summary>A video has earned a start prize. It is owed from here on, until a level's start has handed it out and it has landed.</summary>
    public static void OweStartPrize() => owed_prizes.Value.Add(PendingGrants.Add(KeepForNextStart, PendingGrants.START_PRIZE));

    /// <summary>Hands out a start prize for the level being played; until it lands, the next start owes it if the game ends.</summary>
    public static void GivePrize()
    {
        var prize = StartPrize.Draw("start_boost_panel");
        var grant_in_level = prize.give_prize_action;
        prize.give_prize_action = PendingGrants.Add(() =>
        {
            if (PendingGrants.IsQuitting) KeepForNextStart();
            else grant_in_level?.Invoke();
        }, PendingGrants.START_PRIZE).Run;

        GiftAnimObj.Get().ShowAt(GIFT_LOOK, Camera.Position, GIFT_WIDTH);
        GiftCollectPanel.instance.Present([prize]);
    }

    /// <summary>The game closes with the prize still owed, and no level to take it: the record stays for the next start.</summary>
    static void KeepForNextStart() => PendingGrants.Remember(PendingGrants.START_PRIZE);

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<StartBoostAdPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        Node.OnClick("video_button", OnClickWatch);
        Node.OnClick("no_thanks_button", OnClickExitButton);
        LevelMapGameBase.Get().BindStartWithBoostAdPanel();
    }

    /// <summary>
    /// A yes starts the pause until the next one. A prize that is already earned is handed out instead, whether adverts are
    /// up or not, since it has been paid for.
    /// </summary>
    public bool CanShow()
    {
        var owed = owed_prizes.Value;
        owed.RemoveAll(static grant => !grant.IsPending);
        if (owed.Count > 0)
        {
            // In the same frame, the prize's own grant takes the record over.
            owed[0].Cancel();
            owed.RemoveAt(0);
            GivePrize();
            return false;
        }
        if (SDKManager.Get().admob is null) return false;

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
