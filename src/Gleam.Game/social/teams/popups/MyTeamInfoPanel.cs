/*
 * Fetches the player's team, shows it, and lets its leader accept or decline join requests.
 * SetTeamID must come before Show, which starts a fetch unless the throttle holds it back. Replies
 * and local changes all end in SyncInfo, which stores the team and picks what the body shows.
 * Fetching, approving and leaving share one throttle, whose sync flag drives the spinner and keeps
 * a second fetch or answer from starting meanwhile.
 */
namespace Gleam.Game;

/// <summary>The popup about the player's own team. Any member can leave; the leader also edits it and answers join requests.</summary>
public sealed class MyTeamInfoPanel(Node root) : PanelBase
{
    const float REFETCH_SECONDS = 60;

    readonly FetchThrottle throttle = new(REFETCH_SECONDS);
    readonly Node leave_btn = root.Require("leave_button");
    readonly Node sync_parent = root.Require("waiting");

    /// <summary>
    /// Null until Init has run, since the list needs the node tree.
    /// </summary>
    RecordList<TeamsPlayerData> requests = null!;
    int team_id = Membership.NO_TEAM;
    TeamSummary? team;

    public static MyTeamInfoPanel instance => Singleton<MyTeamInfoPanel>.Instance!;

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<MyTeamInfoPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        requests = new RecordList<TeamsPlayerData>(Node.Require("requests_list"), MyTeamInfoPanelLayout.RequestRow, SetItemValues);
        Node.OnClick("edit_button", OnClickEdit);
        Node.OnClick("leave_button", OnClickLeave);
        Node.OnClick("exit_button", OnClickExitButton);
    }

    public void SetTeamID(int id)
    {
        // Another team is fetched at once, while reopening the same one within the period keeps
        // what was last shown.
        if (id != team_id) throttle.ClearWait();
        team_id = id;
    }

    public override void Show()
    {
        // The leave button acts on the stored team, so it shows only when that is the team on
        // view.
        leave_btn.SetActive(PlayerData.HasTeam && team_id == PlayerData.GetTeamID());
        GetTeamData();
        base.Show();
    }

    public override void LateStep()
    {
        throttle.Step();
        sync_parent.SetActive(throttle.sync);
    }

    void GetTeamData()
    {
        if (!throttle.TryStart()) return;
        // Blanks the old team while the request runs. TryStart has already set sync, so the
        // missing team is not taken for a failure.
        SyncInfo(null, []);
        Connection.Get().GetMyTeamInfo(team_id, OnTeamData);
    }

    void OnTeamData(string text, bool error)
    {
        throttle.sync = false;
        var reply = error ? JsonView.Missing : JsonView.Parse(text);
        if (!reply.Exists)
        {
            // Lets the next opening try again without sitting out the period.
            throttle.ClearWait();
            Messages.ErrorOver(this);
        }

        // A reply without a requests array, or with a team number that does not read, gives null
        // and so the unreachable view. Only the leader gets a list of applicants; for others it
        // stays empty.
        var summary = reply["requests"].IsArray ? TeamSummary.Parse(reply) : null;
        SyncInfo(summary, summary is { IsLedByPlayer: true } ? TeamsPlayerData.ParseList(reply["players"], summary.leader_id) : []);
    }

    void SyncInfo(TeamSummary? summary, List<TeamsPlayerData> applicants)
    {
        team = summary;
        TeamCard.Fill(Node, team, WeeklyHelps(applicants));
        requests.Show(applicants);

        // No team counts as failed only once nothing is in flight, so sync must be updated before
        // this method is called.
        bool has_failed = team is null && !throttle.sync;
        Node.Require("requests_parent").SetActive(applicants.Count > 0);
        Node.Require("parent").SetActive(applicants.Count == 0 && !has_failed);
        Node.Require("unreachable").SetActive(has_failed);
        Node.Require("edit_button").SetActive(team is { IsLedByPlayer: true });
    }

    /// <summary>The reply's helps are those of the players asking to join, so a plain member reads 0.</summary>
    static int WeeklyHelps(List<TeamsPlayerData> applicants)
    {
        int sum = 0;
        foreach (var applicant in applicants) sum += applicant.helps;
        return sum;
    }

    void SetItemValues(Node row, TeamsPlayerData applicant, int index)
    {
        applicant.look.ShowIn(row);
        row.SetText("level_text", $"{applicant.helps}");
        row.Require<Button>("x_button").SetListener(() => OnClickApprove(approve: false, applicant));
        row.Require<Button>("v_button").SetListener(() => OnClickApprove(approve: true, applicant));
    }

    void OnClickEdit()
    {
        if (team is null) return;
        Audio.Play("click");
        TeamEditPanel.instance.SetValues(team);
        AddAndPop(TeamEditPanel.instance);
        // The next Show then fetches the team again, with any edits.
        throttle.ClearWait();
    }

    void OnClickLeave() => Membership.Leave(this, leave_btn, throttle);

    /// <summary>
    /// Approving waits for the server and then fetches anew; declining sends the request and drops
    /// the row at once, without waiting for an answer.
    /// </summary>
    void OnClickApprove(bool approve, TeamsPlayerData applicant)
    {
        if (throttle.sync) return;
        // Without this the fetch in OnRequestCleared could be held back by the period.
        throttle.ClearWait();
        Audio.Play("click");

        if (approve)
        {
            throttle.sync = true;
            Connection.Get().ChangeTeam(team_id, applicant.id, (text, error) => OnApproved(applicant, text, error));
            return;
        }
        Connection.Get().ClearJoinTeamRequest(team_id, applicant.id, null);
        SyncInfo(team, [.. requests.Records.Where(other => other != applicant)]);
    }

    void OnApproved(TeamsPlayerData applicant, string text, bool error)
    {
        // On success the throttle stays taken until the join request is cleared as well; on an
        // error no second call follows, so it is released here.
        throttle.sync = !error;
        var reply = error ? JsonView.Missing : JsonView.Parse(text);
        if (!reply.Has("TEAM") || !reply.Has("LOG")) Messages.ErrorOver(this, leave_btn);
        else if (!Membership.SaysTeamIsFull(reply)) Messages.Above(leave_btn, Messages.SUCCESS);
        else if (Node.ActiveSelf) Messages.Above(leave_btn, Messages.TEAM_FULL);

        if (!error) Connection.Get().ClearJoinTeamRequest(team_id, applicant.id, (_, _) => OnRequestCleared());
    }

    void OnRequestCleared()
    {
        // Must come before GetTeamData, which does not start while sync is set.
        throttle.sync = false;
        GetTeamData();
        TeamsPanel.instance.my_team.GetMyTeamData(force: true);
    }
}
