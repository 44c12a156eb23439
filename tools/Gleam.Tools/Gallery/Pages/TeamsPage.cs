/*
 * Follows the teams screen from finding a team to losing the server. Finding runs on its own
 * server with samples, while the rest share one that starts empty, where a leader founds a team
 * and a guest joins it. Founding, Chatting, Members and Outage continue from each other's state
 * and cannot be reordered. The two players are separate games on the same server, so what one does
 * becomes visible to the other only after time has passed or a tab is opened again.
 */
namespace Gleam.Tools;

/// <summary>The teams screen and its popups, as two players with the longest names meet them.</summary>
public sealed class TeamsPage : IGalleryPage
{
    private const string LongTeam = "The Mighty Wandering Owl";
    /// <summary>
    /// Also used to find the guest's row in the member list, so the guest must be created with
    /// exactly this name.
    /// </summary>
    private const string LongName = "Wilhelmina Wormwoods";

    private const string LongText =
        "We play a few levels every evening, help each other out with lives and go for the team gifts together. "
        + "Say hello when you join us, please!";

    public void Draw(Album album)
    {
        Finding(album);

        using var server = new TestServer();
        using var leader = server.NewPlayer(1, "Poppy", 14, save => save.Coins(340));
        using var guest = server.NewPlayer(2, LongName, 12);
        Founding(album, leader, guest);
        Chatting(album, leader, guest);
        Members(album, leader);
        Outage(album, server, leader);
    }

    private static void Shoot(Album album, GameDriver game, string name, float wait = 1)
    {
        game.Wait(wait);
        album.Shoot(name, game);
    }

    private static void Finding(Album album)
    {
        using var server = new TestServer(withSamples: true);
        // Level 9 gives the locked screen; the second player, at 14, gets the list.
        using var novice = server.NewPlayer(1, "Poppy", 9);
        novice.OpenScreen("teams_btn");
        Shoot(album, novice, "locked");

        using var game = server.NewPlayer(2, "Marlo", 14);
        // Set before the click, so the request is caught and the waiting state can be
        // photographed.
        server.HoldsRequests = true;
        game.OpenScreen("teams_btn");
        Shoot(album, game, "list_waiting");
        server.ReleaseHeld();
        Shoot(album, game, "list");

        game.Click("tabs/search_button");
        Shoot(album, game, "search");
        game.TypeInto("search_input", "nobody");
        // Typing alone does not start the search; Enter sends it.
        game.PressKey(Key.Enter);
        Shoot(album, game, "search_empty");
        game.TypeInto("search_input", "ers");
        game.PressKey(Key.Enter);
        Shoot(album, game, "search_results");

        server.HoldsRequests = true;
        game.Click("search_content/join_button");
        Shoot(album, game, "team_waiting");
        server.ReleaseHeld();
        Shoot(album, game, "team");
        game.Click("team_info_panel/join_button");
        // A longer wait than usual lets the chat open and the joining message arrive.
        Shoot(album, game, "chat_joined", wait: 2);
        game.Click("tabs/my_team_button");
        Shoot(album, game, "members");
    }

    private static void Founding(Album album, GameDriver leader, GameDriver guest)
    {
        leader.OpenScreen("teams_btn");
        Shoot(album, leader, "list_empty");
        leader.Click("tabs/create_button");
        Shoot(album, leader, "create");
        leader.Click("browse_button");
        Shoot(album, leader, "badges");
        leader.Click("item_9");
        // The team is hidden, so the guest's join becomes a request that the leader has to accept
        // below.
        leader.FillTeamForm(LongTeam, LongText, hidden: true);
        Shoot(album, leader, "create_filled");
        leader.Click("create_content/create_button");
        leader.WaitForShown("chat_content");

        // The guest acts only once the leader's chat is shown, which means the team exists on the
        // server.
        guest.ViewFirstTeam();
        guest.Click("team_info_panel/join_button");
        Shoot(album, guest, "request_sent");
        leader.Click("tabs/my_team_button");
        leader.Click("my_team_top_parent/info_button");
        Shoot(album, leader, "requests");
        // Accepts the request; the longer wait that follows gives the member list time to include
        // the guest.
        leader.Click("v_button");
        Shoot(album, leader, "my_team", wait: 4);
        leader.Click("edit_button");
        Shoot(album, leader, "edit");
        leader.Back();
        // Opens the team for the guest, after the acceptance and before the chat.
        guest.JoinFirstTeam();
    }

    private static void Chatting(Album album, GameDriver leader, GameDriver guest)
    {
        guest.Say(LongText);
        // The guest's request has to come before the leader's help_button click, which answers it.
        guest.Click("ask_lives_button");
        Shoot(album, guest, "chat_asked", wait: 4);

        leader.Click("tabs/chat_button");
        // Mixes markup and Cyrillic letters to show how the chat displays a message typed by a
        // player.
        leader.Say("Welcome! <b>Привет</b>");
        ServerEvents.RunToday(LeagueEvent.T_TEAM_CHEST);
        // The event has to be running before its standings are sent.
        ShowEvent(LeagueEvent.T_TEAM_CHEST, ownRank: 2);
        Shoot(album, leader, "chat_team_gifts");

        leader.Click("help_button");
        ServerEvents.RunToday(LeagueEvent.T_TEAM_LEAGUE);
        ShowEvent(LeagueEvent.T_TEAM_LEAGUE, ownRank: 1);
        leader.Click("chat_content/chat_button");
        Shoot(album, leader, "chat_team_league_writing");
        // Leaves the message field before the member list is opened.
        leader.PressKey(Key.Escape);

        void ShowEvent(int league, int ownRank)
        {
            // Sends eight rows with the leader's team at the given rank, then opens the chat tab
            // again to show them.
            ServerEvents.SendStandings(league, ServerEvents.Today, ServerEvents.Rows(league, 8, ownRank));
            leader.Click("tabs/chat_button");
        }
    }

    private static void Members(Album album, GameDriver leader)
    {
        // Refreshed first, so the guest's row is there to click.
        leader.RefreshTeamTab("my_team");
        leader.ClickRow(LongName);
        Shoot(album, leader, "kick");
    }

    private static void Outage(Album album, TestServer server, GameDriver game)
    {
        // With the server down, each tab is opened or refreshed again, since a failure appears
        // only when something is requested.
        server.IsUp = false;
        game.RefreshTeamTab("chat");
        Shoot(album, game, "chat_failed");
        game.Click("tabs/my_team_button");
        Shoot(album, game, "members_failed");
        game.Click("my_team_top_parent/info_button");
        Shoot(album, game, "my_team_failed");
        game.Back();
        game.Click("tabs/search_button");
        // The text fits the founded team's name, so the picture shows a failed search and not one
        // without matches.
        game.TypeInto("search_input", "owl");
        game.PressKey(Key.Enter);
        Shoot(album, game, "search_failed", wait: 4);
    }
}
