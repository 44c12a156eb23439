/*
 * Runs the team screen against a scripted server and checks what the player sees, what PlayerData
 * holds and which requests went out. A test scripts replies by request name, starts the game on
 * the map, with team -1 for a player without a team, and then works the screen by clicks. Replies
 * may be swapped, removed or held back midway, so the order of scripting and clicking is part of
 * the case.
 */
using static Gleam.Tests.TeamReplies;

namespace Gleam.Tests;

public sealed class TeamScreenTests
{
    private readonly ScriptedServer server = new();

    [Fact]
    public void Suggestions_are_sorted_once_each_and_their_wait_runs_only_on_screen()
    {
        // Team 1 comes twice and keeps its first entry, so Few stays last with 3. Broken drops out
        // because its count is no number, and First stays ahead of Second at 9 each. Crowd leads
        // with 60, yet its count is shown as 50/50.
        server.Replies["get_teams"] = Json(new object[][]
        {
            [Listed(1, "Few", 3), Listed(2, "Broken", "x"), Listed(3, "First", 9)],
            [Listed(1, "Again", 40), Listed(4, "Second", 9), Listed(5, "Crowd", 60)],
        });
        using var game = server.StartOnMap(team: -1);
        game.OpenScreen("teams_btn");
        Assert.Equal(["Crowd", "First", "Second", "Few"], game.Column("team_text"));
        Assert.True(game.Sees("50/50"));

        game.Click("home_btn");
        // These 31 seconds pass on the map and do not age the list, so reopening sends nothing.
        // The later 30 pass with the screen open, and the next opening asks again.
        game.Wait(31);
        game.OpenScreen("teams_btn");
        Assert.Single(server.Sent("get_teams"));
        game.Wait(30);
        game.OpenScreen("teams_btn");
        Assert.Equal(2, server.Sent("get_teams").Count);
    }

    [Fact]
    public void A_search_needs_three_characters_and_a_new_phrase_and_keeps_the_servers_order()
    {
        using var game = server.StartOnMap(team: -1);
        game.OpenScreen("teams_btn");
        game.Click("tabs/search_button");
        // Scripted after the screen has opened, so it answers the search and not the first
        // request, whose phrase is rand. Sorting by count would put Large first.
        server.Replies["get_teams"] = Json(new object[][] { [Listed(1, "Small", 1)], [Listed(2, "Large", 9)] });
        foreach (string phrase in new[] { "ab", "abc", "abc" })
        {
            game.TypeInto("search_input", phrase);
            game.Click("search_top_parent/search_button");
        }
        Assert.True(game.Sees("Atleast 3 characters"));
        Assert.Equal(["rand", "abc"], server.Sent("get_teams").Select(fields => fields["search_phrase"].Text));
        Assert.Equal(["Small", "Large"], game.Column("team_text"));
    }

    [Fact]
    public void Creating_caps_the_level_needs_the_price_and_counts_a_double_click_once()
    {
        server.Replies["create_team"] = """{"team_id": "9", "player": "1"}""";
        // 99 coins are one short of the price, so the first attempt must send nothing. The level
        // sent later is 100, which stays under the 120 completed.
        using var game = server.StartOnMap(team: -1, completed: 120, save => save.Coins(99).NoPromotion().Set("jtft", 1));
        game.FillTeamForm("Owls", hidden: true);
        for (int i = 0; i < 3; i++) game.Click("create_content/team_level_button_a");
        Assert.True(game.Sees("Cant limit team level higher than your max level"));
        game.Click("create_content/create_button");
        Assert.Empty(server.Sent("create_team"));

        game.WaitForQuietMap();
        PlayerData.SetCoins(250);
        game.FillTeamForm("Owls");
        // Holding the reply keeps the first request open while the second click lands.
        server.Holds = true;
        game.DoubleClick("create_content/create_button");
        server.Release();
        game.WaitForShown("chat_content");

        var sent = Assert.Single(server.Sent("create_team"));
        // 250 coins less one price of 100 leave 150; paying for both clicks would leave 50.
        Assert.Equal(("100", "1", 9, 150), (sent["tl"].Text, sent["tt"].Text, PlayerData.GetTeamID(), PlayerData.GetCoins()));
    }

    /// <summary>
    /// A missing reply and team number 0 both count as failures, after which the game asks for the
    /// player's record once. A refused name asks for nothing.
    /// </summary>
    [Theory]
    [InlineData(null, "error", 1)]
    [InlineData("""{"team_id": "0", "player": "1"}""", "error", 1)]
    [InlineData("profanity", "Please choose a different name", 0)]
    public void A_refused_creation_costs_nothing(string? reply, string message, int syncs)
    {
        if (reply is not null) server.Replies["create_team"] = reply;
        using var game = server.StartOnMap(team: -1, save: save => save.Coins(100));
        var known = (PlayerData.GetTeamName(), PlayerData.GetTeamAvatarID());
        server.Replies["get_plr"] = "busy";
        game.FillTeamForm("Owls");
        game.Click("create_content/create_button");
        game.WaitForText(message);
        Assert.Equal((false, 100, syncs), (PlayerData.HasTeam, PlayerData.GetCoins(), server.Sent("get_plr").Count));

        // A failure forgets the team that the device last knew; a refused name leaves it.
        Assert.Equal(syncs > 0 ? ("", 0) : known, (PlayerData.GetTeamName(), PlayerData.GetTeamAvatarID()));
    }

    /// <summary>
    /// A deletion notice counts only as the whole reply and with the number of the player's own
    /// team. A readable member list without the player leads to a leave request instead.
    /// </summary>
    [Theory]
    [InlineData("<html>Bad gateway</html>", OwnTeam, 0)]
    [InlineData("no time", OwnTeam, 0)]
    [InlineData("no members", OwnTeam, 0)]
    [InlineData("deletion as a name", OwnTeam, 0)]
    [InlineData("team_delete_8", OwnTeam, 0)]
    [InlineData("team_delete_7", -1, 0)]
    [InlineData("others only", -1, 1)]
    public void Only_a_sound_reply_takes_the_player_out_of_the_team(string reply, int team, int leaves)
    {
        using var game = server.StartOnMap(OwnTeam);
        server.Replies["get_plr"] = ScriptedServer.PlayerReply().Replace($"\"{OwnTeam}\"", "\"-1\"");
        server.Replies["team_info"] = reply switch
        {
            "no time" => Info("Owls", 0, Member("lea")).Replace("server_time", "other"),
            "no members" => Info("Owls"),
            "deletion as a name" => Info("team_delete_7", 0, Member(Connection.GetPlayerId())),
            "others only" => Info("Owls", 0, Member("lea")),
            _ => reply,
        };
        game.OpenScreen("teams_btn");
        Assert.Equal((team, leaves), (PlayerData.GetTeamID(), server.Sent("cng_tm").Count));
    }

    [Theory]
    [InlineData("counts and badge only", "Online: 1/3", true)]
    [InlineData("<html>Bad gateway</html>", "Online: 0/1", false)]
    public void The_team_tab_needs_only_the_teams_counts_and_badge(string reply, string online, bool badge)
    {
        using var game = server.StartOnMap(OwnTeam);
        // MBRS says 3 while the list holds one member, so 1/3 proves that the total does not come
        // from the list's length.
        server.Replies["team_info"] = reply == "<html>Bad gateway</html>" ? reply : Json(new
        {
            server_time = ServerTime,
            team = new[] { new { NAME = "Owls", TLI = "lea", MBRS = 3, AI = 1, M1 = 0 } },
            players = new[] { Member(Connection.GetPlayerId()) },
        });
        game.OpenScreen("teams_btn");
        Assert.Equal((online, badge), (game.TextOf("online_text"), game.IsShown("chat_top_parent/team_badge")));
    }

    [Fact]
    public void A_team_that_the_server_cannot_be_asked_about_is_kept()
    {
        using var game = server.StartOnMap(OwnTeam);
        // The member list lacks the player, but without an answer about the player's own record
        // the game must not send a leave request.
        server.Replies.Remove("get_plr");
        server.Replies["team_info"] = Info("Owls", 0, Member("lea"));
        game.OpenScreen("teams_btn");
        game.WaitForText("error");
        Assert.Equal((OwnTeam, 0), (PlayerData.GetTeamID(), server.Sent("cng_tm").Count));
    }

    [Fact]
    public void Late_replies_about_the_former_team_do_not_cost_the_new_one()
    {
        using var game = server.StartOnMap(OwnTeam);
        (server.Replies["team_info"], server.Replies["chat_emoji"], server.Holds) = (Info("Owls", 0, Member("lea")), "wrong_team", true);
        game.OpenScreen("teams_btn");

        // The team changes while requests about the old one are still held, and the step gives the
        // screen a frame to notice.
        PlayerData.SetTeamID(8);
        game.Step();
        // The player and lea at 1799 count as online and max at 1800 does not, which gives 2/3.
        server.Replies["team_info"] = Info("Larks", 0, Member(Connection.GetPlayerId()), Member("lea", 1799), Member("max", 1800));
        server.Replies["chat_emoji"] = Chat(Message(1, kind: 1, "lea"));
        server.Release();
        game.WaitForText("lea joined");
        Assert.Equal((8, "Online: 2/3"), (PlayerData.GetTeamID(), game.TextOf("online_text")));
        Assert.Empty(server.Sent("cng_tm"));
    }

    [Fact]
    public void The_chats_dot_follows_the_inbox_and_a_failed_fetch_leaves_no_stale_count()
    {
        using var game = server.StartOnMap(OwnTeam);
        server.Replies["team_info"] = Info("Owls", 0, Member(Connection.GetPlayerId()), Member("lea"));
        game.OpenScreen("teams_btn");
        game.Click("tabs/my_team_button");
        Assert.Equal(("2/50", true), (game.TextOf("my_team_top_parent/members_count"), game.IsShown("tabs/chat_button/notify")));

        PlayerData.SetLivesStorage(string.Join(",,", Enumerable.Repeat("1|lea|1", 10)));
        server.Replies.Remove("team_info");
        // After this wait the click on the tab fetches again; that fails, and the count falls to
        // 1/50 instead of staying at 2/50.
        game.Wait(30);
        game.Click("tabs/my_team_button");
        game.WaitForShown("my_team_content/failed");
        Assert.Equal(("1/50", false), (game.TextOf("my_team_top_parent/members_count"), game.IsShown("tabs/chat_button/notify")));
    }
}
