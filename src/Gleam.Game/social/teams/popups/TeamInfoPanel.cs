/*
 * Shows one team at a time. Open sets the id and pops the popup, Show picks the button and calls
 * GetTeamData, and a usable reply passes through OnTeamData and ParseData to SyncInfo, which sets
 * the team, the card and the member list together. LateStep asks again while no team is loaded.
 * Fetching, joining and leaving share one throttle.
 */
namespace Gleam.Game;

/// <summary>The popup that shows any team with its members, and lets the player join or leave it.</summary>
public sealed partial class TeamInfoPanel(Node root) : PanelBase
{
    const float REFETCH_SECONDS = 60;

    readonly FetchThrottle throttle = new(REFETCH_SECONDS);
    readonly Node join_btn = root.Require("join_button");
    readonly Node leave_btn = root.Require("leave_button");

    readonly RecordList<TeamsPlayerData> members =
        new(root.Require("members_list"), MemberRow.BuildStranger, (row, member, i) => MemberRow.Fill(row, member, i, is_local: false));

    int team_id = Membership.NO_TEAM;
    /// <summary>
    /// Null from a change of id or the start of a fetch until a usable reply comes; OnClickJoin
    /// does nothing while it is null.
    /// </summary>
    TeamSummary? team;

    public static TeamInfoPanel instance => Singleton<TeamInfoPanel>.Instance!;

    public static void Open(int team_id)
    {
        instance.SetTeamID(team_id);
        AddAndPop(instance);
    }

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<TeamInfoPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        Node.OnClick("join_button", OnClickJoin);
        Node.OnClick("leave_button", OnClickLeave);
        Node.OnClick("exit_button", OnClickExitButton);
    }

    public void SetTeamID(int id)
    {
        // Reopening the same team keeps its data on show, and the throttle decides whether Show
        // fetches it again.
        if (id == team_id) return;
        team_id = id;
        throttle.ClearWait();
        SyncInfo(null, []);
    }

    public override void Show()
    {
        bool is_own = team_id == PlayerData.GetTeamID();
        join_btn.SetActive(!is_own);
        // Without a team the player's id can equal the initial NO_TEAM, so matching ids alone do
        // not prove that there is a team to leave.
        leave_btn.SetActive(is_own && PlayerData.HasTeam);
        GetTeamData();
        base.Show();
    }

    public override void LateStep()
    {
        // The fetch has to wait when the popup was opened while a request about another team was still under way.
        if (team is null && IsCurrent) GetTeamData();
        throttle.Step();
        members.status.is_waiting = throttle.sync;
    }

    /// <summary>The lists still offer a team that has turned out to be gone.</summary>
    static void RefreshTeamLists()
    {
        TopPlayersPanel.instance.ForgetWaits();
        TeamsPanel.instance.ForgetTeamListWait();
    }

    void GetTeamData()
    {
        if (!throttle.TryStart()) return;
        SyncInfo(null, []);
        // The id can change during the request. If team 5 is asked for and the popup moves to team
        // 8, the reply for 5 only frees the throttle, and LateStep then fetches 8.
        int asked_id = team_id;
        Connection.Get().GetTeamInfo(asked_id, (text, error) =>
        {
            throttle.sync = false;
            if (asked_id == team_id) OnTeamData(text, error);
        });
    }

    void OnTeamData(string text, bool error)
    {
        if (!error && ParseData(JsonView.Parse(text))) return;

        if (!error && TeamSummary.IsDeletionOfOwnTeam(text))
        {
            PlayerData.SetTeamID(Membership.NO_TEAM);
            OnTeamChange();
        }
        // The team stays null here, but LateStep fetches only for the current popup, so closing it
        // below keeps a failed fetch from repeating at once.
        throttle.ClearWait();
        join_btn.SetActive(false);
        members.Show(null);
        Messages.ErrorOver(this);
        CloseIfCurrent();
        // After an error the team may well still exist, so the lists are refreshed only when the
        // server did answer.
        if (!error) RefreshTeamLists();
    }

    bool ParseData(JsonView reply)
    {
        if (TeamSummary.Parse(reply) is not { } summary) return false;
        var players_data = TeamsPlayerData.ParseList(reply["players"], summary.leader_id);
        // A summary without any members counts as a failure too, and leaves the card blank.
        if (players_data.Count > 0) SyncInfo(summary, players_data);
        return players_data.Count > 0;
    }

    void SyncInfo(TeamSummary? summary, List<TeamsPlayerData> players_data)
    {
        team = summary;
        TeamCard.Fill(Node, team, players_data.Sum(member => member.helps));
        members.Show(players_data);
    }

    void OnClickLeave() => Membership.Leave(this, leave_btn, throttle);
}
