/*
 * Checks how the game talks to its server over time: player sync, country lookup, progress saving,
 * deferred actions and level adjustments. A ScriptedServer answers from its Replies, which a test
 * changes midway to turn failure into success, and its Gaps show the retry intervals in whole
 * seconds. A request without a scripted reply fails, so leaving one out is how these tests
 * simulate a dead connection. Start creates the game and then the Connection, so replies meant for
 * the first request must be set before it.
 */
namespace Gleam.Tests;

public sealed class ConnectionTests
{
    private readonly ScriptedServer server = new();

    [Fact]
    public void A_failing_sync_backs_off_and_stops_at_its_first_success()
    {
        using var game = Start();
        game.WaitUntil(() => server.Sent("get_plr").Count == 9, seconds: 400);
        // Nine requests leave eight gaps: five of 30 seconds, then longer ones up to 60.
        Assert.Equal([30, 30, 30, 30, 30, 36, 49, 60], server.Gaps("get_plr"));
        Assert.False(server.Sent("get_plr")[0].Has("claimed1"));

        server.Replies["get_plr"] = ScriptedServer.PlayerReply();
        game.Wait(200);

        // The 200 seconds are more than three times the longest gap, so a sync that kept repeating
        // would show up as an eleventh request.
        Assert.Equal(10, server.Sent("get_plr").Count);
        Assert.True(Connection.Get().sync_player_made);
        Assert.Equal((7, "Owls", 3, "1,2,3"),
            (PlayerData.GetTeamID(), PlayerData.GetTeamName(), PlayerData.GetTeamAvatarID(), PlayerData.GetMedalsString()));
    }

    [Fact]
    public void An_unknown_player_loses_the_team_registers_and_syncs_again_at_once()
    {
        // The log text marks the player as unknown. The saved team 4 must go, and sync_plr
        // registers the player.
        server.Replies["get_plr"] = ScriptedServer.PlayerReply(log: "x no_data");
        server.Replies["sync_plr"] = "success_i";
        using var game = Start(save => save.Set("tid", 4));
        game.WaitUntil(() => server.Sent("sync_plr").Count == 1);
        Assert.Equal((-1, "no_team"), (PlayerData.GetTeamID(), PlayerData.GetTeamName()));

        server.Replies["get_plr"] = ScriptedServer.PlayerReply();
        // One second is far less than the usual 30 between syncs, so only an immediate new sync
        // can pass.
        game.WaitUntil(() => Connection.Get().sync_player_made, seconds: 1);
    }

    /// <summary>
    /// The replies are spoiled in three ways: a medal count that is no number, a missing section
    /// and broken JSON.
    /// </summary>
    [Theory]
    [InlineData("\"M2\": \"2\"", "\"M2\": \"two\"")]
    [InlineData("get_help", "other")]
    [InlineData("\"get_plr\": {", "\"get_plr\": [")]
    public void An_unusable_sync_reply_stores_nothing(string part, string spoiled)
    {
        server.Replies["get_plr"] = ScriptedServer.PlayerReply().Replace(part, spoiled);
        using var game = Start();
        game.Wait(1);

        // The team id was readable in the first two replies, yet it stays 0: a reply is taken
        // whole or not at all.
        Assert.Equal((false, 0, ""), (Connection.Get().sync_player_made, PlayerData.GetTeamID(), PlayerData.GetMedalsString()));
    }

    [Fact]
    public void The_country_is_looked_up_once_and_sent_until_the_server_has_it()
    {
        server.Replies["country"] = """{"countryCode": "fr"}""";
        server.Replies["get_plr"] = ScriptedServer.PlayerReply(country: "DE");
        using var game = Start();
        game.Wait(70);
        server.Replies["sync_plr"] = "success_i";
        game.Wait(200);
        // The lookup's "fr" is sent in capitals, and goes out although the player's record says
        // DE. The sends stop once sync_plr has been answered with success.
        Assert.Equal(["FR", "FR", "FR"], server.Sent("sync_plr").Select(fields => fields["cc"].Text));

        game.Restart();
        Connection.Get();
        game.Wait(1);
        // The server object outlives the restart, so a second lookup by the new run would be
        // counted here.
        Assert.Single(server.Sent("country"));
    }

    [Fact]
    public void Changes_are_saved_together_retried_and_held_back_by_the_popup()
    {
        using var game = Start();
        PlayerProgress.SetIDS("user", "game");
        PlayerData.AddCoins(1, false);
        game.Wait(1);
        server.Replies["save_prog"] = ScriptedServer.Wrap("save_prog", "\"savedu\"");
        game.Wait(30);
        PlayerData.AddCoins(2, false);
        game.Wait(2);
        PlayerData.AddCoins(4, false);
        game.Wait(100);
        // The first save fails and is repeated after 30 seconds. The coins added 2 seconds apart
        // then travel in one request, 10 seconds after the second.
        Assert.Equal([30, 10], server.Gaps("save_prog"));
        // The save carries the total, 1 + 2 + 4 = 7, and not the last change. The "prog" field is
        // JSON inside a text and has to be parsed again.
        Assert.Equal(7, JsonView.Parse(server.Sent("save_prog")[^1]["prog"].Text)["c"].AsInt());

        server.Replies["save_prog"] = ScriptedServer.Wrap("save_prog", "\"siderror\"");
        PanelBase.AddAndPop(SaveProgressPanel.instance);
        PlayerData.AddCoins(8, false);
        game.Wait(20);
        // The server's error would clear the ids, but must have no effect while the panel is open;
        // closing it lets the error through within a second.
        Assert.True(PlayerProgress.HaveIDS());
        game.Click("cancel_button");
        game.WaitUntil(() => !PlayerProgress.HaveIDS(), seconds: 1);
    }

    [Fact]
    public void Deferred_actions_run_in_order_and_what_they_defer_waits_a_step()
    {
        using var game = Start();
        string order = "";
        // The nested action is queued first on purpose: its "c" must still wait for the next step,
        // behind "a" and "b".
        Connection.Get().AddMainThreadAction(() => Connection.Get().AddMainThreadAction(() => order += "c"));
        Connection.Get().AddMainThreadAction(() => order += "a");
        Connection.Get().AddMainThreadAction(() => order += "b");
        game.Step();
        Assert.Equal("ab", order);
        game.Step();
        Assert.Equal("abc", order);
    }

    [Fact]
    public void Level_adjustments_are_polled_and_preferred_over_the_record()
    {
        static string Row(int level, string moves, int progress, int state) =>
            $$"""{"LVL": "{{level}}", "MOVES_REPLACE": "{{moves}}", "PROGRESSID": "{{progress}}", "STATE": "{{state}}"}""";

        using var game = Start(save => save.Set("balanlvl", "7,99").Set("balanlvlset", 13));
        var balance = BalanDataManager.Get();
        // One unusable row, the "x" for level 41, spoils the whole reply: level 40 gets no value
        // either, and the next request follows after 60 seconds instead of 600.
        server.Replies["lvladj_get"] = ScriptedServer.Wrap("lvladj_get", $"[{Row(40, "25", 3, 0)}, {Row(41, "x", 1, 0)}]");
        game.Wait(1);
        Assert.Equal(-1, balance.GetMovesByLevel(40, live: true));

        server.Replies["lvladj_get"] = ScriptedServer.Wrap("lvladj_get",
            $"[{Row(40, "20", 2, 0)}, {Row(40, "25", 3, 0)}, {Row(40, "22", 5, 1)}, {Row(41, "18", 1, 1)}]");
        game.Wait(670);
        balance.OnStartLevel(40, 30);
        balance.OnStartLevel(40, 31);

        Assert.Equal([60, 600], server.Gaps("lvladj_get"));
        // Level 40 has 20, 25 and 22 on offer. State 0 goes before state 1 and then the higher
        // progress id wins, which gives 25; level 41 only has a row in state 1 and takes its 18.
        Assert.Equal((25, 18), (balance.GetMovesByLevel(40, live: true), balance.GetMovesByLevel(41, live: true)));
        // The record keeps the 30 moves of the first start and ignores the 31 of the second.
        Assert.Equal((30, -1), (balance.GetMovesByLevel(40, live: false), balance.GetMovesByLevel(7, live: false)));
    }

    /// <summary>
    /// The first two replies contain no JSON object and count as an answer, so the next poll comes
    /// at 600 seconds. The third begins one and breaks off, which is retried after 60.
    /// </summary>
    [Theory]
    [InlineData("busy", 600)]
    [InlineData("\"lvladj_get\"", 600)]
    [InlineData("{\"lvladj_get\": {\"data\": [", 60)]
    public void A_reply_without_json_waits_for_the_next_poll_and_a_broken_one_is_retried(string reply, int gap)
    {
        server.Replies["lvladj_get"] = reply;
        using var game = Start();
        BalanDataManager.Get();
        game.WaitUntil(() => server.Sent("lvladj_get").Count == 2, seconds: 700);
        Assert.Equal([gap], server.Gaps("lvladj_get"));
    }

    private GameDriver Start(Action<SaveBuilder>? save = null)
    {
        var game = server.StartPanels(save);
        Connection.Get();
        return game;
    }
}
