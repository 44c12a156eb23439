using System.Globalization;

namespace Gleam.Game;

/// <summary>
/// The map of levels: it places the camera and the avatar each time it is shown, and then plays the after-level sequence.
/// </summary>
public sealed partial class LevelMap
{
    /// <summary>The camera looks this many levels past its target, which puts the target below the middle of the screen.</summary>
    public const int CAMERA_LEAD = 2;

    const string UNOPENED_LEVEL_MESSAGE = "Level {0} could not be opened: its file is damaged or missing. Reinstalling the game mends it.";

    public readonly LevelMapScroller level_map_scroller;
    public readonly LevelMapPlayerAvatar level_map_player_avatar;
    public readonly LevelButtonCaretAnimation level_map_carets;
    public readonly MapGift map_gift;

    readonly LevelMapHud hud;
    readonly AvatarInfo avatar_info;
    readonly Node finger;
    bool initted;

    public LevelMap(Node root)
    {
        level_map_scroller = new LevelMapScroller(this);
        level_map_player_avatar = root.Require<LevelMapPlayerAvatar>("player_avatar");
        level_map_carets = root.GetInChildren<LevelButtonCaretAnimation>();
        map_gift = root.GetInChildren<MapGift>();
        hud = root.GetInChildren<LevelMapHud>();
        avatar_info = root.GetInChildren<AvatarInfo>();
        finger = root.Require("finger");
    }

    /// <summary>The level that the player is to play next.</summary>
    public static int NextLevel => Math.Min(PlayerData.GetMaxLevelCompleted() + 1, LevelMapRules.LAST_LEVEL);

    /// <summary>After the display, which must see a sideways flick before the scroller takes it for a drag.</summary>
    public override int StepOrder => 1;

    /// <summary>The map, for its own parts, which exist only while it does.</summary>
    internal static LevelMap Current => instance ?? throw new InvalidOperationException("The map is not loaded.");

    internal static bool IsPopupOpen => PanelBase.current[PanelBase.POPUPS] is not null;

    internal static PanelBase? OpenScreen => PanelBase.current[PanelBase.SCREENS];

    public void Show()
    {
        Node.SetActive(true);
        Init();
        OnStart();
        SceneChanger.Get().SyncPos();
    }

    public void Hide()
    {
        HideLeagueAvatars();
        Node.SetActive(false);
    }

    public bool CanClickHUDButton() =>
        !SceneChanger.Get().is_running && !level_map_scroller.IsDragging && !HasPendingSteps && !play_animating;

    public override void Step()
    {
        if (Input.Pressed && !IsPopupOpen) clicked_skip_speed = true;
        level_map_scroller.ManagedUpdate();
        UpdateLeagueAvatars();

        // There is one gift popup, and a step must not put another gift into it over the balloon's.
        if (!hud.hot_air_ball.IsBusy) ActionsUpdate();

        UpdateFinger();
        if (Input.BackPressed) OnBackKey();
    }

    protected override void OnCreate() => Singleton<LevelMap>.Instance = this;

    protected override void Start() => SceneRoots.ShowMap();

    void Init()
    {
        if (initted) return;
        initted = true;

        PanelsCanvas.Get();
        level_map_scroller.Create();
        hud.Init();
        AddAvatarButton(level_map_player_avatar);
        LevelMapGameBase.Get().BindLevepMap();
    }

    void OnStart()
    {
        if (avatar_next_level > LevelMapRules.LAST_LEVEL) avatar_next_level = 0;
        clicked_skip_speed = skip_speed_can_run = play_animating = false;
        override_on_click_level_button.Clear();
        map_gift.Hide();
        level_map_player_avatar.Node.SetActive(false);

        SceneChanger.Get().after_scene_change -= after_scene_change;
        SceneChanger.Get().after_scene_change += after_scene_change;

        // A first level that cannot be read would be tried again on every return to the map.
        if (PlayerData.GetMaxLevelCompleted() > 0 || LevelMapGameBase.unopened_level > 0) SetScene();
        else SkipToFirstLevel();
    }

    void SetScene()
    {
        // After a new highest win the avatar starts on the level just won, and the sequence makes it jump.
        bool will_jump = avatar_next_level >= 2;
        int avatar_level = will_jump ? avatar_next_level - 1 : NextLevel;
        int camera_level = !will_jump && last_played_level > 0 ? last_played_level : avatar_level;

        level_map_scroller.GoToButton(Math.Min(camera_level, LevelMapRules.LAST_LEVEL) + CAMERA_LEAD);
        level_map_player_avatar.ShowAtLevel(avatar_level);
        hud.OnMapShow();
        level_map_carets.Refresh();
        level_map_scroller.PlayShowButtonsAnim();
        avatar_info.Hide();
    }

    static void SkipToFirstLevel()
    {
        LevelStartPanel.instance.SetStartLevel(1);
        LevelStartPanel.instance.OnClickPlayButton(show_scene_changer: false);
        SceneChanger.Get().current_scene_name = SceneNames.GAME;
    }

    void after_scene_change(string scene_name)
    {
        SceneChanger.Get().after_scene_change -= after_scene_change;
        if (Node.ActiveSelf) OnMapShow();
    }

    void OnMapShow()
    {
        TellOfUnopenedLevel();
        hud.OnMapShow();
        RunNext(new AfterLevelSequence(this, hud).Build());
        skip_speed_can_run = true;
    }

    static void TellOfUnopenedLevel()
    {
        int level = LevelMapGameBase.unopened_level;
        if (level <= 0) return;
        LevelMapGameBase.unopened_level = 0;
        FadeTextMessage.Get().ShowMessage(string.Format(CultureInfo.InvariantCulture, UNOPENED_LEVEL_MESSAGE, level));
    }
}
