/*
 * Lets a leader edit a team: SetValues loads the fields from a summary, OnClickSave sends them,
 * and OnSaved turns the server's reply into a message. The sync flag joins these steps: it is set
 * with the request, blocks a second save, shows the waiting mark through Step, and is cleared by
 * the reply.
 */
namespace Gleam.Game;

/// <summary>The popup in which the leader changes the team's description and who may join it.</summary>
public sealed class TeamEditPanel(Node root) : PanelBase
{
    readonly TextField team_description_i = root.Require<TextField>("description_input");
    readonly TeamRulesEditor rules = new(root, closed_text: "Closed");
    readonly Node sync_parent = root.Require("sync_parent");
    bool sync;

    public static TeamEditPanel instance => Singleton<TeamEditPanel>.Instance!;

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<TeamEditPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        Node.OnClick("save_button", OnClickSave);
        Node.OnClick("exit_button", OnClickExitButton);
    }

    public override void Step()
    {
        sync_parent.SetActive(sync);
        base.Step();
    }

    internal void SetValues(TeamSummary team)
    {
        Node.Require<Portrait>("team_badge").ShowTeam(team.avatar_id);
        Node.SetText("team_name_text", team.name);
        team_description_i.Text = team.description;
        rules.Show(team.is_closed, team.required_level);
    }

    void OnClickSave()
    {
        if (sync) return;
        Audio.Play("click");
        sync = true;
        Connection.Get().EditTeam(team_description_i.Text, rules.team_level, rules.team_type, OnSaved);
    }

    void OnSaved(string reply, bool error)
    {
        sync = false;
        // The popup may no longer be the current one when the reply comes; then nothing is shown
        // or popped, but sync is already cleared so that a later save can be sent.
        if (!IsCurrent) return;

        // An error or a refused description leaves the popup open, so that the text is kept for
        // another try.
        if (error) Messages.Above(Node, Messages.ERROR);
        else if (reply == "profanity") Messages.Above(Node, "Please choose a different description");
        else if (reply == "not_leader") CloseWith("You are not the Team leader");
        else if (reply == "success") CloseWith(Messages.SUCCESS);
    }

    void CloseWith(string message)
    {
        Messages.Above(Node, message);
        Pop(canvas_id);
    }
}
