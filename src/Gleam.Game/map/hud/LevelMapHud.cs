namespace Gleam.Game;

/// <summary>The display over the map: the counters, the columns of event buttons, the balloon and the bar of tabs.</summary>
public sealed partial class LevelMapHud(Node root) : Component
{
    const float REFRESH_INTERVAL = 1;

    static readonly RunLocal<bool> contact_us_indication = new();

    public readonly XPBar xp_bar = root.GetInChildren<XPBar>();
    public readonly Node xp_bar_icon = root.Require("xp_icon");
    public readonly WinStreakButton win_streak_button = root.GetInChildren<WinStreakButton>();
    public readonly StarChestButton star_chest_button = root.GetInChildren<StarChestButton>();
    public readonly SpecialShopButton special_shop_button = root.GetInChildren<SpecialShopButton>();
    public readonly DailyEventButton daily_event_button = root.GetInChildren<DailyEventButton>();
    public readonly VipEventButton vip_event_button = root.GetInChildren<VipEventButton>();
    public readonly HotAirBall hot_air_ball = root.GetInChildren<HotAirBall>();

    public readonly Dictionary<int, PlayersLeagueButton> league_buttons =
        root.GetAllInChildren<PlayersLeagueButton>().ToDictionary(button => button.id);

    readonly List<EventButton> event_buttons = root.GetAllInChildren<EventButton>();
    readonly Node track_map = root.Require("track_map");
    readonly Node play_button_black = root.Require("play_button_black");
    readonly Node settings_button = root.Require("settings_button");
    readonly Node cp_button = root.Require("cp_button");

    float refresh_update_seconds;

    public static LevelMapHud? instance => Singleton<LevelMapHud>.Instance;

    internal static LevelMapHud Current => instance ?? throw new InvalidOperationException("The map is not loaded.");

    /// <summary>
    /// Unless it only syncs, notes that a reply from support waits. The settings button shows a dot while one does.
    /// </summary>
    public static void ShowContactUsIndication(bool sync)
    {
        if (!sync) contact_us_indication.Value = true;
        instance?.settings_button.Require("notify").SetActive(contact_us_indication.Value);
    }

    /// <summary>Whether a tap on the display counts now. If it does, this plays its click.</summary>
    internal static bool AcceptClick()
    {
        if (!LevelMap.Current.CanClickHUDButton()) return false;
        Audio.Play("click");
        return true;
    }

    internal static void OpenSettings() => PanelBase.AddAndPop(GameSettingsPanel.instance);

    internal static void OpenProfile() => PlayerProfilePanel.Open();

    public void Init()
    {
        Singleton<LevelMapHud>.Instance = this;
        TopBarInit();
        BottomBarInit();
        GiftButtonsInit();
        foreach (var button in event_buttons) button.Init();
        settings_button.Get<Button>().Clicked += OnClickSettingsButton;
        Enabled = true;
    }

    public void OnMapShow()
    {
        ShowContactUsIndication(sync: true);
        xp_bar.change_name_parent.Hide();
        xp_bar.Sync(level_up: false, effect: false);
        daily_gift_button.SetActive(false);
        foreach (var button in event_buttons) button.OnMapShow();
        hot_air_ball.Refresh();
        cp_button.SetActive(CP.Get().SetButton(cp_button.Get<Button>(), cp_button.Require<Image>("cp_icon")));
        BottomButtonsSync();
    }

    public override void Step()
    {
        refresh_update_seconds -= Time.Delta;
        if (refresh_update_seconds <= 0) RefreshSlowParts();

        UpdatePlayerBadge();
        UpdateLives();
        UpdateBottomButtons();
        swipe.Step(this);
    }

    public override void LateStep()
    {
        // The display stays on the camera, but these parts belong to the map and slide aside with it.
        float map_x = LevelMap.Current.Node.Position.X * View.UnitsPerWorld;
        track_map.LocalPosition = track_map.LocalPosition.WithX(map_x);
        play_button_black.LocalPosition = play_button_black.LocalPosition.WithX(map_x);
        team_button_sync_obj.SetActive(team_button_clicked && !IsPlayerSynced);
    }

    void RefreshSlowParts()
    {
        refresh_update_seconds = REFRESH_INTERVAL;
        HotAirBalloonUpdate();
        RefreshDailyGiftDot();
        RefreshTabDots();
        RefreshMedals();

        // Shown where the team lives, once nothing covers the counter that the coins fly to.
        if (LevelMap.Current.CanClickHUDButton() && !LevelMap.IsPopupOpen && coin_image.Node.ActiveInHierarchy)
            TeamInfoPanel.OfferFirstTeamPrize(tab_bar.tabs[TAB_TEAMS]);
    }

    void OnClickSettingsButton()
    {
        if (!AcceptClick()) return;
        OpenSettings();
        contact_us_indication.Value = false;
        ShowContactUsIndication(sync: true);
    }
}
