/*
 * Handles the join button of the team popup. OnClickJoin checks the player's name, the unlock
 * level and the team's required level in that order, and SendJoin then picks the request and its
 * reply handler. Both requests hold throttle.sync, the flag of the team's own fetch, so a join
 * cannot be pressed while either is under way.
 */
namespace Gleam.Game;

// An open team is joined at once; a closed one gets a request, for its leader to approve.
public sealed partial class TeamInfoPanel
{
    void OnClickJoin()
    {
        // Until the team has loaded, its type and required level are not known.
        if (throttle.sync || team is null) return;
        Audio.Play("click");

        if (!PlayerProfilePanel.HasName)
            PlayerProfilePanel.Open();
        else if (TeamsPanel.IsLevelRestrict())
            Messages.Above(leave_btn, $"Pass level {TeamsPanel.UNLOCK_LEVEL} to join a Team");
        else if (PlayerData.GetMaxLevelCompleted() < team.required_level)
            Messages.At(leave_btn, "Your level is not enougth for this team");
        else
            SendJoin(team.is_closed);
    }

    void SendJoin(bool needs_approval)
    {
        throttle.sync = true;
        if (needs_approval) Connection.Get().RequestJoinTeam(team_id, OnRequestAnswered);
        else Connection.Get().ChangeTeam(team_id, OnJoinAnswered);
    }

    void OnJoinAnswered(string text, bool error)
    {
        throttle.sync = false;
        // The player's membership may have changed, so the team can be fetched again without
        // waiting out the throttle.
        throttle.ClearWait();

        // A hidden popup does not end this handler early, because the server may have changed the
        // team already and TryStore has to record that.
        var reply = error ? JsonView.Missing : JsonView.Parse(text);
        if (reply.Has("TEAM") && Membership.SaysTeamIsFull(reply)) CloseWith(Messages.TEAM_FULL);
        else if (reply.Has("LOG") && Membership.TryStore(reply)) TryGiveFirstTeamPrize(join_btn);
        else Membership.ReportFailure(this, leave_btn);
        CloseIfCurrent();
    }

    void OnRequestAnswered(string text, bool error)
    {
        throttle.sync = false;
        throttle.ClearWait();
        if (!Node.ActiveSelf) return;

        // An error becomes null and so one more case of the switch; that case leaves the popup
        // open for another try.
        switch (error ? null : text)
        {
            case null:
                Messages.ErrorOver(this, leave_btn);
                break;
            case "team_full":
                CloseWith(Messages.TEAM_FULL);
                break;
            case "request_sent":
                CloseWith("Request to join have been sent");
                break;
            case "in_team":
                CloseWith("Team Joined");
                // The server already counts the player in a team, so the local state is taken from
                // there.
                Connection.Get().SyncLocalPlayerState();
                break;
        }
    }

    void CloseWith(string message)
    {
        if (Node.ActiveSelf) Messages.Above(leave_btn, message);
        CloseIfCurrent();
    }
}
