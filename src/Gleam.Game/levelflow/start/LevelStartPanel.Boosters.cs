/*
 * Runs the booster buttons of the start panel and its two video buttons. A tap on a booster
 * toggles it, or offers a pack when the stock is empty, and SyncBoostersButton then redraws the
 * slots from the stock and the toggles. The video buttons lead to WatchVideo, which records a
 * prize and presses Play. InitBoosters has to run before the rest, as it collects the slots and
 * spinners.
 */
namespace Gleam.Game;

// The slots of the pre-game boosters, and the video that earns a prize at the level's start.
public sealed partial class LevelStartPanel
{
    const int PACK_SIZE = 3;
    const int LEVELS_BEFORE_VIDEOS = 6;
    const float VIDEO_CHECK_PERIOD = 1;
    const int VIDEO_QUESTION_ID = 2;
    const string VIDEO_QUESTION = "Watch a video AD to Start the level with a Free Booster?";

    readonly List<Node> video_spinners = [];
    List<BoosterSlot> booster_slots = [];
    float video_check_time;

    static bool IsVideoOnOffer => PlayerData.GetMaxLevelCompleted() >= LEVELS_BEFORE_VIDEOS && SDKManager.Get().HasRewardVideo(true);

    public void OnClickBoosterButton(int i)
    {
        Audio.Play("click");
        // A booster that is out of stock cannot be toggled here; the tap opens the offer instead.
        if (PlayerData.GetPreGameBoosterCount(i) <= 0)
        {
            OfferPack(i);
            return;
        }

        booster_buttons_toggled[i] = !booster_buttons_toggled[i];
        SyncBoostersButton();
    }

    public void SyncBoostersButton()
    {
        foreach (var slot in booster_slots) slot.Show(PlayerData.GetPreGameBoosterCount(slot.Id), booster_buttons_toggled[slot.Id]);
    }

    void InitBoosters()
    {
        booster_slots = Node.GetAllInChildren<BoosterSlot>();
        foreach (var slot in booster_slots) slot.Node.Get<Button>().Clicked += () => OnClickBoosterButton(slot.Id);

        // The start layout asks before it plays the video, while the retry layout plays it at
        // once.
        BindVideoButton(Mode.Start, AskToWatchVideo);
        BindVideoButton(Mode.RetryHelp, WatchVideo);
    }

    void BindVideoButton(Mode layout, Action on_click)
    {
        // The offer is checked again at the click, because the spinner is refreshed only once per
        // period and may lag behind.
        var button = Node.Require(layout.Part).OnClick("play_video_button", () =>
        {
            if (IsVideoOnOffer) on_click();
        });
        // The parent of the spinner is kept, so what surrounds it is switched along with it.
        video_spinners.Add(button.Node.Require("spin").Parent!);
    }

    void OfferPack(int i)
    {
        var game = LevelMapGameBase.Get();
        BuyBoosterPanel.instance.SetUp(game.PreGameBoostName[i], game.PreGameBoostPrice[i], AddPack, game.PreGameBoostSprite[i]);
        Add(this);
        AddAndPop(BuyBoosterPanel.instance);

        // Runs as the callback of the purchase, and redraws the slots so that the plus gives way
        // to the new count.
        void AddPack()
        {
            PlayerData.AddPreGameBoosterCount(i, PACK_SIZE, bought: true);
            SyncBoostersButton();
        }
    }

    void AskToWatchVideo() => RewardVideoConfirmPanel.instance.TryShowWithAction(VIDEO_QUESTION, VIDEO_QUESTION_ID, WatchVideo, null);

    void WatchVideo()
    {
        // The prize is recorded before Play is pressed, so that it is already owed when the start
        // gets under way. The event below is logged on the request, without waiting for this
        // callback.
        SDKManager.Get().ShowRewardVideo(() =>
        {
            StartBoostAdPanel.OweStartPrize();
            OnClickPlayButton(true);
        });
        SDKManager.Get().LogEvent("rv_level_start_panel_boost");
    }

    void StepVideoButtons()
    {
        // The time starts at 0, so the first step checks at once and later ones about once a
        // second.
        video_check_time -= Time.Delta;
        if (video_check_time > 0) return;

        video_check_time = VIDEO_CHECK_PERIOD;
        foreach (var spinner in video_spinners) spinner.SetActive(!IsVideoOnOffer);
    }
}
