/*
 * Runs the balloon through two separate states: how long it stays, and how far its offer has come.
 * Refresh hides it and reopens the offer, and TryShow brings it in once a video is ready. Step
 * then waits for an idle map, counts down and sends it away. A tap leads from the question to the
 * video and on to the gift, and EndOffer closes the offer and starts the departure.
 */
namespace Gleam.Game;

/// <summary>
/// The balloon that offers a gift for a video, once each time the map is shown. Left alone it counts down and floats away.
/// </summary>
public sealed class HotAirBall : Component
{
    public const int GIFT_LOOK = 14;

    const string PRIZE_SOURCE = "hot_air_baloon";
    const string QUESTION = "Watch a video AD and claim the free gift?";
    const int CONFIRMATION_ID = 3;

    const float STAY_SECONDS = 15;
    const float COUNTED_SECONDS = 5;
    const float SWAY_PERIOD = 40;
    const float SWAY_DELAY = 0.2f;
    const float BARS_BELOW_TOP = 1.5f;

    /// <summary>The time of the last gift.</summary>
    static readonly StoredInt last_reward = new("lastballoonad");

    readonly Animator mator;
    readonly Label count_text;
    readonly Node finger;
    readonly Node top_ui_rect;

    Stay hide_state;
    Offer offer;
    bool show_refresh;
    bool wait_for_all_actions_to_finish;
    /// <summary>
    /// Seconds left to stay; it runs on below zero to time the leaving clip.
    /// </summary>
    float hide_time;
    float move_time;

    public HotAirBall(Node node, Node top_bar)
    {
        mator = node.Require<Animator>("holder");
        count_text = node.Require<Label>("count_text");
        finger = node.Require("finger_g");
        top_ui_rect = top_bar;
        node.OnClick("click_button", OnClick);
    }

    enum Stay { WaitingForIdleMap, CountingDown, Leaving }

    /// <summary>
    /// Only Open accepts a tap, and Over lasts until the next Refresh.
    /// </summary>
    enum Offer { Open, Asking, Watching, Gift, Over }

    /// <summary>The balloon's question, video or gift is on the screen.</summary>
    public bool IsBusy => offer is Offer.Watching or Offer.Gift || (offer == Offer.Asking && LevelMap.IsPopupOpen);

    static LevelMap Map => LevelMap.Current;

    static bool HasVideo => SDKManager.Get().HasRewardVideo(false);

    public void Refresh()
    {
        Node.SetActive(false);
        count_text.Node.SetActive(false);
        show_refresh = true;
        offer = Offer.Open;
    }

    public void TryShow()
    {
        // A refused call leaves show_refresh set, so a later call can still bring the balloon in
        // when a video becomes ready.
        if (!show_refresh || TimeParser.GetTimeStamp() <= last_reward.Stamp() || !HasVideo) return;

        show_refresh = wait_for_all_actions_to_finish = false;
        (hide_state, hide_time, move_time) = (Stay.WaitingForIdleMap, STAY_SECONDS, -SWAY_DELAY);
        Node.SetActive(true);
        mator.Play(HotAirBallLayout.SHOW.Name);
        // Places the balloon at once, rather than leaving it at its old spot until the first Step.
        Sway();
    }

    /// <summary>The after-level sequence goes on to its panels, so from here taps wait until it is over.</summary>
    public void CheckClickMapFlowA(LevelMapTimedAction step)
    {
        wait_for_all_actions_to_finish = true;
        step.Finish();
    }

    public override void Step()
    {
        // The question was closed without starting a video, so the balloon can be tapped again.
        // ShowVideo moves on to Watching, which keeps this from undoing an accepted offer.
        if (offer == Offer.Asking && !LevelMap.IsPopupOpen) offer = Offer.Open;
        if (hide_state == Stay.WaitingForIdleMap && !Map.HasPendingSteps && !LevelMap.IsPopupOpen) hide_state = Stay.CountingDown;
        if (hide_state != Stay.WaitingForIdleMap) CountDown();
        move_time += Time.Delta;
        Sway();
    }

    void CountDown()
    {
        hide_time -= Time.Delta;
        count_text.Node.SetActive(hide_time <= COUNTED_SECONDS);
        // Rounding up shows 5 for 4.2 seconds left, and the floor of 0 covers the time spent
        // leaving.
        count_text.SetNumber(Math.Max(0, (int)MathF.Ceiling(hide_time)));

        // The state check lets the leaving clip start only once, though hide_time stays below zero
        // afterwards.
        if (hide_time <= 0 && hide_state == Stay.CountingDown)
        {
            hide_state = Stay.Leaving;
            finger.SetActive(false);
            mator.Play(HotAirBallLayout.HIDE.Name);
        }
        // The node stays active until the clip has had its full length to play.
        if (hide_time <= -HotAirBallLayout.HIDE.Length) Node.SetActive(false);
    }

    /// <summary>
    /// One world unit to either side, reaching the first side after 10 s. The start at -SWAY_DELAY
    /// holds it centred for 0.2 s. The height is read from the top bar each time, so the balloon
    /// follows it.
    /// </summary>
    void Sway() => Node.At(
        View.UnitsPerWorld * MathF.Sin(MathF.Tau * MathF.Max(0, move_time) / SWAY_PERIOD),
        top_ui_rect.LocalPosition.Y - BARS_BELOW_TOP * top_ui_rect.Height);

    void OnClick()
    {
        // Pending map steps block a tap only after CheckClickMapFlowA has run; before that the
        // balloon can be tapped between them.
        bool map_is_busy = LevelMap.IsPopupOpen || SceneChanger.Get().is_running || Map.play_animating
            || Map.level_map_scroller.IsDragging || (wait_for_all_actions_to_finish && Map.HasPendingSteps);
        if (offer != Offer.Open || hide_state == Stay.Leaving || map_is_busy || !HasVideo) return;

        offer = Offer.Asking;
        RewardVideoConfirmPanel.instance.TryShowWithAction(QUESTION, CONFIRMATION_ID, ShowVideo, null);
    }

    void ShowVideo()
    {
        offer = Offer.Watching;
        SDKManager.Get().ShowRewardVideo(OnReward, OnVideoClosed);
        SDKManager.Get().LogEvent("rv_balloon");
    }

    void OnReward()
    {
        // Set first, so that OnVideoClosed sees a gift in progress and leaves the ending to the
        // panel's on_finish.
        offer = Offer.Gift;
        GiftAnimObj.Get().ShowOver(GIFT_LOOK, Node.Require("gift"));
        var prize = Prize.GetRandomSmallPrize(PRIZE_SOURCE, [Prize.ID_COIN, Prize.ID_LIVES]);
        GiftCollectPanel.instance.Present([prize], on_finish: EndOffer);
        last_reward.Value = TimeParser.GetTimeStamp();
    }

    void OnVideoClosed()
    {
        // Without a reward nothing else would end the offer, so closing the video does.
        if (offer != Offer.Gift) EndOffer();
    }

    void EndOffer()
    {
        offer = Offer.Over;
        // Makes the next Step start the departure, even if the countdown had not begun. A balloon
        // already leaving keeps its own time, so its clip is not restarted.
        if (hide_time > 0) (hide_state, hide_time) = (Stay.CountingDown, 0);
    }
}
