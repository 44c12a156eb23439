/*
 * Checks how progress is saved to the cloud and taken over by another install, with one in-process
 * server and its clock shared by the devices of a test. SavedPlayer makes the account and its
 * first copy, Install adds a further device, and SignIn walks the real popups. The static player
 * classes act on the game that is current: starting a game makes it so, and Use switches back.
 * Tests therefore read values before they start the next install. Server faults come from IsUp,
 * from Tamper, which rewrites replies, or from SlowLink, which delays them.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Gleam.Tests;

public sealed class CloudSaveTests : IDisposable
{
    private const string Passphrase = "quiet glass marbles";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no account or fault carries
    /// over to another.
    /// </summary>
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_second_install_takes_the_higher_progress_over_and_signs_the_first_out()
    {
        using var first = SavedPlayer(completed: 30, coins: 640);
        int xpLevel = XPEvent.Get().GetXPLevel();
        // Keeps the later comparison meaningful: a level of 1 could not be told from that of a
        // fresh install.
        Assert.True(xpLevel > 1);

        using var second = Install(completed: 1, coins: 5);
        // The spaces and capitals differ from the "Sunny" that SavedPlayer used, and must still
        // lead to the same account.
        SignIn(second, " SUNNY ", Passphrase);
        second.WaitForText("Level 31");
        second.WaitForQuietMap();
        Assert.Equal((640, xpLevel), (PlayerData.GetCoins(), XPEvent.Get().GetXPLevel()));
        Assert.True(second.Sees("640"));

        first.Use();
        // Gives the first device something new to save; it must find itself signed out within 70
        // seconds. The second then makes the same change and must stay signed in, which shows that
        // only the older sign-in ended.
        PlayerData.AddCoins(1, false);
        first.WaitUntil(() => !PlayerProgress.HaveIDS(), seconds: 70);
        second.Use();
        PlayerData.AddCoins(1, false);
        second.Wait(70);
        Assert.True(PlayerProgress.HaveIDS());
    }

    [Fact]
    public void A_sign_in_on_a_slow_server_whose_popup_is_closed_stays_signed_in()
    {
        using var first = SavedPlayer(completed: 30, coins: 640);
        var link = new SlowLink(server, TimeSpan.FromSeconds(4));
        using var second = MapDriving.StartOnMap(
            10, save => save.Coins(5).NothingDueOnMap(30), new Device { Seed = 5, Clock = server.Clock, Network = link });
        // Replies wait in the link until they are delivered, so each step first hands over those
        // that are due; without this the sign-in would never get an answer.
        second.Stepper = run =>
        {
            link.DeliverDue();
            run.Step();
        };

        SignIn(second, "Sunny", Passphrase);
        second.WaitForHidden("passphrase_input");
        second.Back();
        second.WaitForHidden("facebook_button", seconds: 1);
        second.WaitForText("Level 31");
        second.Wait(30);
        // Thirty seconds leave room for automatic saves, whose refusal could sign the device out
        // again.
        Assert.True(PlayerProgress.HaveIDS(), "Signed out after the sign-in, by a refused automatic save.");

        PlayerData.AddCoins(60, false);
        second.Wait(70);
        // 640 coins taken over from the cloud plus the 60 added here; a device that had kept its
        // own purse would have saved 65.
        Assert.Equal(700, SavedCoins(second));
        first.Use();
        PlayerData.AddCoins(1, false);
        first.WaitUntil(() => !PlayerProgress.HaveIDS(), seconds: 70);
    }

    [Fact]
    public void The_automatic_save_goes_on_after_a_sign_in_that_failed()
    {
        using var game = Install(completed: 8, coins: 640);
        server.IsUp = false;
        game.ExpectError("Upload error");
        SignIn(game, "Sunny", Passphrase);
        game.WaitForText("error");
        game.WaitForHidden("passphrase_input");
        game.Back();
        game.WaitForHidden("facebook_button", seconds: 1);
        // The server comes back only after the popup is gone, so the 700 coins found later (640 +
        // 60) got there without another sign-in.
        server.IsUp = true;
        PlayerData.AddCoins(60, false);
        game.Wait(70);
        Assert.Equal(700, SavedCoins(game));
    }

    /// <summary>
    /// The saved copy stands at level 8, so the cases are a refused passphrase, a tie and a device
    /// that is ahead.
    /// </summary>
    [Theory]
    [InlineData(1, "a wrong passphrase")]
    [InlineData(8, Passphrase)]
    [InlineData(9, Passphrase)]
    public void A_wrong_passphrase_or_no_higher_level_leaves_the_device_as_it_is(int completed, string passphrase)
    {
        using var first = SavedPlayer(completed: 8, coins: 640);
        using var second = Install(completed, coins: 5);
        SignIn(second, "Sunny", passphrase);
        second.WaitForText("Progress saved!");

        Assert.Equal((completed, 5), (PlayerData.GetMaxLevelCompleted(), PlayerData.GetCoins()));
        // With the right passphrase the device wins even a tie of 8 to 8, and its 5 coins replace
        // the 640 in the cloud. With the wrong one the first player's copy stays untouched.
        Assert.Equal(passphrase == Passphrase ? 5 : 640, SavedCoins(first));
    }

    [Fact]
    public void The_map_shows_applied_progress_even_when_the_next_request_fails()
    {
        using var first = SavedPlayer(completed: 8, coins: 640);
        using var second = Install(completed: 1, coins: 5);
        server.Tamper = (_, reply) =>
        {
            // Decided anew at each reply: one with "SAVEID" keeps the server up, and the first
            // without it is still delivered but takes the server down for the next request.
            server.IsUp = !Scrambler.Unscramble(reply.Text).Contains("SAVEID");
            return reply;
        };

        SignIn(second, "Sunny", Passphrase);
        second.WaitForText("error");
        second.WaitForText("Level 9");
    }

    [Fact]
    public void A_cloud_save_without_its_level_ends_the_sign_in_with_an_error()
    {
        using var first = SavedPlayer(completed: 8, coins: 640);
        using var second = Install(completed: 1, coins: 5);
        server.Tamper = (_, reply) =>
        {
            string text = Scrambler.Unscramble(reply.Text);
            // Renames the level's key only in the reply that carries the progress, so the document
            // stays readable but has no level. Other replies pass unchanged.
            return text.Contains("get_prog") ? reply with { Body = Encoding.UTF8.GetBytes(Scrambler.Scramble(text.Replace("mlc", "xyz"))) } : reply;
        };

        SignIn(second, "Sunny", Passphrase);
        second.WaitForText("error");
        Assert.Equal((1, 5, false), (PlayerData.GetMaxLevelCompleted(), PlayerData.GetCoins(), second.IsShown("sync_parent")));
    }

    /// <summary>
    /// Numbers below zero or beyond what the game can hold must be refused, also when just one
    /// entry of a list is wrong. Text that is no number is let through and read as zero.
    /// </summary>
    [Theory]
    [InlineData("mlc", "99999999999", true)]
    [InlineData("mlc", "-5", true)]
    [InlineData("mlc", "20001", true)]
    [InlineData("mlc", "2000000000", true)]
    [InlineData("c", "-1000000", true)]
    [InlineData("c", "-99999999999", true)]
    [InlineData("c", "99999999999", true)]
    [InlineData("pgb", "1,-7,0", true)]
    [InlineData("bgb", "0,0,-7", true)]
    [InlineData("pgb", "0,-99999999999,0", true)]
    [InlineData("c", "lots", false)]
    public void A_cloud_save_with_a_value_that_no_game_writes_is_damaged(string member, string value, bool damaged)
    {
        using var first = SavedPlayer(completed: 8, coins: 640);
        string cloud = SavedDocument(first);
        using var second = Install(completed: 1, coins: 5);
        // Taken once the second install is current, while the cloud's copy was fetched through the
        // first; both must be the same after a refusal.
        string device = PlayerProgress.GetCurrentProgress();
        server.Tamper = (_, reply) =>
        {
            string text = Scrambler.Unscramble(reply.Text);
            // Only a reply with a saved document is altered. The others, such as the answers to
            // the sign-in itself, are returned as they came.
            if (!text.Contains("DATA") || JsonNode.Parse(text) is not { } answer || answer["get_prog"]?["data"]?["DATA"] is not { } saved)
                return reply;
            // The document is a JSON string inside the JSON answer, so it is parsed separately and
            // put back as text.
            var document = JsonNode.Parse(saved.GetValue<string>())!;
            document[member] = value;
            answer["get_prog"]!["data"]!["DATA"] = document.ToJsonString();
            return reply with { Body = Encoding.UTF8.GetBytes(Scrambler.Scramble(answer.ToJsonString())) };
        };

        SignIn(second, "Sunny", Passphrase);
        if (damaged)
        {
            second.WaitForText("error");
            second.Wait(2);
            // SavedDocument reads through the same server, so tampering has to end first or the
            // comparison would see the forged value. The two seconds before it give a mistaken
            // save time to show.
            server.Tamper = null;
            Assert.Equal((device, cloud), (PlayerProgress.GetCurrentProgress(), SavedDocument(second)));
        }
        else
        {
            second.WaitForText("Level 9");
            Assert.Equal(0, PlayerData.GetCoins());
        }
    }

    [Fact]
    public void A_support_grant_past_the_last_level_and_the_fullest_purse_leaves_a_copy_that_another_install_takes()
    {
        using var first = SavedPlayer(completed: 8, coins: 640);
        SupportTests.Answered(server, first, "Here you are.", coins: 50, level: 9);

        // A server that hands out more than the road and a purse hold.
        server.Tamper = (_, reply) =>
        {
            string text = Scrambler.Unscramble(reply.Text);
            // Matches the whole reply, so only the two grants are forged: a level one past the
            // last, and the largest int as coins.
            string? forged = text switch
            {
                "lvl,9" => $"lvl,{LevelMapRules.LAST_LEVEL + 1}",
                "coins,50" => $"coins,{int.MaxValue}",
                _ => null,
            };
            return forged is null ? reply : reply with { Body = Encoding.UTF8.GetBytes(Scrambler.Scramble(forged)) };
        };
        SupportTests.OpenSupport(first);
        first.Click("contact_us_panel/coins_button");
        first.WaitForText("You got extra");
        first.Click("contact_us_panel/level_button");
        // The label normally names the level after the last completed one, such as "Level 31"
        // after 30, but here it stops at the last level.
        first.WaitForText($"Level {LevelMapRules.LAST_LEVEL}");
        first.Wait(40);
        // Read while the first game is current, after a wait in which its automatic save takes up
        // the grants. The purse already held 640, so the sum would overflow; it is expected to
        // stop at int.MaxValue.
        var granted = (PlayerData.GetMaxLevelCompleted(), PlayerData.GetCoins());

        using var second = Install(completed: 1, coins: 5);
        SignIn(second, "Sunny", Passphrase);
        second.WaitForText($"Level {LevelMapRules.LAST_LEVEL}");
        var expected = (LevelMapRules.LAST_LEVEL, int.MaxValue);
        Assert.Equal((expected, expected), (granted, (PlayerData.GetMaxLevelCompleted(), PlayerData.GetCoins())));
    }

    [Fact]
    public void The_save_catches_up_when_the_server_is_back_and_signing_out_ends_it()
    {
        using var game = SavedPlayer(completed: 8, coins: 640);
        server.IsUp = false;
        PlayerData.AddCoins(60, false);
        game.Wait(45);
        // SavedCoins needs the server too, so it is up again before the check; 640 shows that
        // nothing got through in the 45 seconds.
        server.IsUp = true;
        Assert.Equal(640, SavedCoins(game));
        game.Wait(30);
        Assert.Equal(700, SavedCoins(game));

        game.Click("settings_button");
        game.Click("save_progress_button");
        game.Click("disconnect_button");
        Assert.Equal((false, "0", true), (PlayerProgress.HaveIDS(), PlayerProgress.GetSaveID(), game.IsShown("connect_parent")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_change_just_before_quitting_is_saved_at_the_next_start(bool killed)
    {
        using var game = SavedPlayer(completed: 8, coins: 640);
        game.Wait(15);
        PlayerData.AddCoins(60, false);
        if (killed) game.Kill();
        else game.Restart();

        game.WaitPastSplash();
        game.Wait(5);
        // No sign-in or further change follows the start, so the 60 coins must have been kept on
        // the device and sent from there.
        Assert.Equal(700, SavedCoins(game));
    }

    [Fact]
    public void Neither_the_passphrase_nor_the_user_id_is_written_down()
    {
        var folder = Directory.CreateTempSubdirectory("gleam-");
        var device = server.NewDevice();
        device.Services.Set(new PlatformServices(new DiskFiles(folder.FullName)));
        using var game = MapDriving.StartOnMap(3, device: device);
        SignIn(game, "Sunny", Passphrase);
        game.WaitForText("Progress saved!");

        // Joins the files on disk with the log's lines, so a secret that leaks into either is
        // found.
        string written = string.Concat(folder.GetFiles().Select(file => File.ReadAllText(file.FullName)).Concat(game.Log.Lines));
        folder.Delete(recursive: true);
        // Proves that the text was really captured; with an empty capture the two checks below
        // would pass for nothing.
        Assert.Contains("SDKManager init", written);
        Assert.DoesNotContain(Passphrase, written);
        Assert.DoesNotContain(PlayerProgress.GetUserID(), written);
    }

    /// <summary>A server whose replies come back some seconds of the shared clock after it has handled the request.</summary>
    private sealed class SlowLink(TestServer server, TimeSpan latency) : IHttpTransport
    {
        private readonly List<(DateTimeOffset Due, Action Deliver)> replies = [];

        /// <summary>
        /// The server handles the request at once and only its answer is held back. With a latency
        /// of 4 seconds, a reply made at second 10 is due at second 14.
        /// </summary>
        public void Send(HttpCall call, Action<HttpReply> done) =>
            server.Send(call, reply => replies.Add((server.Clock.Now + latency, () => done(reply))));

        public void DeliverDue()
        {
            // The due replies are copied and removed before any is delivered, because a delivery
            // may send the next request, and with it change the list. A reply therefore runs once.
            var due = replies.Where(reply => reply.Due <= server.Clock.Now).ToList();
            replies.RemoveAll(due.Contains);
            due.ForEach(reply => reply.Deliver());
        }
    }

    /// <summary>
    /// Expects the map with no popup over it, and returns right after the click, so callers wait
    /// for the outcome themselves.
    /// </summary>
    private static void SignIn(GameDriver game, string name, string passphrase)
    {
        game.Click("settings_button");
        game.Click("save_progress_button");
        game.Click("facebook_button");
        game.Click("account_input");
        game.Type(name);
        game.Click("passphrase_input");
        game.Type(passphrase);
        game.Click("sign_in_button");
    }

    private static int SavedCoins(GameDriver game) => JsonView.Parse(SavedDocument(game))["c"].AsInt();

    /// <summary>
    /// Makes the given game current and leaves it so, then steps it until the load has answered.
    /// The result is the inner document as text.
    /// </summary>
    private static string SavedDocument(GameDriver game)
    {
        game.Use();
        string? reply = null;
        PlayerProgress.Load((text, _) => reply = text);
        game.WaitUntil(() => reply is not null);
        return JsonView.Parse(reply)["get_prog"]["data"]["DATA"].Text;
    }

    /// <summary>
    /// The coins also serve as the device's seed, so installs with different purses, such as 640
    /// and 5, differ in their seeds too.
    /// </summary>
    private GameDriver Install(int completed, int coins) =>
        MapDriving.StartOnMap(completed, save => save.Coins(coins).NothingDueOnMap(30), server.NewDevice(seed: coins));

    private GameDriver SavedPlayer(int completed, int coins)
    {
        var game = Install(completed, coins);
        // Set before the sign-in so that it goes up with the first save: 30 completed levels give
        // 300 xp.
        PlayerProgress.SetCurrentProgress(JsonView.Parse($$"""{"xp": "{{completed * 10}}"}"""));
        SignIn(game, "Sunny", Passphrase);
        game.Click("save_confirm/ok_button");
        return game;
    }
}
