/*
 * Photographs the social screens with one player on a server filled with samples, then an empty
 * leaderboard on a second server without them. The player's state carries over from Inbox to
 * Boards to Profile, so their order matters. Waiting and failed screens are made by holding the
 * server's requests or taking it down just before the click that needs it.
 */
namespace Gleam.Tools;

/// <summary>The lives inbox, the leaderboards and the profile.</summary>
public sealed class SocialPage : IGalleryPage
{
    private static readonly string[] Senders = ["Poppy", "Wilhelmina Wormwoods", "Юля", "Captain Pop", "Tomás"];

    public void Draw(Album album)
    {
        using var server = new TestServer(withSamples: true);
        using var game = server.NewPlayer(1, "Wilhelmina Wormwoods", 14, save => save.Lives(2));
        Inbox(album, game);
        Boards(album, server, game);
        Profile(album, server, game);

        using var lonely = new TestServer();
        using var first = lonely.NewPlayer(1, "Poppy");
        first.OpenScreen("top_players_btn");
        Shoot(album, first, "board_empty");
    }

    private static void Shoot(Album album, GameDriver game, string name)
    {
        game.Wait(1);
        album.Shoot(name, game);
    }

    private static void Inbox(Album album, GameDriver game)
    {
        game.OpenScreen("heart_btn");
        Shoot(album, game, "inbox_invitation");
        // The invitation can only be photographed before this; afterwards the same button opens
        // the inbox of a team member.
        game.JoinFirstTeam();
        game.OpenScreen("heart_btn");
        Shoot(album, game, "inbox_empty");

        // Fills the storage to its capacity, going round the senders: with five names, entry 5 is
        // Poppy again.
        for (int i = 0; i < LivesStoragePanel.CAPACITY; i++)
            LivesStoragePanel.AddLocalStorage($"{i}", Senders[i % Senders.Length], $"{i * 2}");
        game.OpenScreen("heart_btn");
        Shoot(album, game, "inbox_full");
    }

    private static void Boards(Album album, TestServer server, GameDriver game)
    {
        // Held before the screen opens, so its request stays unanswered for the waiting picture
        // and is then let through for the list.
        server.HoldsRequests = true;
        game.OpenScreen("top_players_btn");
        Shoot(album, game, "board_waiting");
        server.ReleaseHeld();
        Shoot(album, game, "board_players");
        game.Click("tabs/teams_button");
        game.Click("month_button");
        game.ClickRow("Rocket Club");
        Shoot(album, game, "board_teams");

        server.IsUp = false;
        game.Click("local_button");
        Shoot(album, game, "board_failed");
        // The server is brought back and given time to recover before the profile is drawn.
        server.IsUp = true;
        game.Wait(4);
    }

    private static void Profile(Album album, TestServer server, GameDriver game)
    {
        PlayerData.SetMedalsString("3,12,140");
        PlayerProfilePanel.Open();
        Shoot(album, game, "profile");
        game.Click("player_profile_panel/player_badge");
        Shoot(album, game, "avatars");

        // Shortens the name while the avatar list is open, so the profile is drawn with it once an
        // avatar is picked.
        PlayerData.SetPlayerName("W");
        game.Click("item_7");
        Shoot(album, game, "profile_no_name");
        game.TypeInto("name_input", "Willa");
        server.HoldsRequests = true;
        game.Click("save_button");
        Shoot(album, game, "profile_waiting");
    }
}
