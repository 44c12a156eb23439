/*
 * Follows a support answer from the player's message to the coins or level it grants, and checks
 * that a grant arrives exactly once however the network or the game fails on the way. Most tests
 * run against a TestServer: Answered writes a message, answers it and restarts so that the sync
 * brings the answer, OpenSupport shows it, and LoseReplies or HoldsRequests then disturbs the
 * claim. Two tests use a ScriptedServer instead, to dictate the exact replies. Results are read
 * from PlayerData, and a second restart or a late sync shows whether a grant is offered or paid
 * again.
 */
namespace Gleam.Tests;

public sealed class SupportTests
{
    [Fact]
    public void A_message_is_answered_with_coins_that_come_once()
    {
        using var server = new TestServer();
        using var game = MapDriving.StartOnMap(3, device: server.NewDevice());
        OpenSupport(game);
        // Nothing has been typed yet, and an empty message must not be sent.
        game.Click("contact_us_panel/send_button");
        game.Wait(1);
        Assert.False(game.Sees("Message sent"));

        game.Click("contact_us_panel/message_input");
        game.Type("Quelle surprise, 星!");
        // The send fails while the server is down. The next press sends without typing again, so
        // the text has to survive the failure, and Assert.Single below shows that just one message
        // was stored.
        server.IsUp = false;
        game.Click("contact_us_panel/send_button");
        game.WaitForText("error, please try again later");
        server.IsUp = true;
        game.Click("contact_us_panel/send_button");
        game.WaitForText("Message sent");

        var message = Assert.Single(server.Server.SupportMessages());
        Assert.Equal("Quelle surprise, 星!", message.Text);
        // The last two arguments are the coins and the level granted; 0 grants none of that kind.
        server.Server.AnswerSupport(message.Player, "Have some coins.", 50, 0);
        Restart(game);
        Assert.True(game.IsShown("settings_button/notify"));
        OpenSupport(game);
        game.WaitForText("Have some coins.");
        // Two quick presses must pay once: the balance after the restart is 50, not 100.
        game.DoubleClick("coins_button");
        game.WaitForText("You got extra 50 coins!");

        Restart(game);
        Assert.False(game.IsShown("settings_button/notify"));
        OpenSupport(game);
        game.WaitForText("Have some coins.");
        // The answer's text stays readable after the restart, but its button is gone because the
        // coins were taken.
        Assert.Equal((50, false), (PlayerData.GetCoins(), game.IsShown("coins_button")));
    }

    [Fact]
    public void Coins_whose_reply_is_lost_come_with_the_next_press_and_only_once()
    {
        using var server = new TestServer();
        using var game = MapDriving.StartOnMap(3, device: server.NewDevice());
        OpenSupport(game);
        game.Click("contact_us_panel/message_input");
        game.Type("Where are my coins?");
        game.Click("contact_us_panel/send_button");
        game.WaitForText("Message sent");
        server.Server.AnswerSupport(Assert.Single(server.Server.SupportMessages()).Player, "Here they are.", 50, 0);
        Restart(game);

        // Armed after the restart, so that the reply lost is the one to the press below.
        LoseReplies(server, "coins,");
        OpenSupport(game);
        game.Click("coins_button");
        game.WaitForText("error");
        // Without the reply the game must not credit the coins, although the server has already
        // handled the request.
        Assert.Equal(0, PlayerData.GetCoins());
        game.Click("coins_button");
        game.WaitForText("You got extra 50 coins!");

        // A sync that the server answered before the coins were taken, and whose reply comes after, still offers them.
        ContactUsPanel.ParseData(JsonView.Parse("""{ "R": "Here they are.", "COINS": 50, "LVL": 0 }"""));
        game.Back();
        OpenSupport(game);
        game.WaitForText("Here they are.");
        // The late data still names 50 coins, so the game itself has to remember that they were
        // taken.
        Assert.False(game.IsShown("coins_button"));

        Restart(game);
        OpenSupport(game);
        game.WaitForText("Here they are.");
        Assert.Equal((50, false), (PlayerData.GetCoins(), game.IsShown("coins_button")));
    }

    [Theory]
    [InlineData("coins_button", true)]
    [InlineData("level_button", true)]
    [InlineData("level_button", false)]
    public void A_grant_that_the_server_handed_out_as_the_game_ended_comes_once_at_the_next_start(string button, bool killed)
    {
        using var server = new TestServer();
        using var game = MapDriving.StartOnMap(3, save => save.NothingDueOnMap(9), server.NewDevice());
        Answered(server, game, "Here you are.", coins: 50, level: 9);
        OpenSupport(game);

        // The request is held until the run that sent it has ended, so its reply cannot be what
        // brings the grant; the next start has to.
        server.HoldsRequests = true;
        game.Click($"contact_us_panel/{button}");
        game.Wait(0.5f);
        if (killed) game.Kill();
        else game.Restart();
        server.ReleaseHeld();
        game.WaitPastSplash();
        game.WaitForQuietMap();
        // Coins and completed levels are compared together, so that a grant of one kind cannot
        // change the other: coins give 50 and leave level 3, a level gives 9 and leaves 0 coins.
        var granted = button == "coins_button" ? (50, 3) : (0, 9);
        Assert.Equal(granted, (PlayerData.GetCoins(), PlayerData.GetMaxLevelCompleted()));

        // One more start must neither pay again nor put the button back.
        Restart(game);
        OpenSupport(game);
        game.WaitForText("Here you are.");
        Assert.Equal(granted, (PlayerData.GetCoins(), PlayerData.GetMaxLevelCompleted()));
        Assert.False(game.IsShown($"contact_us_panel/{button}"), $"{button} is offered again");
    }

    [Fact]
    public void A_level_whose_reply_is_lost_comes_with_the_next_press_and_a_late_reply_takes_nothing_back()
    {
        using var server = new TestServer();
        using var game = MapDriving.StartOnMap(3, save => save.NothingDueOnMap(12), server.NewDevice());
        Answered(server, game, "Move on.", coins: 0, level: 9);

        LoseReplies(server, "lvl,");
        OpenSupport(game);
        game.Click("contact_us_panel/level_button");
        game.WaitForText("error");
        // As with coins, a lost reply leaves progress at 3.
        Assert.Equal(3, PlayerData.GetMaxLevelCompleted());

        // Two presses, whose replies both come.
        server.HoldsRequests = true;
        // Both requests wait at the server and are answered together, so the second reply finds
        // the level already set to 9.
        game.Click("contact_us_panel/level_button");
        game.Click("contact_us_panel/level_button");
        game.Wait(0.5f);
        server.ReleaseHeld();
        game.WaitForQuietMap();
        Assert.Equal(9, PlayerData.GetMaxLevelCompleted());
        Assert.True(game.Sees("Level 10"));

        // The player gets further, and then a sync that the server answered before the level was taken comes late.
        PlayerData.SetMaxLevelCompleted(12);
        ContactUsPanel.ParseData(JsonView.Parse("""{ "R": "Move on.", "COINS": 0, "LVL": 9 }"""));
        Restart(game);
        OpenSupport(game);
        game.WaitForText("Move on.");
        // Progress stays at 12: the old offer of level 9 is neither applied nor shown, since it
        // would take the player back.
        Assert.Equal((12, false), (PlayerData.GetMaxLevelCompleted(), game.IsShown("contact_us_panel/level_button")));
    }

    [Fact]
    public void Coins_whose_reply_is_lost_come_with_the_next_sync_when_the_player_has_closed_the_popup()
    {
        using var server = new TestServer();
        using var game = MapDriving.StartOnMap(3, device: server.NewDevice());
        Answered(server, game, "Here they are.", coins: 50, level: 0);
        // Losing every such reply keeps the coins unpaid until the popup is closed and the
        // tampering lifted, so only a later sync can bring them.
        LoseReplies(server, "coins,", onlyTheFirst: false);
        OpenSupport(game);
        game.Click("contact_us_panel/coins_button");
        game.WaitForText("error");
        game.Click("contact_us_panel/exit_button");
        server.Tamper = null;

        // Back from a sleep of the computer, the game syncs.
        game.MoveClock(TimeSpan.FromMinutes(5));
        game.WaitUntil(() => PlayerData.GetCoins() == 50);
        // Time for a second payment to show itself, should the sync and the earlier press both
        // pay.
        game.Wait(2);
        Assert.Equal(50, PlayerData.GetCoins());
    }

    [Fact]
    public void Coins_arrive_even_after_the_popup_has_closed()
    {
        // The amount comes as a JSON string here, while other tests feed ParseData plain numbers;
        // the panel has to take both.
        var server = Answering("""{"R": "Sorry!", "COINS": "50"}""");
        // The scripted reply to the claim names the kind and the amount, separated by a comma.
        server.Replies["ctus_concoin"] = "coins,50";
        using var game = MapDriving.StartOnMap(3, device: new Device { Network = server });
        OpenSupport(game);

        // The claim is held while the popup closes, so its reply arrives with no panel open to
        // receive it.
        server.Holds = true;
        game.Click("coins_button");
        game.Click("contact_us_panel/exit_button");
        server.Release();
        game.Step();
        Assert.Equal(50, PlayerData.GetCoins());
    }

    /// <summary>
    /// From 3 completed levels, a reply of 9 raises progress and the map shows Level 10. A 0 would
    /// lower it and "nine" is no number, so both leave 3 and Level 4.
    /// </summary>
    [Theory]
    [InlineData("lvl,9", 9)]
    [InlineData("lvl,0", 3)]
    [InlineData("lvl,nine", 3)]
    public void A_level_reply_only_ever_raises_progress(string reply, int completed)
    {
        var server = Answering("""{"R": "Sorry!", "LVL": "9"}""");
        server.Replies["ctus_conlvl"] = reply;
        using var game = MapDriving.StartOnMap(3, save => save.NothingDueOnMap(9), new Device { Network = server });
        OpenSupport(game);
        game.Click("contact_us_panel/level_button");
        game.Wait(5);

        Assert.Equal(completed, PlayerData.GetMaxLevelCompleted());
        Assert.True(game.Sees($"Level {completed + 1}"));
    }

    /// <summary>
    /// An older grant is claimed but its reply lost, and support answers again before it arrives.
    /// The sync must pay the older grant by itself and leave the newer one on offer, both within
    /// one run and across a restart.
    /// </summary>
    [Theory]
    [InlineData("coins_button", "Get 30", false)]
    [InlineData("level_button", "Set level 12", false)]
    [InlineData("coins_button", "Get 30", true)]
    [InlineData("level_button", "Set level 12", true)]
    public void A_newer_answer_is_offered_at_once_when_a_sync_brings_what_an_older_press_was_owed(string button, string offer,
        bool restarted)
    {
        bool isCoins = button == "coins_button";
        using var server = new TestServer();
        using var game = MapDriving.StartOnMap(3, save => save.NothingDueOnMap(12), server.NewDevice());
        Answered(server, game, "Here you are.", coins: isCoins ? 50 : 0, level: isCoins ? 0 : 9);
        LoseReplies(server, isCoins ? "coins," : "lvl,");
        OpenSupport(game);
        game.Click($"contact_us_panel/{button}");
        game.WaitForText("error");
        game.Click("contact_us_panel/exit_button");
        // The first tampering has already dropped its one reply, so it must be armed anew before
        // the restart, or the start would deliver the grant and leave the sync nothing to bring.
        if (restarted)
        {
            // The next start asks again for what the press was owed, and loses that reply too: a sync of the new run brings it.
            LoseReplies(server, isCoins ? "coins," : "lvl,", onlyTheFirst: false);
            Restart(game);
        }

        // The second answer goes to the same player and replaces what the popup offers, while the
        // first grant is still owed.
        server.Server.AnswerSupport(server.Server.SupportMessages()[^1].Player, "And a little more.", isCoins ? 30 : 0, isCoins ? 0 : 12);
        server.Tamper = null;
        game.MoveClock(TimeSpan.FromMinutes(5));
        // Just the older grant: 50 coins, or level 9. Had the newer one been paid unasked, this
        // state would not be met.
        var owed = isCoins ? (50, 3) : (0, 9);
        game.WaitUntil(() => (PlayerData.GetCoins(), PlayerData.GetMaxLevelCompleted()) == owed);
        game.WaitForQuietMap();
        OpenSupport(game);
        game.WaitForText("And a little more.");
        Assert.True(game.Sees(offer), $"\"{offer}\" is not offered");

        game.Click($"contact_us_panel/{button}");
        // Coins add up, 50 + 30 = 80, whereas a level replaces the one before it, so 9 becomes 12.
        var all = isCoins ? (80, 3) : (0, 12);
        game.WaitUntil(() => (PlayerData.GetCoins(), PlayerData.GetMaxLevelCompleted()) == all);
    }

    [Fact]
    public void An_answer_past_the_last_level_offers_the_last_one()
    {
        using var server = new TestServer();
        using var game = MapDriving.StartOnMap(3, device: server.NewDevice());

        // As the answer command of an earlier version could leave it on the server.
        Answered(server, game, "Move on.", coins: 0, level: LevelMapRules.LAST_LEVEL + 1);
        OpenSupport(game);
        game.WaitForText("Move on.");
        // The answer names one level too many, and the offer has to be cut down to the last level
        // that exists.
        Assert.True(game.Sees($"Set level {LevelMapRules.LAST_LEVEL}"), string.Join(" | ", game.VisibleTexts()));
        game.Click("contact_us_panel/level_button");
        game.WaitUntil(() => PlayerData.GetMaxLevelCompleted() == LevelMapRules.LAST_LEVEL);
    }

    [Fact]
    public void A_press_while_a_sync_asks_again_for_lost_coins_gets_them_once()
    {
        using var server = new TestServer();
        using var game = MapDriving.StartOnMap(3, device: server.NewDevice());
        Answered(server, game, "Here they are.", coins: 50, level: 0);
        LoseReplies(server, "coins,");
        OpenSupport(game);
        game.Click("contact_us_panel/coins_button");
        game.WaitForText("error");

        // The sync's reply comes, and what it asks again for stays under way while the player presses.
        server.Tamper = (_, reply) =>
        {
            // The sync's own reply goes through, and from then on requests are held. The flag also
            // tells the test, which waits for it below, that the sync has been answered.
            if (Scrambler.Unscramble(reply.Text).Contains("get_contact_us", StringComparison.Ordinal)) server.HoldsRequests = true;
            return reply;
        };
        game.MoveClock(TimeSpan.FromMinutes(5));
        game.WaitUntil(() => server.HoldsRequests);
        game.Wait(0.5f);
        game.Click("contact_us_panel/coins_button");
        game.Wait(0.5f);
        // Lifted before the release, so that no further sync reply can switch the holding back on.
        server.Tamper = null;
        server.ReleaseHeld();
        game.Wait(2);
        // The sync's request and the press may both be answered, yet the sum is 50 and not 100.
        Assert.Equal(50, PlayerData.GetCoins());
    }

    [Fact]
    public void A_level_granted_while_a_level_is_played_keeps_the_player_in_it()
    {
        using var server = new TestServer();
        using var game = MapDriving.StartOnMap(3, save => save.NothingDueOnMap(9), server.NewDevice());
        Answered(server, game, "Move on.", coins: 0, level: 9);
        OpenSupport(game);
        server.HoldsRequests = true;
        game.Click("contact_us_panel/level_button");
        game.Wait(0.5f);
        game.Click("contact_us_panel/exit_button");
        // The claim is still held when the player enters level 4, so the grant arrives in the
        // middle of play.
        game.StartLevelFromMap(4);

        server.ReleaseHeld();
        game.Wait(5);
        // Progress rises to 9, but the game scene stays and no scene change is running, so the
        // level is not torn away from the player.
        Assert.Equal((9, SceneNames.GAME), (PlayerData.GetMaxLevelCompleted(), SceneChanger.Get().current_scene_name));
        Assert.False(SceneChanger.Get().is_running);
    }

    /// <summary>The player writes to support, who answers; the answer comes with the sync of the next start.</summary>
    internal static void Answered(TestServer server, GameDriver game, string text, int coins, int level)
    {
        OpenSupport(game);
        game.Click("contact_us_panel/message_input");
        game.Type("Please help.");
        game.Click("contact_us_panel/send_button");
        game.WaitForText("Message sent");
        // Answers the newest message, so a test may call this after earlier messages have been
        // sent.
        server.Server.AnswerSupport(server.Server.SupportMessages()[^1].Player, text, coins, level);
        Restart(game);
    }

    /// <summary>
    /// The answer travels inside the player record that the scripted server returns to "get_plr",
    /// so the first start already has it.
    /// </summary>
    private static ScriptedServer Answering(string answer) =>
        new() { Replies = { ["get_plr"] = ScriptedServer.PlayerReply(support: answer) } };

    /// <summary>
    /// Loses the replies that start so, as a network that drops them after the server has handled the request: only the first, or
    /// every one until the test lifts the tampering.
    /// </summary>
    internal static void LoseReplies(TestServer server, string start, bool onlyTheFirst = true)
    {
        // Captured by the handler, so it lasts between replies. With onlyTheFirst, the first
        // matching reply sets it and fails, and the second passes. Without it, the flag is set but
        // lets nothing through. Each call installs a new handler with a fresh flag, in place of
        // the last.
        bool lost = false;
        server.Tamper = (_, reply) =>
        {
            // Replies travel scrambled, so the start can be compared only after unscrambling.
            if ((lost && onlyTheFirst) || !Scrambler.Unscramble(reply.Text).StartsWith(start, StringComparison.Ordinal)) return reply;
            lost = true;
            return HttpReply.Failure("connection reset");
        };
    }

    internal static void OpenSupport(GameDriver game)
    {
        game.Click("settings_button");
        game.Click("contact_us_button");
    }

    /// <summary>
    /// Returns only when the map is quiet, so that the start's sync and popups do not get in the
    /// way of the next click.
    /// </summary>
    private static void Restart(GameDriver game)
    {
        game.Restart();
        game.WaitPastSplash();
        game.WaitForQuietMap();
    }
}
