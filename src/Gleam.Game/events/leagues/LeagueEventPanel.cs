namespace Gleam.Game;

/// <summary>
/// One day of one league: the running day with its live standings, or a finished one with its reward.
/// A finished day is claimed by closing the panel.
/// </summary>
public sealed partial class LeagueEventPanel : EventPanel
{
    /// <summary>The league to show next.</summary>
    public int event_id = LeagueEvent.T_STAR_LEAGUE;

    /// <summary>Set for an introduction, whose OK must not send a player without a team off to the teams.</summary>
    public bool ignore_send_to_team_panel;

    LeagueEvent league = null!;
    IReadOnlyList<LeaguePlayerData> rows = [];
    int event_day;
    bool is_old;

    /// <summary>The player's rank, counted from 1; -1 without a row.</summary>
    int local_player_idx;

    TimeLeftText time_left_text = null!;
    LeagueList standings = null!;

    public static LeagueEventPanel instance => Singleton<LeagueEventPanel>.Instance!;

    static bool HasTeam => PlayerData.GetTeamID() > 0;

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<LeagueEventPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        time_left_text = new TimeLeftText(Node.Require<Label>("time_left_text")) { SecondsBelow = TimeParser.HOUR + 1 };
        standings = Node.Require<LeagueList>("list_panel");
        BindInfoSheet();
        Node.OnClick("ok_button", OnClickOk);
        Node.OnClick("exit_button", OnClickExitButton);
        foreach (var gift in TeamGifts.all) GiftView(gift).OnClick("claim_button", () => ClaimTeamChestGift(gift));
    }

    /// <summary>Opens the panel on the league's unclaimed day if it has one, and otherwise on its running day.</summary>
    public void TryShow() => AddAndPop(this);

    public override void Show()
    {
        ChooseDay();
        SetReward();
        Sync();
        base.Show();

        if (HasReward)
        {
            Audio.Play("league_win");
            ConfettiRain.Get().Show();
        }
        if (PlayerData.GetLastShowenLeagueEventDay(league.id) < event_day)
            PlayerData.SetLastShowenLeagueEventDay(league.id, event_day);
    }

    public override void Hide()
    {
        if (is_old) ClaimOnHide();
        ConfettiRain.Get().Hide();
        ignore_send_to_team_panel = false;
        base.Hide();
    }

    public override void Step()
    {
        if (league.GetDeltaTimeLeft(event_day) is > 0 and var seconds_left) time_left_text.Show(seconds_left);
        else time_left_text.Show("Finish");
        base.Step();
    }

    /// <summary>Leaving a finished day of the team gifts first opens each gift that was reached.</summary>
    public override void OnClickExitButton()
    {
        if (unopened_gifts.Count > 0) ClaimTeamChestGift(unopened_gifts.GetAt(0).Key);
        else base.OnClickExitButton();
    }

    void OnClickOk()
    {
        if (PlayerData.GetPlayerName().Length < LeagueEvent.SHORTEST_NAME)
        {
            Audio.Play("click");
            PlayerProfilePanel.Open();
        }
        else if (league.IsTeamEvent && !HasTeam && !ignore_send_to_team_panel)
        {
            FadeTextMessage.Get().ShowMessage("Join a Team to take part in the event", Camera.Position.Y + 1);
            LevelMapHud.instance?.OnClickBottomButton(LevelMapHud.TAB_TEAMS, false);
            base.OnClickExitButton();
        }
        else
        {
            OnClickExitButton();
        }
    }

    void ChooseDay()
    {
        league = LeagueEvent.Get(event_id);
        int unclaimed_day = league.GetUnclaimedDay();
        is_old = unclaimed_day > 0 && league.GetPlayersList(unclaimed_day).Count > 0;
        event_day = is_old ? unclaimed_day : league.GetCurrentDayID();
        rows = league.GetPlayersList(event_day);
        local_player_idx = rows.TakeWhile(row => !row.is_local).Count() is var ahead && ahead < rows.Count ? ahead + 1 : -1;
    }

    void Sync()
    {
        Node.SetText("title", league.GetTitleString());
        Node.SetText("info_text", league.GetInfoString());
        Node.Require("info_parent").Require<Image>("rule_icon").Sprite = league.GetScoreIcon();
        LeagueTop.Show(Node.Require("top_parent"), league, rows);

        bool has_rows = rows.Count > 0;
        bool has_caption = has_rows && !is_old && !league.IsTeamEvent;
        Node.Require("top_3_text").SetActive(has_caption);
        Node.Require("win_level_panel").SetActive(!has_rows);
        Node.Require("win_level_panel").SetText("text", GetInvitation());

        standings.Node.SetActive(has_rows);
        LeagueEventPanelLayout.FitList(standings.Node, has_caption, has_reward: is_old);
        standings.Show(league, rows, local_player_idx - 1);
    }

    string GetInvitation() => league.id switch
    {
        LeagueEvent.T_STAR_LEAGUE => "Win a level and earn stars to join the league!",
        LeagueEvent.T_BOOSTER_1_LEAGUE or LeagueEvent.T_BOOSTER_2_LEAGUE => "Fire this race's boosters and win a new level to join!",
        LeagueEvent.T_ITEM_LEAGUE => "Collect pearls and win a new level to join the tournament!",
        _ => HasTeam ? "Win a new level to score for your team!" : "Join a team and win levels together to take part!",
    };
}
