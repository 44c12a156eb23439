namespace Gleam.Game;

/// <summary>
/// The controller of the board: it starts a level, turns taps into matches and blasts, keeps moves, goals and score,
/// and ends the level. This file holds its set-up and its frame; each of the others holds one rule of play.
/// </summary>
public sealed partial class QX_Game : LevelMapGameBase, IBoardController
{
    /// <summary>For filming the game: a finger acts out each tap, and the win skips its count.</summary>
    public bool IS_RECORDING { get; set; }

    readonly TimedActionQueue timed_actions = new();
    Node cvs = null!;
    bool last_fives_moves_sound;

    public static QX_Game instance => Singleton<QX_Game>.Instance!;

    public QX_World world { get; private set; } = null!;

    public QX_GameTopBar top_bar { get; private set; } = null!;

    public QX_GameBottomBar bottom_bar { get; private set; } = null!;

    public QX_TutorialManager tutorial_manager { get; private set; } = null!;

    public int max_moves { get; set; }

    public int moves_used { get; private set; }

    public int MovesLeft => max_moves - moves_used;

    /// <summary>The level has ended, or waits for the answer to the offer of more moves.</summary>
    public bool game_over { get; private set; }

    public float TopBarEdge => top_bar.GetWorldEdge().Y;

    public float BottomBarEdge => bottom_bar.GetWorldEdge().Y;

    public float BottomBarHeight => bottom_bar.GetHeight();

    // Ahead of the popups and the tutorial overlay, or the click that closes one of them would also reach the board.
    public override int StepOrder => -100;

    /// <summary>Nothing covers the board, and there is a move to make and a goal to reach.</summary>
    public bool IsPlayOpen => !IsIntroShowing && !IsPopupOpen && MovesLeft > 0 && !game_over && !DidWin();

    /// <summary>A tap on the board would be looked at.</summary>
    public bool AcceptsTaps => IsPlayOpen && !bottom_booster_active;

    static bool IsPopupOpen => PanelBase.current[PanelBase.POPUPS] is not null;

    static QX_Pool Pool => QX_Pool.instance;

    bool IsIntroShowing => objectives_pending || tutorial_manager.Node.ActiveSelf;

    float BallSize => world.GetBallSize();

    public override void Init()
    {
        PreGameBoostName = ["Rocket", "Cross", "Bomb"];
        PanelsCanvas.Get();
        Singleton<QX_Game>.Instance = this;
        Node.GetInChildren<QX_Pool>().Init();

        cvs = Node.Require("Canvas");
        Node bars = cvs.Require("canvas_rect");
        top_bar = bars.GetInChildren<QX_GameTopBar>();
        top_bar.Init();
        bottom_bar = bars.GetInChildren<QX_GameBottomBar>();
        bottom_bar.Init();
        bottom_bar.Position();

        tutorial_manager = Node.GetInChildren<QX_TutorialManager>();
        level_2_tut_obj = Node.Require("tutorial_2_panel");
        finger = Node.Require("hint_finger").Get<FingerAnim>();

        world = Node.Add<QX_World>();
        world.Init(this);
        on_level_end += world.OnLevelEnd;
    }

    public override void Show()
    {
        Camera.Position = Vector2.Zero;
        FollowCamera();
        SceneChanger.Get().SyncPos();
        Node.SetActive(true);
        Play();
    }

    public override void Hide() => Node.SetActive(false);

    public override void Step()
    {
        var scene_changer = SceneChanger.Get();
        if (has_level)
        {
            StepPlay();
            KeepMetGoals();
            if (Input.BackPressed && !scene_changer.is_running) OnBackKey();
        }
        else if (!scene_changer.is_running)
        {
            // The level could not be read, so there is nothing to stay for.
            scene_changer.ChangeScene(SceneNames.LEVEL_MAP);
        }
    }

    public override void LateStep() => FollowCamera();

    public void AddTimedAction(Action action, float seconds) => timed_actions.Add(action, seconds);

    void StepPlay()
    {
        world.ManagedUpdate();
        timed_actions.Step(Time.Delta);
        PlayBoostersUpdate();
        bool move_made = MatchUpdate();
        KeyAndChainUpdate();
        BringDownUpdate();
        SpinBarsUpdate();
        MergeBoostersUpdate();
        GoldenBoosterBlocksGlowUpdate();
        MergeBallsToCenterUpdate();
        MergeBoostersToCenterUpdate();
        AddBoosterUpdate();
        MagicTimeUpdate();
        ObjectivesShowUpdate();
        FingerUpdate();
        TutorialUpdate();
        if (move_made) CommitMove();
        CountDownEndCheck();
    }

    void CommitMove()
    {
        moves_used++;
        world.OnMoveMade();
        bottom_bar.OnMoveMade();
        if (MovesLeft <= QX_GameTopBar.WARNING_MOVES && !last_fives_moves_sound)
        {
            last_fives_moves_sound = true;
            Audio.Play("qx_moves_warning");
        }
        ShowMovesLeft();
    }

    void ShowMovesLeft() => top_bar.SetMoveNumber(MovesLeft);

    void OnBackKey()
    {
        if (BlackLoadingPanel.IsActive()) return;
        if (PanelBase.current[PanelBase.POPUPS] is { } popup)
        {
            popup.OnClickExitButton();
        }
        else if (!game_over && !world.camera_moving && !IsIntroShowing)
        {
            top_bar.OnClickSettingsMenu();
        }
    }

    void FollowCamera()
    {
        foreach (Node overlay in (ReadOnlySpan<Node>)[cvs, level_2_tut_obj, tutorial_manager.Node])
            overlay.Position = overlay.Position.WithY(Camera.Position.Y);
    }
}
