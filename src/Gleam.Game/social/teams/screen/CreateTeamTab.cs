/*
 * Collects the name, description, rules and badge of a new team, and has the server create it.
 * OnClickCreateTeam checks the form, the player's name and the coins, then SendCreate sends the
 * request, whose reply ends in OnCreated, OnCreateFailed or a message about the name.
 * CreateTeamUpdate has to be called steadily, because only there do the button, the hint and the
 * waiting mark follow the form's state.
 */
namespace Gleam.Game;

/// <summary>The form that founds a team. The price is taken once the server has created it.</summary>
sealed class CreateTeamTab
{
    public const int PRICE = 100;

    const int SHORTEST_NAME = 3;

    readonly TeamsPanel screen;
    readonly Node tab_button;
    readonly Node name_error_text;
    readonly Node sync_parent;
    readonly Button create_team_button;
    readonly Portrait badge_image;
    readonly TextField create_team_name_i;
    readonly TextField create_team_description_i;
    readonly TeamRulesEditor rules;

    /// <summary>
    /// SetBadge changes this together with the picture, so the badge that is sent is the one on
    /// show.
    /// </summary>
    int create_avatar_id;
    bool create_sync;

    public CreateTeamTab(TeamsPanel screen, Node content, Node tab_button)
    {
        (this.screen, this.tab_button) = (screen, tab_button);
        name_error_text = content.Require("name_error_text");
        sync_parent = content.Require("sync_parent");
        badge_image = content.Require<Portrait>("badge_image");
        create_team_name_i = content.Require<TextField>("team_name_input");
        create_team_description_i = content.Require<TextField>("description_input");
        rules = new TeamRulesEditor(content, closed_text: "Hidden");

        create_team_button = content.OnClick("create_button", OnClickCreateTeam);
        content.OnClick("browse_button", OnClickBrowse);
        // A random badge gives the form a choice even if the player never browses.
        SetBadge(Rng.Decor.Range(0, PortraitSet.TEAMS.Count));
    }

    public void CreateTeamUpdate()
    {
        create_team_button.Interactable = CheckCanCreateTeam();
        name_error_text.SetActive(!create_team_button.Interactable);
        sync_parent.SetActive(create_sync);
    }

    bool CheckCanCreateTeam() => create_team_name_i.Text.Length >= SHORTEST_NAME;

    void SetBadge(int id)
    {
        create_avatar_id = id;
        badge_image.ShowTeam(id);
    }

    void OnClickBrowse()
    {
        Audio.Play("click");
        TeamAvatarSelectPanel.instance.SetOnClickGetId(SetBadge);
        PanelBase.AddAndPop(TeamAvatarSelectPanel.instance);
    }

    void OnClickCreateTeam()
    {
        // The button is disabled only by a short name, so a running request and an existing team
        // have to be ruled out here.
        if (create_sync || PlayerData.HasTeam || !CheckCanCreateTeam()) return;
        Audio.Play("click");

        // A missing name or too few coins opens another panel and ends the press; nothing is sent.
        if (!PlayerProfilePanel.HasName) PlayerProfilePanel.Open();
        else if (PlayerData.GetCoins() < PRICE) IAPPanel.AddAndShow(null);
        else SendCreate(create_team_name_i.Text, create_avatar_id);
    }

    void SendCreate(string name, int badge_id)
    {
        create_sync = true;
        // The name and badge are captured as they were sent, so later edits of the form cannot
        // change what OnCreated stores.
        Connection.Get().CreateTeam(name, create_team_description_i.Text, rules.team_level, rules.team_type, badge_id, (text, error) =>
        {
            create_sync = false;
            var reply = error ? JsonView.Missing : JsonView.Parse(text);
            // Both marks are needed: player 1 with team_id 0, for example, goes to OnCreateFailed.
            if (reply["player"].AsInt() == 1 && reply["team_id"].AsInt() is > 0 and var id) OnCreated(id, name, badge_id);
            else if (error || text != "profanity") OnCreateFailed();
            else if (screen.Node.ActiveSelf) Messages.Above(screen.Node, Messages.NAME_REFUSED);
        });
    }

    /// <summary>The device forgets any team; the server, asked again, tells whether one was made after all.</summary>
    void OnCreateFailed()
    {
        PlayerData.SetTeam(Membership.NO_TEAM, "", 0);
        Membership.ReportFailure(screen, tab_button);
    }

    void OnCreated(int team_id, string name, int badge_id)
    {
        PlayerData.SetTeam(team_id, name, badge_id);
        TeamInfoPanel.OnTeamChange();

        // The coins may have been spent while the request was under way.
        if (PlayerData.GetCoins() >= PRICE) PlayerData.AddCoins(-PRICE, iap: false);
        // Shows the lowered balance before the prize flies. With 250 coins it drops to 150, and a
        // first team prize brings it back to 250 on landing.
        CurrencyTracker.SyncText();
        TeamInfoPanel.TryGiveFirstTeamPrize(create_team_button.Node);
    }
}
