/*
 * Holds the panel's state and runs its life from Init to Hide. The mode, level and strip rows must
 * be set before Show, which winds the stars back, fits the frame to the strip and hides the
 * finger. OnShowFinish then starts the mascot and stars, and Step drives the delayed action, video
 * buttons and finger. Clicks on the Play and exit buttons pass through PassGate, and the mode
 * decides whether leaving closes the panel or goes to the map.
 */
namespace Gleam.Game;

/// <summary>
/// The one popup through which every level is entered and left. A set-up call chooses its layout (start, restart, retry-help or
/// win); the caller then adds and pops it.
/// </summary>
public sealed partial class LevelStartPanel : PanelBase
{
    const float DELAYED_ACTION_TIME = 0.55f;

    /// <summary>By pre-game booster. A toggle stays on, from one opening to the next, until a level's start uses it.</summary>
    public readonly bool[] booster_buttons_toggled = new bool[LevelStartPanelLayout.BOOSTER_COUNT];

    /// <summary>The level that the panel is about.</summary>
    public int current_level = -1;

    /// <summary>Keeps Play after a win going straight on to the next level.</summary>
    public bool force_no_map = true;

    Node body = null!;
    Node[] frames = [];
    StarRow stars = null!;
    ProgressStrip strip = null!;
    PanelMascot mascot = null!;

    Mode mode = Mode.Start;
    int go_to_level = -1;
    bool on_play_go_to_map;
    bool try_show_interstitial;
    StripRows strip_rows;
    Action? on_show_finish_delayed;
    float on_show_finish_delayed_time;

    public static LevelStartPanel instance => Singleton<LevelStartPanel>.Instance!;

    /// <summary>
    /// While either offer is up, the mascot counts as covered and OnClickExitButton does nothing.
    /// </summary>
    static bool IsOfferShown => HardLevelOfferPanel.instance.Node.ActiveSelf || DontGiveUpOfferPanel.instance.Node.ActiveSelf;

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<LevelStartPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        body = Node.Require("body");
        frames = [.. Mode.FRAMES.Select(Node.Require)];
        stars = Node.GetInChildren<StarRow>();
        strip = Node.GetInChildren<ProgressStrip>();
        mascot = Node.Add(new PanelMascot(this) { IsCoveredInPlace = static () => IsOfferShown });

        // Each frame has its own exit button and each part its own Play button, so a new layout
        // must be listed in Mode.FRAMES and Mode.PARTS to have them wired.
        foreach (var frame in frames) frame.OnClick("exit_button", () => PassGate(Leave));
        foreach (string part in Mode.PARTS) Node.Require(part).OnClick("play_button", () => PassGate(() => OnClickPlayButton(true)));
        Node.OnClick("retry_help_button", OnClickRetryHelpButton);
        Node.OnClick("piggy_parent", OnClickPiggy);
        InitBoosters();
        InitFinger();
    }

    public override void Show()
    {
        stars.Rewind();
        SyncBoostersButton();
        video_check_time = 0;
        BottomSync();
        Node.Require("start_with_booster").SetActive(booster_tut);
        ShowCrossPromotion();
        SetHardLevel(HardLook.IsHard(current_level));
        HideFinger();
        base.Show();
    }

    public override void OnShowFinish()
    {
        mascot.Show(slide: 1);
        stars.Play();
        if (booster_tut) finger_time = float.MaxValue;
    }

    public override void Hide()
    {
        // Drops an action still counting down, so a clip queued by FeedPiggy doesn't start after
        // the panel has been hidden.
        on_show_finish_delayed = null;
        mascot.Hide(slide: 1);
        booster_tut = false;
        HardLevelOfferPanel.instance.Node.SetActive(false);
        base.Hide();
    }

    public override void OnClickExitButton()
    {
        if (!IsOfferShown && !OfferPurchase.IsBusy) Leave();
    }

    public override void Step()
    {
        StepDelayedAction();
        StepVideoButtons();
        StepFinger();
        base.Step();
    }

    public void SetHardLevel(bool is_hard)
    {
        HardLook.Apply(Node, is_hard);
        foreach (var frame in frames) frame.SetText("title", $"{(is_hard ? "Hard " : "")}Level {current_level}");
        stars.SetHard(is_hard);
    }

    void BottomSync()
    {
        var frame = Node.Require(mode.Frame);
        // The strip is filled first because its height, 0 with no rows, decides where the body is
        // centred.
        float strip_height = strip.Show(frame, current_level, strip_rows);
        LevelStartPanelLayout.Arrange(body, frame, strip_height);
    }

    void ShowCrossPromotion()
    {
        var button = Node.Require<Button>("cp_button");
        // On the start layout the && stops short, so CP isn't asked for a button.
        button.Node.SetActive(mode != Mode.Start && CP.Get().SetButton(button, Node.Require<Image>("cp_icon")));
    }

    void Leave()
    {
        if (mode == Mode.Start) base.OnClickExitButton();
        else LeaveForMap();
    }

    void LeaveForMap()
    {
        SceneChanger.Get().ChangeScene(SceneNames.LEVEL_MAP);
        Pop(POPUPS);
    }

    /// <summary>
    /// Only one action can wait: a second call replaces the first and restarts the 0.55 seconds.
    /// The clock is this panel's Step, so it runs only while the panel is stepped.
    /// </summary>
    void RunAfterShow(Action action) => (on_show_finish_delayed, on_show_finish_delayed_time) = (action, DELAYED_ACTION_TIME);

    void StepDelayedAction()
    {
        // The time goes on falling below zero with nothing queued; RunAfterShow sets it afresh.
        on_show_finish_delayed_time -= Time.Delta;
        if (on_show_finish_delayed_time <= 0) OneShot.Fire(ref on_show_finish_delayed);
    }
}
