/*
 * Drives the popups for joining, leaving and editing a team and for renaming the player, with
 * stress on late, missing or refusing replies. A test scripts a reply, opens a panel, presses its
 * button, and compares the message, the stored data and the requests sent. Where timing matters,
 * server.Holds keeps replies back until Release, so that clicks and typing can fall in between.
 */
using static Gleam.Tests.TeamReplies;

namespace Gleam.Tests;

public sealed class TeamPopupTests
{
    private const string Join = "team_info_panel/join_button";

    private readonly ScriptedServer server = new() { Replies = { ["team_info"] = Info("Larks", 0, Member("lea")) } };

    [Fact]
    public void Join_waits_for_the_team_on_show_and_then_minds_its_level()
    {
        using var game = server.StartOnMap(team: -1);
        server.Holds = true;
        TeamInfoPanel.Open(1);
        // The team is not loaded yet, so this press may not send a join, neither now nor when the
        // held reply arrives after the popup has closed.
        game.Click(Join);
        game.Back();

        server.Replies["team_info"] = Info("Giants", level: 50, Member("lea"));
        TeamInfoPanel.Open(2);
        server.Release();
        game.WaitUntil(() => game.TextOf("team_info_panel/team_name_text") != "");
        Assert.Equal("Giants", game.TextOf("team_info_panel/team_name_text"));

        // The player has completed 10 levels and the team asks for 50, so the device refuses. The
        // empty list of "cng_tm" requests covers the early press on team 1 as well.
        game.Click(Join);
        game.WaitForText("Your level is not enougth for this team");
        Assert.Empty(server.Sent("cng_tm"));
    }

    [Fact]
    public void A_double_click_joins_once_and_the_prize_survives_quitting_in_its_flight()
    {
        server.Replies["cng_tm"] = Changed(8);
        using var game = server.StartOnMap(team: -1, save: save => save.Set("bplrs", "lea|"));
        TeamInfoPanel.Open(8);
        // The popup has to load its team first, since Join does nothing before that. Replies are
        // held from here on so that both clicks fall within one open request.
        game.Wait(0.5f);
        server.Holds = true;
        game.DoubleClick(Join);
        server.Release();
        game.Step(5);
        Assert.Single(server.Sent("cng_tm"));
        // The join is stored and the list of blocked players is emptied, but the coins are still
        // on their way and read 0. After the restart the 100 must be there, and no longer due.
        Assert.Equal((8, 0, ""), (PlayerData.GetTeamID(), PlayerData.GetCoins(), PlayerData.GetBlockedPlayersID()));

        game.Restart();
        game.WaitPastSplash();
        Assert.Equal((100, false), (PlayerData.GetCoins(), TeamInfoPanel.IsFirstTeamPrizeDue));
    }

    /// <summary>
    /// A missing or empty reply leaves it open whether the server made the change, so the device
    /// asks for the player's state once. "team_full" is a clear refusal and needs no such request.
    /// </summary>
    [Theory]
    [InlineData(8, Join, null, "error", 1)]
    [InlineData(8, Join, "{}", "error", 1)]
    [InlineData(8, Join, "team_full", "Team is full", 0)]
    [InlineData(OwnTeam, "team_info_panel/leave_button", null, "error", 1)]
    [InlineData(OwnTeam, "team_info_panel/leave_button", "{}", "error", 1)]
    public void A_failed_change_keeps_the_team_and_asks_the_server(int shown, string button, string? reply, string message, int syncs)
    {
        if (reply is not null) server.Replies["cng_tm"] = reply == "team_full" ? Changed(-1, reply) : reply;
        using var game = server.StartOnMap(OwnTeam);
        // With this reply gone the follow-up request fails too, so the team has to survive on the
        // device's own data. The request is still counted.
        server.Replies.Remove("get_plr");
        TeamInfoPanel.Open(shown);
        game.Click(button);
        game.WaitForText(message);
        Assert.Equal((OwnTeam, syncs), (PlayerData.GetTeamID(), server.Sent("get_plr").Count));
    }

    [Fact]
    public void Leaving_does_not_wait_for_the_team_to_load()
    {
        using var game = server.StartOnMap(OwnTeam);
        (server.Replies["cng_tm"], server.Holds) = (Changed(-1), true);
        TeamInfoPanel.Open(OwnTeam);
        game.Click("team_info_panel/leave_button");
        server.Release();
        game.WaitForHidden("team_info_panel");
        Assert.False(PlayerData.HasTeam);
    }

    [Fact]
    public void A_team_that_is_gone_closes_its_popup_and_renews_the_list()
    {
        server.Replies["get_teams"] = Json(new object[][] { [Listed(8, "Larks", 1)], [] });
        using var game = server.StartOnMap(team: -1);
        game.OpenScreen("teams_btn");
        (server.Replies["team_info"], server.Replies["get_teams"]) = ("team_delete_8", "[[], []]");
        game.Click("teams_content/join_button");
        game.Wait(1);
        Assert.Equal((false, true), (game.IsShown("team_info_panel"), game.IsShown("teams_content/empty")));
    }

    /// <summary>
    /// For the leader the helps add up as 3 + 0 + 4 = 7, the unreadable "many" counting as nothing.
    /// Another member sees 0.
    /// </summary>
    [Theory]
    [InlineData(false, "0")]
    [InlineData(true, "7")]
    public void The_weekly_helps_of_the_own_team_are_those_of_the_players_asking_to_join(bool leads, string helps)
    {
        using var game = server.StartOnMap(OwnTeam);
        string leader = leads ? Connection.GetPlayerId() : "lea";
        object Applicant(string id, object wth) => new { PID = id, NAME = id, AVATAR_ID = 1, WTH = wth, MLC = 20, M1 = 0, M2 = 0, M3 = 0 };
        server.Replies["my_team_info"] = Json(new
        {
            team = new[] { new { NAME = "Owls", DESC = "", TLI = leader, MBRS = 3, MS = 0, LVL = 0, TYPE = 0, AI = 1, M1 = 0 } },
            requests = Array.Empty<object>(),
            players = new[] { Applicant("cy", 3), Applicant("di", "many"), Applicant("ed", 4) },
        });
        MyTeamInfoPanel.instance.SetTeamID(OwnTeam);
        PanelBase.AddAndPop(MyTeamInfoPanel.instance);
        game.WaitUntil(() => game.TextOf("my_team_info_panel/members_count") == "3/50");
        Assert.Equal(helps, game.TextOf("my_team_info_panel/weakly_helps_c"));
    }

    /// <summary>
    /// "Z" is refused although the server would say "success", so the length is checked on the
    /// device. Without a reply the panel closes, but the old name stays.
    /// </summary>
    [Theory]
    [InlineData("Z", "success", "Please enter at least 2 characters", true)]
    [InlineData("Zed", "profanity", "Please choose a different name", true)]
    [InlineData("Zed", "no_player", "error, please try again", true)]
    [InlineData("Zed", null, "error", false)]
    public void A_refused_name_is_not_stored(string name, string? reply, string message, bool staysOpen)
    {
        if (reply is not null) server.Replies["ch_pl_nm"] = reply;
        using var game = server.StartPanels(save => save.Name("Ann"));
        SaveName(game, name);
        game.Wait(0.5f);
        Assert.Equal((true, "Ann", staysOpen), (game.Sees(message), PlayerData.GetPlayerName(), game.IsShown("player_profile_panel")));
    }

    [Theory]
    [InlineData("profanity", "Please choose a different description")]
    [InlineData("busy", null)]
    public void A_refused_team_edit_stays_open_and_says_why_when_it_knows(string reply, string? message)
    {
        server.Replies["edit_team"] = reply;
        using var game = server.StartPanels();
        PanelBase.AddAndPop(TeamEditPanel.instance);
        game.TypeInto("team_edit_panel/description_input", "Night shift");
        game.Click("team_edit_panel/save_button");
        game.Wait(0.5f);

        string[] messages = ["Please choose a different description", "error", "Success!", "You are not the Team leader"];
        // SingleOrDefault gives null when none of the messages shows, as expected for the unknown
        // reply "busy", and throws if two show at once.
        Assert.Equal(message, messages.SingleOrDefault(game.Sees));
        Assert.True(game.IsShown("team_edit_panel"));
    }

    [Fact]
    public void The_name_that_is_stored_is_the_one_that_the_server_accepted()
    {
        (server.Replies["ch_pl_nm"], server.Holds) = ("success", true);
        using var game = server.StartPanels();
        SaveName(game, "Zed");
        // The field changes while the reply for "Zed" is held. Storing the field's text on success
        // would keep a name that the server has not checked.
        game.TypeInto("name_input", "Unchecked");
        server.Release();
        game.WaitForHidden("player_profile_panel");
        Assert.Equal("Zed", PlayerData.GetPlayerName());
    }

    private static void SaveName(GameDriver game, string name)
    {
        PlayerProfilePanel.Open();
        game.TypeInto("name_input", name);
        game.Click("player_profile_panel/save_button");
    }
}
