using static Gleam.Tests.TeamReplies;

namespace Gleam.Tests;

public sealed class InboxTests
{
    private readonly ScriptedServer server = new();

    [Fact]
    public void Each_gift_is_one_life_whatever_its_sender_is_called_and_ten_are_kept()
    {
        using var game = server.StartOnMap(OwnTeam, save: save => save.Set("ls", ",1|Old|2,,"));
        server.Replies["get_help"] = Gifts("a,b,c", "x|y");
        game.OpenScreen("heart_btn");
        Assert.Equal(["Old", "a b c", "player"], game.Column("from_text"));

        LivesStoragePanel.ParseData(JsonView.Parse(Gifts([.. Enumerable.Repeat("lea", 9)]))["get_help"]);
        game.WaitForText("Lives Received 10/10");
    }

    [Fact]
    public void A_life_in_flight_counts_and_is_not_lost_by_quitting()
    {
        using var game = server.StartOnMap(team: -1, save: save => save.Lives(4).Set("ls", "1|lea|1,1|lea|1"));
        game.OpenScreen("heart_btn");
        game.DoubleClick("spot/button");
        Assert.Equal((true, 4), (game.Sees("Lives are full!"), LivesManager.GetLivesLeft()));

        game.Restart();
        game.WaitPastSplash();
        Assert.Equal((5, "1|lea|1"), (LivesManager.GetLivesLeft(), PlayerData.GetLivesStorage()));
    }

    [Theory]
    [InlineData(-1, true, 0)]
    [InlineData(OwnTeam, true, 1)]
    [InlineData(OwnTeam, false, 2)]
    public void Members_fetch_once_a_minute_unless_the_fetch_fails(int team, bool answers, int requests)
    {
        if (answers) server.Replies["get_help"] = Gifts();
        using var game = server.StartOnMap(team);
        game.OpenScreen("heart_btn");
        game.OpenScreen("heart_btn");
        Assert.Equal((requests, team < 0), (server.Sent("get_help").Count, game.IsShown("join_team_parent")));
    }

    private static string Gifts(params string[] senders) =>
        ScriptedServer.Wrap("get_help", Json(new { players = senders.Select((name, i) => new { IDX = i, NAME = name, AVATAR_ID = 3 }) }));
}
