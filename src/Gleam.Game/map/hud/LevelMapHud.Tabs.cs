namespace Gleam.Game;

// The bar of tabs. Each tab but home has a full screen, whose place from left to right is the tab's id.
public sealed partial class LevelMapHud
{
    public const int TAB_SHOP = 0;
    public const int TAB_LIVES = 1;
    public const int TAB_HOME = PanelBase.HOME_PRIORITY;
    public const int TAB_TEAMS = 3;
    public const int TAB_TOP_PLAYERS = 4;

    public readonly Node bottom_play_level_button = root.Require("play_button");

    readonly TabBar tab_bar = new(root.Require("bottom"));
    readonly TabSwipe swipe = new();
    readonly Node team_button_sync_obj = root.Require("team_button_sync_obj");
    bool team_button_clicked;

    public int selected_bottom_button_id { get; private set; } = TAB_HOME;

    internal static bool IsPlayerSynced => Connection.Get().sync_player_made;

    static bool CanUseBar => LevelMap.Current.CanClickHUDButton() && !LevelMap.Current.level_map_scroller.is_clicked_down;

    public static PanelBase? GetPanelById(int tab_id) => PanelsCanvas.Get().ScreenAt(tab_id);

    /// <param name="force">Set by the swipe, which makes no click and is itself the gesture that holds other requests back.</param>
    public void OnClickBottomButton(int idx, bool force)
    {
        if (!CanUseBar || (swipe.IsUnderWay && !force)) return;
        if (!force) Audio.Play("click");
        if (selected_bottom_button_id == TAB_SHOP && PanelBase.list[PanelBase.POPUPS].Count > 0) PanelBase.Pop(PanelBase.POPUPS);

        if (idx != selected_bottom_button_id) SelectTab(idx != TAB_TEAMS || AskForTeams() ? idx : TAB_HOME);
        else if (idx == TAB_HOME) LevelMap.OpenStartPanel(LevelMap.NextLevel);
        else SelectTab(TAB_HOME);

        BottomButtonsSync();
    }

    /// <summary>Closes the open screen, whatever the map is busy with.</summary>
    public void ReturnHome()
    {
        SelectTab(TAB_HOME);
        BottomButtonsSync();
    }

    /// <summary>
    /// Whether the teams screen can open. Until the server knows the player it cannot, and its tab shows a spinner.
    /// </summary>
    internal bool AskForTeams()
    {
        team_button_clicked = true;
        refresh_update_seconds = 0;
        return IsPlayerSynced;
    }

    void BottomBarInit()
    {
        foreach (var (id, tab) in tab_bar.tabs.Index()) tab.Get<Button>().Clicked += () => OnClickBottomButton(id, force: false);
        bottom_play_level_button.Get<Button>().Clicked += OnClickPlay;
        BottomButtonsSync();
        tab_bar.Ease(1);
    }

    void SelectTab(int tab_id)
    {
        selected_bottom_button_id = tab_id;
        if (GetPanelById(tab_id) is { } screen) PanelBase.Add(screen);
        PanelBase.Pop(PanelBase.SCREENS);
    }

    void OnClickPlay()
    {
        if (!CanUseBar || swipe.IsUnderWay) return;
        LevelMap.StopFingerHint();
        LevelMap.OpenStartPanel(LevelMap.NextLevel);
    }

    void BottomButtonsSync() => tab_bar.Select(selected_bottom_button_id);

    void UpdateBottomButtons() => tab_bar.Ease(TabBar.EASING);

    void RefreshTabDots()
    {
        ShowDot(TAB_TEAMS, TeamsPanel.CanShowChatIndication());
        ShowDot(TAB_SHOP, IAPPanel.CanShowAdIndication());
    }

    void ShowDot(int tab_id, bool has_news) =>
        tab_bar.tabs[tab_id].Require("notify").SetActive(has_news && tab_id != selected_bottom_button_id);
}
