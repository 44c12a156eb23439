namespace Gleam.Game;

/// <summary>The screen on which a player finds, creates and lives in a team. Its tabs follow whether the player is in one.</summary>
public sealed class TeamsPanel : PanelBase
{
    public const int UNLOCK_LEVEL = 10;

    internal const float REFETCH_SECONDS = 30;

    Tab teams_tab, create_tab, search_tab, my_team_tab, chat_tab;
    Node level_restrict_content = null!;
    Node chat_dot = null!;
    TeamListTab team_list = null!;
    CreateTeamTab create = null!;
    int last_my_team_id = Membership.NO_TEAM;

    public static TeamsPanel instance => Singleton<TeamsPanel>.Instance!;

    internal MyTeamTab my_team { get; private set; } = null!;

    internal ChatTab chat { get; private set; } = null!;

    internal ActionPopup action_popup { get; private set; } = null!;

    public static bool IsLevelRestrict() => PlayerData.GetMaxLevelCompleted() < UNLOCK_LEVEL;

    /// <summary>Whether the player could ask for lives now.</summary>
    public static bool CanShowChatIndication() =>
        TeamHelp.SecondsUntilAsking <= 0 && Connection.Get().sync_player_made && !IsLevelRestrict() && !LivesStoragePanel.IsFull;

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<TeamsPanel>.Instance = this;
        action_popup = Node.GetInChildren<ActionPopup>();
        level_restrict_content = Node.Require("level_restrict_content");

        teams_tab = BindTab("teams", OnClickTopTeams);
        create_tab = BindTab("create", OnClickTopCreate);
        search_tab = BindTab("search", OnClickTopSearch);
        my_team_tab = BindTab("my_team", OnClickTopMyTeam);
        chat_tab = BindTab("chat", () => OnClickTopChat(force: false));
        chat_dot = chat_tab.button.Require("notify");

        team_list = new TeamListTab(teams_tab.content);
        create = new CreateTeamTab(this, create_tab.content, create_tab.button);
        TeamSearchTab.Bind(search_tab.top, search_tab.content);
        my_team = new MyTeamTab(this, my_team_tab.top, my_team_tab.content, chat_tab.top);
        chat = new ChatTab(this, chat_tab.content);
        base.Init(canvas_id, canvas_draw_order);
    }

    public override void Show()
    {
        action_popup.Hide();
        RefreshTeamStatus(force: NoticeTeamChange());
        base.Show();
    }

    public override void Step()
    {
        if (NoticeTeamChange()) RefreshTeamStatus(force: true);
        team_list.Step();
        create.CreateTeamUpdate();
        my_team.Step();
        chat.Step();
        chat_dot.SetActive(!chat_tab.content.ActiveSelf && CanShowChatIndication());
        base.Step();
    }

    /// <summary>Lets the team list be fetched again, and fetches it if it is on show.</summary>
    internal void ForgetTeamListWait()
    {
        team_list.throttle.ClearWait();
        if (IsCurrent) team_list.GetTeamsData(force: true);
    }

    /// <summary>
    /// The server does not count the player in the stored team. A leader may have let them into another team since the
    /// last sync, and a leave would take them out of that one; so the server is asked first, and only a player whom it
    /// counts in no team gives the stored team up, whatever the answer to the leave.
    /// </summary>
    internal void LeaveWrongTeam(FetchThrottle throttle)
    {
        int stored_id = PlayerData.GetTeamID();
        throttle.sync = true;
        Connection.Get().SyncLocalPlayerState(stored =>
        {
            if (stored && !PlayerData.HasTeam)
            {
                LeaveTeam(throttle);
                return;
            }

            throttle.sync = false;
            if (!stored) Messages.ErrorOver(this);
            else if (PlayerData.GetTeamID() != stored_id) TeamInfoPanel.OnTeamChange();
        });
    }

    void LeaveTeam(FetchThrottle throttle)
    {
        Connection.Get().ChangeTeam(Membership.NO_TEAM, (text, error) =>
        {
            throttle.sync = false;

            // The chat and the members may both find out, and a second press of the home tab would start a level.
            if (!error && LevelMapHud.instance is { selected_bottom_button_id: not LevelMapHud.TAB_HOME } hud)
                hud.OnClickBottomButton(LevelMapHud.TAB_HOME, force: false);
            if (!error && Membership.TryStore(JsonView.Parse(text))) return;

            PlayerData.SetTeamID(Membership.NO_TEAM);
            Messages.ErrorOver(this);
        });
    }

    /// <summary>A swipe draws the screen in before it is shown.</summary>
    protected override void OnEnable() => ShowTabsOfStatus();

    Tab BindTab(string name, Action on_click) => new(
        Node.Require("tabs").OnClick($"{name}_button", on_click).Node,
        Node.Require($"{name}_top_parent"),
        Node.Require($"{name}_content"));

    bool NoticeTeamChange()
    {
        if (PlayerData.GetTeamID() == last_my_team_id) return false;
        last_my_team_id = PlayerData.GetTeamID();
        chat.Clear();
        my_team.Clear();
        return true;
    }

    void RefreshTeamStatus(bool force)
    {
        action_popup.Hide();
        ShowTabsOfStatus();
        if (PlayerData.HasTeam)
        {
            OnClickTopChat(force);
            my_team.GetMyTeamData(force);
        }
        else
        {
            OnClickTopTeams();
            team_list.GetTeamsData(force);
        }
    }

    void ShowTabsOfStatus()
    {
        bool has_team = PlayerData.HasTeam;
        teams_tab.button.SetActive(!has_team);
        create_tab.button.SetActive(!has_team);
        my_team_tab.button.SetActive(has_team);
        chat_tab.button.SetActive(has_team);
        ShowOnly(has_team ? chat_tab : teams_tab);
    }

    void OnClickTopTeams() => Open(teams_tab);

    void OnClickTopCreate() => Open(create_tab);

    void OnClickTopSearch() => Open(search_tab);

    void OnClickTopMyTeam()
    {
        Open(my_team_tab);
        my_team.GetMyTeamData(force: false);
    }

    void OnClickTopChat(bool force)
    {
        Open(chat_tab);
        chat.SyncChat();
        chat.GetChatData(force);
    }

    void Open(Tab tab)
    {
        Audio.Play("click");
        ShowOnly(tab);
    }

    void ShowOnly(Tab chosen)
    {
        bool is_restricted = IsLevelRestrict();
        level_restrict_content.SetActive(is_restricted);
        foreach (var tab in (ReadOnlySpan<Tab>)[teams_tab, create_tab, search_tab, my_team_tab, chat_tab])
        {
            SocialWidgets.SetTopButtonGraphics(tab.button, tab == chosen);
            tab.top.SetActive(tab == chosen && !is_restricted);
            tab.content.SetActive(tab == chosen && !is_restricted);
        }
    }

    readonly record struct Tab(Node button, Node top, Node content);
}
