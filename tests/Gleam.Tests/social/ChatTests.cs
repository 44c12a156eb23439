/*
 * Runs the team chat against a scripted server and checks which messages stay listed, when a life
 * may be given or asked for, and what the event box shows. OpenChat scripts the chat reply before
 * it starts the game, because the screen that it opens reads that reply. ShowStandings needs that
 * running game, and clicks the chat tab so that new standings are drawn.
 */
using static Gleam.Tests.TeamReplies;

namespace Gleam.Tests;

public sealed class ChatTests
{
    private const int Text = 2;
    private const int Lives = 3;

    private readonly ScriptedServer server = new();

    [Fact]
    public void Requests_leave_when_full_or_two_days_old_and_switched_off_chat_hides_only_words()
    {
        // Rows run from the oldest down, so ids 2, 3 and 5 remain. Id 4 has its five helps and id
        // 1 has reached two days, 172800 s; one second less still counts.
        using var game = OpenChat(save => save.Set("chatd", 1),
            Message(5, Text, "talker", age: 7500, text: "hello"),
            Message(4, Lives, "full", helps: 5),
            Message(3, Lives, "almost", helps: 4),
            Message(2, Lives, "last second", age: 172799),
            Message(1, Lives, "expired", age: 172800));
        Assert.Equal(["last second", "almost", "talker"], game.Column("player_name_text"));
        Assert.Equal((true, false), (game.Sees("2h 5m"), game.Sees("hello")));

        // Four helps and this one make five, so the row leaves at once.
        game.ClickRow("almost", "help_button");
        Assert.Equal(["last second", "talker"], game.Column("player_name_text"));
        Assert.Equal("3", Assert.Single(server.Sent("send_help"))["idx"].Text);
    }

    [Fact]
    public void The_newest_message_stays_in_view_when_an_event_box_takes_room()
    {
        using var game = OpenChat(null, [.. Enumerable.Range(0, 50).Select(i => Message(50 - i, Text, "lea", text: $"line {50 - i}"))]);
        ShowStandings(game, LeagueEvent.T_TEAM_CHEST, ownRank: 1);

        var newest = game.FindRow("line 50")!.WorldRect;
        Assert.True(game.Find("chat_scroll_view")!.WorldRect.Contains(newest.Min));
        Assert.Null(game.FindRow("line 1"));
    }

    /// <summary>
    /// A help 50 s ago in team 8 leaves 3550 s, shown as 59 minutes. After 3570 s less than a
    /// minute is left, and the help goes through.
    /// </summary>
    [Theory]
    [InlineData(8, 50, "You must wait 59 minutes to help!")]
    [InlineData(8, 3570, null)]
    [InlineData(OwnTeam, 50, null)]
    public void Helping_waits_an_hour_after_a_help_in_another_team(int team, int secondsAgo, string? refusal)
    {
        // An accepted help drops the oldest id, 1000, and appends 3, so 401 ids stay 401. A
        // refused one leaves the list as it was.
        string earlier = string.Concat(Enumerable.Range(1000, 401).Select(id => $"{id}|"));
        using var game =
            OpenChat(save => save.Set("lhd", $"{save.Now - secondsAgo}|{team}").Set("hpidx", earlier), Message(3, Lives, "lea"));
        game.Click("help_button");

        Assert.Equal(refusal is null ? $"{earlier["1000|".Length..]}3|" : earlier, PlayerData.GetHelpedIDXS());
        if (refusal is not null) game.WaitForText(refusal);
    }

    [Theory]
    [InlineData(10, "Your lives storage is full with 10 free lives", 0)]
    [InlineData(9, "error", 1)]
    public void A_request_that_is_not_accepted_starts_no_wait(int stored, string message, int sent)
    {
        // Ten stored gifts stop the request on the device. Nine let it out, but no reply is
        // scripted, so it fails and the timer must still read Ready.
        using var game = OpenChat(save => save.Set("ls", string.Join(',', Enumerable.Repeat("1|lea|1", stored))));
        game.Click("ask_lives_button");
        game.WaitForText(message);
        Assert.Equal((sent, "Ready"), (server.Sent("chat_send_emoji").Count, game.TextOf("text_time")));
        Assert.Equal(stored < 10, TeamsPanel.CanShowChatIndication());
    }

    [Fact]
    public void The_event_box_shows_the_gifts_or_the_teams_place()
    {
        using var game = OpenChat(null);
        ShowStandings(game, LeagueEvent.T_TEAM_CHEST, ownRank: 1);
        Assert.Equal("420/1000", game.TextOf("team_chest_parent/score_text"));
        Assert.Equal([true, true, false], Enumerable.Range(1, 3).Select(n => game.IsShown($"team_chest_parent/gift{n}/v_icon")));

        ShowStandings(game, LeagueEvent.T_TEAM_LEAGUE, ownRank: 2);
        Assert.Equal(("2", false), (game.TextOf("team_league_parent/number_text"), game.IsShown("team_chest_parent")));
        ShowStandings(game, LeagueEvent.T_TEAM_LEAGUE, ownRank: 0);
        Assert.False(game.IsShown("team_league_parent"));
    }

    private static void ShowStandings(GameDriver game, int league, int ownRank)
    {
        ServerEvents.RunToday(league);
        ServerEvents.SendStandings(league, ServerEvents.Today, ServerEvents.Rows(league, count: 6, ownRank));
        game.Click("tabs/chat_button");
        game.Wait(0.5f);
    }

    private GameDriver OpenChat(Action<SaveBuilder>? save, params object[] newestFirst)
    {
        server.Replies["chat_emoji"] = Chat(newestFirst);
        var game = server.StartOnMap(OwnTeam, completed: 14, save);
        game.OpenScreen("teams_btn");
        return game;
    }
}
