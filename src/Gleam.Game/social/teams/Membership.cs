namespace Gleam.Game;

/// <summary>Stores what the server answers to joining and leaving a team.</summary>
static class Membership
{
    public const int NO_TEAM = -1;

    public static bool SaysTeamIsFull(JsonView reply) => reply["LOG"].Text.Contains("team_full");

    /// <summary>Stores the team that a reply names as the player's, if it names one.</summary>
    public static bool TryStore(JsonView reply)
    {
        var team = reply["TEAM"];
        if (!team.Has("NAME") || !team["IDX"].TryInt(out int id) || !team["AI"].TryInt(out int badge_id)) return false;
        PlayerData.SetTeam(id, team["NAME"].Text, badge_id);
        TeamInfoPanel.OnTeamChange();
        return true;
    }

    /// <summary>The change may or may not have happened, so the stored team stays until the server has been asked.</summary>
    public static void ReportFailure(PanelBase panel, Node place)
    {
        Messages.ErrorOver(panel, place);
        Connection.Get().SyncLocalPlayerState();
    }

    /// <summary>What a popup's leave button does.</summary>
    public static void Leave(PanelBase popup, Node button, FetchThrottle throttle)
    {
        Audio.Play("click");
        throttle.sync = true;
        Connection.Get().ChangeTeam(NO_TEAM, (text, error) =>
        {
            throttle.sync = false;
            throttle.ClearWait();
            if (error || !TryStore(JsonView.Parse(text))) ReportFailure(popup, button);
            if (!error) popup.CloseIfCurrent();
        });
    }
}
