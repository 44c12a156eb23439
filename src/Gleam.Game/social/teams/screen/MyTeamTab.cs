namespace Gleam.Game;

/// <summary>The members of the player's team. Its fetch also fills the chat's header, and notices that the player was kicked.</summary>
sealed class MyTeamTab
{
    const int ONLINE_SECONDS = 1800;

    readonly TeamsPanel screen;
    readonly Node top;
    readonly Node chat_top;
    readonly RecordList<TeamsPlayerData> members;
    readonly FetchThrottle throttle = new(TeamsPanel.REFETCH_SECONDS);
    bool is_local_leader;

    public MyTeamTab(TeamsPanel screen, Node top, Node content, Node chat_top)
    {
        (this.screen, this.top, this.chat_top) = (screen, top, chat_top);
        members = new RecordList<TeamsPlayerData>(content, MemberRow.BuildTeamMate, MyTeamSetValues);
        top.OnClick("info_button", OnClickMyTeamInfo);
    }

    /// <summary>The lives that all members have sent this week.</summary>
    public int weekly_helps { get; private set; }

    public void GetMyTeamData(bool force)
    {
        if (!PlayerData.HasTeam || !throttle.TryStart(force)) return;
        members.ShowWaiting();
        ShowCounts();

        int asked_id = PlayerData.GetTeamID();
        Connection.Get().GetTeamInfo(asked_id, (text, error) =>
        {
            (throttle.sync, is_local_leader) = (false, false);
            members.Show(null);
            if (asked_id != PlayerData.GetTeamID()) GetMyTeamData(force: true);
            else if (!error && TeamSummary.IsDeletionOfOwnTeam(text)) PlayerData.SetTeamID(Membership.NO_TEAM);
            else if (!error) ParseMyTeamData(JsonView.Parse(text));
        });
    }

    /// <summary>Shows what the device knows of a new team, until the server tells the rest.</summary>
    public void Clear()
    {
        weekly_helps = 0;
        ShowHeaders(PlayerData.GetTeamName(), PlayerData.GetTeamAvatarID(), trophies: 0);
        ShowCounts();
    }

    public void Step() => throttle.Step();

    static void OnClickMyTeamInfo()
    {
        Audio.Play("click");
        MyTeamInfoPanel.instance.SetTeamID(PlayerData.GetTeamID());
        PanelBase.AddAndPop(MyTeamInfoPanel.instance);
    }

    void ParseMyTeamData(JsonView reply)
    {
        if (TeamSummary.Parse(reply) is not { } team || !reply["server_time"].TryInt(out int now)) return;

        // Only a sound list of members proves that the player is not among them.
        var listed_ids = reply["players"].Items.Select(player => player["PID"].Text).ToList();
        if (listed_ids.Count == 0 || listed_ids.Contains("")) return;
        if (!listed_ids.Contains(Connection.GetPlayerId()))
        {
            members.ShowWaiting();
            screen.LeaveWrongTeam(throttle);
            return;
        }

        var my_team_players_data = TeamsPlayerData.ParseList(reply["players"], team.leader_id)
            .FindAll(member => member.last_online != null);
        is_local_leader = team.IsLedByPlayer;
        weekly_helps = my_team_players_data.Sum(member => member.helps);
        members.Show(my_team_players_data);

        int online_members = my_team_players_data.Count(member => now - member.last_online < ONLINE_SECONDS);
        ShowHeaders(team.name, team.avatar_id, team.trophies);
        ShowCounts(team.members, online_members);
    }

    void ShowHeaders(string name, int badge_id, int trophies)
    {
        foreach (var header in (ReadOnlySpan<Node>)[top, chat_top])
        {
            header.SetText("team_name_text", name);
            header.Require("team_badge").SetActive(badge_id >= 0);
            header.Require<Portrait>("team_badge").ShowTeam(badge_id);
            SocialWidgets.ShowTrophies(header.Require("trophy_holder"), trophies);
        }
    }

    /// <summary>While the members are not known, only the player counts.</summary>
    void ShowCounts(int team_members = 1, int online_members = 0)
    {
        top.SetText("members_count", $"{team_members}/{TeamSummary.MOST_MEMBERS}");
        chat_top.SetText("online_text", $"Online: {online_members}/{team_members}");
    }

    void MyTeamSetValues(Node row, TeamsPlayerData member, int index)
    {
        MemberRow.Fill(row, member, index, member.IsLocal);
        row.SetText("helps_text", $"{member.helps}");
        row.Get<Button>().SetListener(() => OnClickMember(member));
    }

    void OnClickMember(TeamsPlayerData member)
    {
        if (member.IsLocal) screen.action_popup.OfferProfile(Palette.Green, members.Refill);
        else if (is_local_leader) screen.action_popup.Offer("Kick", Palette.Red, () => Kick(member));
        else screen.chat.OfferBlocking(member.id);
    }

    void Kick(TeamsPlayerData member)
    {
        Connection.Get().KickTeamPlayer(member.id, (_, error) =>
        {
            if (error) Messages.Above(screen.action_popup.Node, Messages.ERROR);
            else GetMyTeamData(force: true);
        });
        screen.chat.GetChatData(force: true);
    }
}
