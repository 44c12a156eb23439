/*
 * Lists the player's team mates and keeps the headers of this tab and of the chat alike.
 * GetMyTeamData asks for the stored team, and ParseMyTeamData fills the headers first and then, if
 * the member list is sound, the rows, the weekly helps and the online count. The throttle is also
 * handed to TeamsPanel.LeaveWrongTeam, which keeps it busy while the membership is settled.
 * TeamsPanel calls Clear when the stored team changes.
 */
namespace Gleam.Game;

/// <summary>The members of the player's team. Its fetch also fills the chat's header, and notices that the player was kicked.</summary>
sealed class MyTeamTab
{
    /// <summary>
    /// Half an hour: a member last seen 1799 seconds before the server's time is online, one at
    /// 1800 is not.
    /// </summary>
    const int ONLINE_SECONDS = 1800;
    const int NO_BADGE = -1;

    readonly TeamsPanel screen;
    readonly Node top;
    readonly Node chat_top;
    readonly RecordList<TeamsPlayerData> members;
    readonly FetchThrottle throttle = new(TeamsPanel.REFETCH_SECONDS);
    /// <summary>
    /// Cleared by each reply and set only after a sound member list, so kicking is not offered on
    /// the strength of an older team.
    /// </summary>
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
        // The team is tested before TryStart, which would otherwise start the throttle with no
        // request to end it.
        if (!PlayerData.HasTeam || !throttle.TryStart(force)) return;
        members.ShowWaiting();
        // Falls back to one member and nobody online until the reply brings the counts.
        ShowCounts();

        int asked_id = PlayerData.GetTeamID();
        Connection.Get().GetTeamInfo(asked_id, (text, error) =>
        {
            (throttle.sync, is_local_leader) = (false, false);
            // Ends the waiting state before the branches, since some of them bring no rows.
            members.Show(null);
            // The player changed teams during the request, so the reply is about the former one,
            // and the new fetch is forced past the throttle's wait. If the team was deleted
            // instead, clearing the stored id is enough, because TeamsPanel.Step notices the
            // change and switches the tabs.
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

    /// <summary>The tab needs of the team only its counts and badge, and shows them before it looks at the members.</summary>
    void ParseMyTeamData(JsonView reply)
    {
        // Hidden first, so that a reply lacking one of the four numbers below leaves no badge in
        // the headers.
        ShowBadge(NO_BADGE);
        var team = reply["team"][0];
        if (!reply["server_time"].TryInt(out int now) || !team["MBRS"].TryInt(out int team_members)
            || !team["AI"].TryInt(out int badge_id) || !team["M1"].TryInt(out int trophies))
        {
            return;
        }
        string leader_id = team["TLI"].Text;
        ShowHeaders(team["NAME"].Text, badge_id, trophies);
        ShowCounts(team_members);

        // Only a sound list of members proves that the player is not among them.
        var listed_ids = reply["players"].Items.Select(player => player["PID"].Text).ToList();
        // An empty list, or one entry without an id, stops here: the headers are filled, but no
        // rows are shown and no team is left.
        if (listed_ids.Count == 0 || listed_ids.Contains("")) return;
        if (!listed_ids.Contains(Connection.GetPlayerId()))
        {
            // The mark returns because LeaveWrongTeam starts another request on the same throttle.
            members.ShowWaiting();
            screen.LeaveWrongTeam(throttle);
            return;
        }

        // Members without a last online time are dropped from the rows and the helps, so the rows
        // can be fewer than the team size in the header, which stays the server's number.
        var my_team_players_data = TeamsPlayerData.ParseList(reply["players"], leader_id)
            .FindAll(member => member.last_online != null);
        is_local_leader = leader_id == Connection.GetPlayerId();
        weekly_helps = my_team_players_data.Sum(member => member.helps);
        members.Show(my_team_players_data);

        int online_members = my_team_players_data.Count(member => now - member.last_online < ONLINE_SECONDS);
        ShowCounts(team_members, online_members);
    }

    void ShowHeaders(string name, int badge_id, int trophies)
    {
        ShowBadge(badge_id);
        foreach (var header in (ReadOnlySpan<Node>)[top, chat_top])
        {
            header.SetText("team_name_text", name);
            SocialWidgets.ShowTrophies(header.Require("trophy_holder"), trophies);
        }
    }

    void ShowBadge(int badge_id)
    {
        foreach (var header in (ReadOnlySpan<Node>)[top, chat_top])
        {
            // Id 0 is shown; NO_BADGE is negative and hides the badge.
            header.Require("team_badge").SetActive(badge_id >= 0);
            header.Require<Portrait>("team_badge").ShowTeam(badge_id);
        }
    }

    /// <summary>While the members are not known, only the player counts.</summary>
    void ShowCounts(int team_members = 1, int online_members = 0)
    {
        // A reported size of 0 shows as 1, and one above the maximum shows as the maximum.
        team_members = Math.Clamp(team_members, 1, TeamSummary.MOST_MEMBERS);
        top.SetText("members_count", $"{team_members}/{TeamSummary.MOST_MEMBERS}");
        chat_top.SetText("online_text", $"Online: {online_members}/{team_members}");
    }

    void MyTeamSetValues(Node row, TeamsPlayerData member, int index)
    {
        MemberRow.Fill(row, member, index, member.IsLocal);
        row.SetText("helps_text", $"{member.helps}");
        // Set at each filling, so that a press acts on the member the row shows now.
        row.Get<Button>().SetListener(() => OnClickMember(member));
    }

    void OnClickMember(TeamsPlayerData member)
    {
        // The player's own row is tested first, so a leader is never offered to kick themselves.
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
