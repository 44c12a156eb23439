/*
 * Plays team journeys with two or three games against one server, so that what one player does can
 * be checked in another's game. xUnit builds a new instance for each test, which gives each a
 * fresh server with Ann and Bob, and Dispose closes the games before the server. Ann creates the
 * team and leads it, while Bob joins or asks to. PlayerData and other statics name no player, so
 * they are read after a call on the driver of the player they concern; keep that order when adding
 * checks.
 */
namespace Gleam.Tests;

/// <summary>Two players on one server.</summary>
public sealed class TeamJourneyTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly GameDriver ann;
    private readonly GameDriver bob;

    public TeamJourneyTests()
    {
        // Coins and lives differ from Bob's on purpose of the sums below: 130 must stand after
        // creating a team, and 3 lives leave room for one more.
        ann = server.NewPlayer(1, "Ann", save: save => save.Coins(130).Lives(3));
        bob = server.NewPlayer(2, "Борис");
    }

    public void Dispose()
    {
        ann.Dispose();
        bob.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Teams_open_at_ten_levels_and_only_the_first_join_pays()
    {
        ann.CreateTeam("Owls");
        Assert.Equal(130, PlayerData.GetCoins());

        // Nine levels are one short of the limit: the notice shows, and neither teams nor the
        // search field do.
        using var novice = server.NewPlayer(3, "Cy", completed: 9);
        novice.OpenScreen("teams_btn");
        novice.Click("tabs/search_button");
        Assert.Equal((true, false, false), (novice.IsShown("level_restrict_content"), novice.Sees("Owls"), novice.IsShown("search_input")));

        bob.JoinFirstTeam();
        // Bob starts without coins, so the 100 are the prize for his first team.
        Assert.Equal((100, "Owls"), (PlayerData.GetCoins(), PlayerData.GetTeamName()));
        OpenMyTeamInfo(bob);
        bob.Click("my_team_info_panel/leave_button");
        bob.WaitForShown("teams_content");

        // The restart between the two joins shows that the paid prize is remembered in what is
        // saved, not just in the running game.
        bob.Restart();
        bob.WaitPastSplash();
        bob.WaitForQuietMap();
        bob.JoinFirstTeam();
        Assert.Equal((true, 100), (PlayerData.HasTeam, PlayerData.GetCoins()));
    }

    [Fact]
    public void A_hidden_team_is_joined_by_approval_and_only_its_leader_edits_and_kicks()
    {
        ann.CreateTeam("Owls", hidden: true);
        bob.ViewFirstTeam();
        bob.WaitForText("Closed");
        bob.Click("team_info_panel/join_button");
        bob.WaitForText("Request to join have been sent");
        Assert.False(PlayerData.HasTeam);

        OpenMyTeamInfo(ann);
        ann.ClickRow("Борис", "v_button");
        // The count goes from 1 to 2 only when the server has accepted the approval.
        ann.WaitUntil(() => ann.TextOf("my_team_info_panel/members_count") == "2/50");
        ann.Click("edit_button");
        ann.TypeInto("team_edit_panel/description_input", "Night shift");
        ann.Click("team_edit_panel/team_type_button_b");
        ann.Click("team_edit_panel/save_button");
        ann.WaitForHidden("team_edit_panel");

        bob.Click("teams_content/join_button");
        bob.WaitForText("Night shift");
        // Ann's edit made the team open, so the same button that only sent a request before now
        // lets Bob in directly.
        Assert.Equal("Open", bob.TextOf("team_type_c"));
        bob.Click("team_info_panel/join_button");
        OpenMyTeamInfo(bob);
        bob.WaitForText("Night shift");
        Assert.False(bob.IsShown("edit_button"));
        bob.Back();
        bob.ClickRow("Ann");
        // One button serves both roles: a member is offered to block another, the leader to kick.
        Assert.Equal("Block", bob.TextOf("general_button"));

        ann.ClickRow("Борис");
        Assert.Equal("Kick", ann.TextOf("general_button"));
        ann.Click("general_button");
        ann.WaitUntil(() => ann.TextOf("my_team_top_parent/members_count") == "1/50");

        // The chat and the members both find out at once.
        bob.Wait(30);
        bob.OpenScreen("teams_btn");
        bob.WaitUntil(() => !PlayerData.HasTeam);
        bob.Wait(1);
        // Both panel slots must be empty: finding out twice must not leave a popup behind.
        Assert.Equal([null, null], PanelBase.current);
    }

    [Fact]
    public void An_approved_player_gets_in_with_the_next_press_and_a_rejected_one_does_not()
    {
        using var cy = server.NewPlayer(3, "Cy");
        ann.CreateTeam("Owls", hidden: true);
        foreach (var applicant in new[] { cy, bob })
        {
            applicant.ViewFirstTeam();
            applicant.Click("team_info_panel/join_button");
        }
        OpenMyTeamInfo(ann);
        ann.ClickRow("Cy", "x_button");
        ann.ClickRow("Борис", "v_button");
        ann.WaitForShown("my_team_info_panel/parent");

        // The same two clicks lead to different results: Cy was rejected, so his press is a new
        // request, while Bob was approved and enters the chat.
        foreach (var (applicant, answer) in new[] { (cy, "Request to join have been sent"), (bob, "Team Joined") })
        {
            applicant.Click("teams_content/join_button");
            applicant.Click("team_info_panel/join_button");
            applicant.Wait(1);
            Assert.True(applicant.Sees(answer));
            Assert.Equal(applicant == bob, applicant.IsShown("chat_content"));
        }
    }

    /// <summary>
    /// The ways in which the approved team can reach Bob's game, each of which must pay the prize
    /// once.
    /// </summary>
    public enum TeamArrival
    {
        ByTheSyncAtTheNextStart,
        ByTappingJoinAgain,
        ByTappingJoinAgainKilledInTheFlight,
    }

    /// <summary>The team of an approved request reaches the game through the server's record of the player, not a join reply.</summary>
    [Theory]
    [InlineData(TeamArrival.ByTheSyncAtTheNextStart)]
    [InlineData(TeamArrival.ByTappingJoinAgain)]
    [InlineData(TeamArrival.ByTappingJoinAgainKilledInTheFlight)]
    public void An_approved_player_gets_the_first_team_prize_once(TeamArrival arrival)
    {
        ann.CreateTeam("Owls", hidden: true);
        bob.ViewFirstTeam();
        bob.Click("team_info_panel/join_button");
        bob.WaitForText("Request to join have been sent");
        // Leaves time for a wrong payment to show: asking to join earns nothing yet.
        bob.Wait(2);
        Assert.Equal(0, PlayerData.GetCoins());
        OpenMyTeamInfo(ann);
        ann.ClickRow("Борис", "v_button");
        ann.WaitUntil(() => ann.TextOf("my_team_info_panel/members_count") == "2/50");

        if (arrival == TeamArrival.ByTheSyncAtTheNextStart)
        {
            bob.Restart();
            bob.WaitPastSplash();
            bob.WaitForQuietMap();
        }
        else
        {
            bob.Click("teams_content/join_button");
            bob.Click("team_info_panel/join_button");
            bob.WaitForText("Team Joined");
        }
        // This case has also gone through the join above, so the kill falls between the
        // announcement of the prize and its arrival.
        if (arrival == TeamArrival.ByTappingJoinAgainKilledInTheFlight)
        {
            bob.WaitForShown("prize_flight");
            bob.Kill();
            bob.WaitPastSplash();
            bob.WaitForQuietMap();
        }
        // After a kill the coins have to come from the new run, because the flight that carried
        // them was cut off.
        bob.WaitUntil(() => PlayerData.GetCoins() == TeamInfoPanel.FIRST_TEAM_COINS);

        bob.Restart();
        bob.WaitPastSplash();
        bob.WaitForQuietMap();
        bob.Wait(2);
        // Another start must not pay a second time, and the prize is no longer marked as due.
        Assert.Equal((TeamInfoPanel.FIRST_TEAM_COINS, false), (PlayerData.GetCoins(), TeamInfoPanel.IsFirstTeamPrizeDue));
    }

    [Fact]
    public void A_player_approved_into_another_team_stays_there_when_the_old_chat_turns_them_away()
    {
        ann.CreateTeam("Owls", hidden: true);
        using var cy = server.NewPlayer(3, "Cy", save: save => save.Coins(130));
        cy.CreateTeam("Cats");
        // Bob first becomes a full member of Cats, so that his game has a chat open for the team
        // he is about to leave.
        bob.OpenScreen("teams_btn");
        bob.ClickRow("Cats", "join_button");
        bob.Click("team_info_panel/join_button");
        bob.WaitForShown("chat_content");

        // A member may ask to join another team, from its row on the leaderboard.
        bob.OpenScreen("top_players_btn");
        bob.Click("tabs/teams_button");
        bob.ClickRow("Owls");
        bob.Click("general_button");
        bob.Click("team_info_panel/join_button");
        bob.WaitForText("Request to join have been sent");
        bob.Click("home_btn");

        OpenMyTeamInfo(ann);
        ann.ClickRow("Борис", "v_button");
        ann.WaitUntil(() => ann.TextOf("my_team_info_panel/members_count") == "2/50");

        bob.OpenScreen("teams_btn");
        // The game still holds the chat of Cats, which no longer counts Bob as a member. That
        // refusal must not clear the team he has now.
        bob.RefreshTeamTab("chat");
        bob.Wait(2);
        Assert.Equal(("Owls", true), (PlayerData.GetTeamName(), bob.IsShown("chat_content")));
        ann.Back();
        ann.RefreshTeamTab("my_team");
        // Checked from Ann's side too, since Bob's game could show Owls while the server had
        // dropped him.
        Assert.Equal("2/50", ann.TextOf("my_team_top_parent/members_count"));
    }

    [Fact]
    public void Chat_shows_words_as_typed_until_their_sender_is_blocked()
    {
        // Looks like formatting tags, so the chat has to show it letter for letter instead of
        // applying it.
        const string markup = "<b>hi</b> <color=#ff0000>quick</color>";
        FormTeam();
        bob.Click("chat_content/chat_button");
        bob.Type("never sent");
        // Back abandons the typed text; Ann must not see it below.
        bob.Back();
        bob.Say(markup);

        ann.RefreshTeamTab("chat");
        Assert.Equal((true, true, false), (ann.Sees(markup), ann.Sees("Борис"), ann.Sees("never sent")));
        ann.ClickRow(markup);
        ann.Click("general_button");
        ann.WaitUntil(() => !ann.Sees(markup));
        // Blocking hides what Bob wrote, but not the team's notice that he joined.
        Assert.True(ann.Sees("Борис joined"));

        ann.Say("mine");
        bob.RefreshTeamTab("chat");
        bob.ClickRow("mine");
        bob.Click("general_button");
        bob.Click("tabs/my_team_button");
        bob.ClickRow("Ann");
        Assert.Equal("UnBlock", bob.TextOf("general_button"));
        bob.Click("general_button");
        bob.Click("tabs/chat_button");
        // The message returns after unblocking, so a block hides messages without deleting them.
        bob.WaitForText("mine");
    }

    [Fact]
    public void A_help_pays_a_coin_once_and_arrives_as_a_life()
    {
        FormTeam();
        ann.Click("ask_lives_button");
        ann.WaitForText("3h 59m");
        // The player who asks can't help herself, and her own request must not raise the chat
        // indication.
        Assert.Equal((false, false), (ann.IsShown("help_button"), TeamsPanel.CanShowChatIndication()));

        bob.RefreshTeamTab("chat");
        Assert.True(bob.IsShown("help_finger"));
        // The second press must not pay: Bob has 100 from joining and gets 1, which makes 101, and
        // the request stands at 1 of 5.
        bob.DoubleClick("help_button");
        bob.RefreshTeamTab("chat");
        Assert.Equal((101, "1/5", false), (PlayerData.GetCoins(), bob.TextOf("bar_text"), bob.IsShown("help_finger")));

        ann.RefreshTeamTab("my_team");
        ann.Click("my_team_top_parent/info_button");
        // The popup's helps are those of the players asking to join, and nobody is.
        ann.WaitUntil(() => ann.TextOf("my_team_info_panel/members_count") == "2/50");
        Assert.Equal("0", ann.TextOf("my_team_info_panel/weakly_helps_c"));
        ann.Back();

        ann.OpenScreen("heart_btn");
        // A help waits in the inbox until it is taken: pressing its row turns 1/10 into 0/10 and
        // raises Ann's lives from 3 to 4.
        ann.WaitForText("Lives Received 1/10");
        ann.ClickRow("Борис", "button");
        ann.WaitUntil(() => LivesManager.GetLivesLeft() == 4, seconds: 2);
        Assert.True(ann.Sees("Lives Received 0/10"));
    }

    [Fact]
    public void A_new_name_and_avatar_survive_a_restart_and_reach_the_other_players_boards()
    {
        FormTeam();
        // Connection.Get() names no player, so Bob's game has to be made the current one before
        // the win is reported through it.
        bob.Use();
        // Reports the win without playing it. The boards then show Bob a score of 1, not the 900
        // points.
        Connection.Get().SendLevelOver(11, start: false, win: true, moves: 9, score: 900, tryw: 1, is_max_level: true);
        bob.OpenScreen("top_players_btn");
        bob.ClickRow("Борис");
        bob.Click("general_button");
        bob.Click("player_profile_panel/player_badge");
        bob.Click("item_19");
        bob.TypeInto("name_input", "Quentin");
        bob.Click("player_profile_panel/save_button");
        // The new name on the board shows that saving is done, so the restart cannot come too
        // early.
        bob.WaitUntil(() => bob.FindRow("Quentin") is not null);

        bob.Restart();
        bob.WaitPastSplash();
        Assert.Equal(("Quentin", 19), (PlayerData.GetPlayerName(), PlayerData.GetAvatarID()));

        ann.OpenScreen("top_players_btn");
        // Each round checks the board now shown and then clicks to the next: the first checks the
        // board as it opened, the second the one behind month_button. The board after the last
        // click is not checked.
        foreach (string option in new[] { "month_button", "local_button", "week_button", "global_button" })
        {
            var row = ann.FindRow("Quentin")!;
            Assert.Equal(PlayerAvatarSelectPanel.GetAvatarByID(19), row.Require("player_badge").Require<Image>("icon").Sprite);
            Assert.Equal(("Owls", "1"), (row.Require<Label>("team_text").Text, row.Require<Label>("score_text").Text));
            ann.Click(option);
            ann.Wait(0.2f);
        }
        ann.Click("tabs/teams_button");
        // Player rows carry the team name as well, so the click on "Owls" must wait until they are
        // gone, or it could open a player.
        ann.WaitUntil(() => !ann.Sees("Quentin"));
        ann.ClickRow("Owls");
        ann.Click("general_button");
        ann.WaitForShown("team_info_panel/leave_button");
    }

    /// <summary>
    /// Needs the teams screen open with its tabs showing.
    /// </summary>
    private static void OpenMyTeamInfo(GameDriver game)
    {
        game.Click("tabs/my_team_button");
        game.Click("my_team_top_parent/info_button");
    }

    /// <summary>
    /// Leaves Ann as leader and Bob as a member with the 100 coins of his first join, which later
    /// sums count on.
    /// </summary>
    private void FormTeam()
    {
        ann.CreateTeam("Owls");
        bob.JoinFirstTeam();
    }
}
