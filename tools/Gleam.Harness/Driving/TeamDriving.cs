namespace Gleam.Harness;

/// <summary>Ways to bring players onto one server and into teams, and to act there.</summary>
public static class TeamDriving
{
    /// <summary>A player on the map whom the server knows. Different seeds make different players.</summary>
    public static GameDriver NewPlayer(this TestServer server, int seed, string name, int completed = 10, Action<SaveBuilder>? save = null)
    {
        var game = MapDriving.StartOnMap(completed, builder =>
        {
            builder.Name(name);
            save?.Invoke(builder);
        }, server.NewDevice(seed));
        game.WaitUntil(() => Connection.Get().sync_player_made);
        return game;
    }

    extension(GameDriver game)
    {
        /// <summary>Opens a screen afresh, also when it is the one on show, and lets its requests come back.</summary>
        public void OpenScreen(string tabButton)
        {
            game.Use();
            if (PanelBase.current[PanelBase.SCREENS] is not null) game.Click("home_btn");
            game.Click(tabButton);
            game.Wait(0.5f);
        }

        public void TypeInto(string field, string text)
        {
            game.Click(field);
            game.PressKey(Key.SelectAll);
            game.Type(text);
        }

        /// <summary>Fills in the form of the teams screen, short of its last click.</summary>
        public void FillTeamForm(string name, string description = "Welcome!", bool hidden = false)
        {
            game.OpenScreen("teams_btn");
            game.Click("tabs/create_button");
            game.TypeInto("team_name_input", name);
            game.TypeInto("create_content/description_input", description);
            if (hidden) game.Click("create_content/team_type_button_a");
        }

        public void CreateTeam(string name, string description = "Welcome!", bool hidden = false)
        {
            game.FillTeamForm(name, description, hidden);
            game.Click("create_content/create_button");
            game.WaitForShown("chat_content");
            game.Wait(1);
        }

        /// <summary>Opens the popup of the first team that is suggested.</summary>
        public void ViewFirstTeam()
        {
            game.OpenScreen("teams_btn");
            game.Click("teams_content/join_button");
        }

        public void JoinFirstTeam()
        {
            game.ViewFirstTeam();
            game.Click("team_info_panel/join_button");
            game.WaitForShown("chat_content");
            game.Wait(1);
        }

        public void Say(string text)
        {
            game.Click("chat_content/chat_button");
            game.Type(text);
            game.PressKey(Key.Enter);
            game.Wait(0.3f);
        }

        /// <summary>Waits until the teams screen may ask the server again, and opens one of its tabs.</summary>
        public void RefreshTeamTab(string tab)
        {
            game.Wait(30);
            game.Click($"tabs/{tab}_button");
            game.Wait(0.3f);
        }

        /// <summary>Clicks the row that shows exactly this text, or a button in that row.</summary>
        public void ClickRow(string text, string? button = null)
        {
            Node? row = null;
            game.WaitUntil(() => (row = game.FindRow(text)) is not null, what: $"a row that reads \"{text}\"");
            game.Click(button is null ? row! : row!.Require(button));
        }

        public Node? FindRow(string text) => game.FindAll("spot").SelectMany(spot => spot.Children)
            .FirstOrDefault(row => row.GetAllInChildren<Label>(includeInactive: false).Exists(label => label.Text == text));
    }
}
