/*
 * Checks the boards of top players: which rows show, when a board is fetched again, and how little
 * is redrawn while it stands still. Board and Player build the scripted reply, whose week score is
 * 7 and month score 30, so the score on screen tells which board is open.
 */
using static Gleam.Tests.TeamReplies;

namespace Gleam.Tests;

public sealed class LeaderboardTests
{
    private readonly ScriptedServer server = new();

    [Fact]
    public void A_chosen_option_switches_its_pair_and_each_board_is_kept_for_a_minute()
    {
        // The row without a name and the one whose team name is a single letter are left out. Kim
        // has the same team id as Max and stays, so the names decide.
        server.Replies["top_plr"] = Board(Player("Lea"), Player(""), Player("Max", team: 5, teamName: "x"), Player("Kim", 5, "Owls"));
        using var game = server.StartOnMap(OwnTeam);
        game.OpenScreen("top_players_btn");
        Assert.Equal(["Lea", "Kim"], game.Column("player_text"));

        // Pressing the option already chosen changes to its partner: week to month, then back,
        // then global to its own partner.
        foreach (var (button, score) in new[] { ("week_button", "30"), ("week_button", "7"), ("global_button", "7") })
        {
            game.Click(button);
            game.Wait(0.2f);
            Assert.Equal([score, score], game.Column("score_text"));
        }
        // Four boards were shown with three requests, because the return to the week board used
        // the kept one.
        Assert.Equal(["00", "10", "01"], server.Sent("top_plr").Select(fields => fields["t"].Text + fields["il"].Text));
    }

    [Fact]
    public void A_refresh_replaces_every_row_and_a_failed_one_keeps_them()
    {
        server.Replies["top_plr"] = Board(Player("Lea"), Player("Kim"));
        using var game = server.StartOnMap(OwnTeam);
        game.OpenScreen("top_players_btn");
        // A minute makes the kept board too old, so the next opening asks the server again.
        game.Wait(60);

        server.Replies.Remove("top_plr");
        game.OpenScreen("top_players_btn");
        Assert.Equal(["Lea", "Kim"], game.Column("player_text"));

        (server.Replies["top_plr"], server.Holds) = (Board(Player("Max"), Player("Lea"), Player("Kim")), true);
        game.OpenScreen("top_players_btn");
        server.Release();
        game.Wait(0.2f);
        Assert.Equal(["Max", "Lea", "Kim"], game.Column("player_text"));
    }

    [Fact]
    public void A_board_that_stands_still_is_drawn_once_and_shows_a_scroll_and_a_new_board_at_once()
    {
        server.Replies["top_plr"] = Board([.. Enumerable.Range(1, 20).Select(i => Player($"Player {i}"))]);
        using var game = server.StartOnMap(OwnTeam);
        game.OpenScreen("top_players_btn");
        using var drawing = new KeptDrawing(game.Run, 270);
        string when = "the open board";
        // The stepper replaces the plain step, so it must advance the run itself before it draws.
        // It reads the variable when at each frame, so a failure names the current phase.
        game.Stepper = run =>
        {
            run.Step();
            drawing.DrawAndCompare($"{when}, frame {Time.Frame}");
        };

        game.Wait(0.5f);
        Assert.True(drawing.MostKept > drawing.DrawnCount / 2, $"At most {drawing.MostKept} of {drawing.DrawnCount} visuals were kept.");

        when = "a scroll";
        var middle = View.Size / 2;
        game.Drag(middle, middle + new Vector2(0, 500));
        game.Wait(1);
        Assert.NotEqual("Player 1", game.Column("player_text")[0]);

        when = "a new board";
        server.Replies["top_plr"] = Board([.. Enumerable.Range(1, 20).Select(i => Player($"Rival {i}"))]);
        // The month board has not been fetched yet, so this click gets the new reply and not a
        // kept board.
        game.Click("month_button");
        game.Wait(0.5f);
        Assert.StartsWith("Rival", game.Column("player_text")[0]);
    }

    private static string Board(params object[] rows) => Json(rows);

    private static object Player(string name, int team = 0, string teamName = "") => new
    {
        PID = name,
        NAME = name,
        AVATAR_ID = 1,
        TEAM_ID = team,
        TEAM_NAME = teamName,
        TEAM_AID = 0,
        WS = 7,
        MS = 30,
        M1 = 0,
        M2 = 0,
        M3 = 0,
    };
}
