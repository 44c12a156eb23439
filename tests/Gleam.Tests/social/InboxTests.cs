/*
 * Follows gifts of lives from the server into the inbox and on to the player's lives, through full
 * storage, lost replies, restarts and clock changes. Gifts are stored as id|name|avatar entries
 * joined by commas: ten in "ls", and those that found no room in "lsw". Many tests script the
 * replies through Gifts, while those with Ann and Bob run two games on one TestServer, where
 * AskAndHelp creates a gift and Collect fetches it. Waits of 61 seconds get past the limit of one
 * fetch a minute.
 */
using static Gleam.Tests.TeamReplies;

namespace Gleam.Tests;

public sealed class InboxTests
{
    private readonly ScriptedServer server = new();

    [Fact]
    public void Each_gift_is_one_life_whatever_its_sender_is_called_and_ten_are_kept()
    {
        // The empty entries around id 7 must be skipped when the list is read.
        using var game = server.StartOnMap(OwnTeam, save: save => save.Set("ls", ",7|Old|2,,"));
        // Comma and bar separate the stored entries and their fields, so a sender's name may not
        // bring them in: the commas turn into spaces, and "x|y" gives way to "player".
        server.Replies["get_help"] = Gifts("a,b,c", "x|y");
        game.OpenScreen("heart_btn");
        Assert.Equal(["Old", "a b c", "player"], game.Column("from_text"));

        // Three gifts are held and nine more come, ids 10 to 18; of the twelve, ten are kept in
        // view.
        LivesStoragePanel.ParseData(JsonView.Parse(Gifts(10, [.. Enumerable.Repeat("lea", 9)]))["get_help"]);
        game.WaitForText("Lives Received 10/10");
    }

    [Fact]
    public void Gifts_beyond_ten_wait_for_room_and_outlast_a_kill()
    {
        using var game = server.StartOnMap(OwnTeam, save: save => save.Lives(1));
        // Ids 1 to 10 fill the storage, and 11 and 12 have to wait.
        server.Replies["get_help"] = Gifts(1, [.. Enumerable.Range(1, 12).Select(i => $"mate{i}")]);
        game.OpenScreen("heart_btn");
        game.WaitForText("Lives Received 10/10");
        game.Click("spot/button");
        game.Wait(1);
        // Gift 1 is spent before the kill, so the new run must find two lives and gift 11 moved up
        // behind gift 10, without gift 1 coming back.
        game.Kill();
        game.WaitPastSplash();
        game.WaitForQuietMap();
        Assert.Equal(2, LivesManager.GetLivesLeft());

        game.OpenScreen("heart_btn");
        game.WaitForText("Lives Received 10/10");
        var kept = LivesStoragePanel.GetLocalStorage();
        Assert.Equal((2, 10, "2|mate2|3", "11|mate11|3"), (LivesManager.GetLivesLeft(), kept.Count, kept[0], kept[^1]));
        // Three more gifts are spent. Twelve less four leaves eight, which shows that gift 12 also
        // came in from the waiting list.
        for (int lives = 3; lives <= 5; lives++)
        {
            game.Click("spot/button");
            game.WaitUntil(() => LivesManager.GetLivesLeft() == lives, 2);
        }
        game.WaitForText("Lives Received 8/10");
    }

    [Theory]
    [InlineData(2_000)]
    [InlineData(16_000)]
    public void A_sync_of_thousands_of_gifts_stores_once_keeps_a_bounded_list_waiting_and_loses_none_that_find_room(int count)
    {
        var store = new CountingStore();
        server.Replies["get_plr"] = ScriptedServer.PlayerReply();
        using var game = MapDriving.StartOnMap(10, device: new Device { Network = server, Store = store });
        // Replace leaves the text unchanged when it finds no match, so the searched text must keep
        // the exact spacing that PlayerReply writes.
        server.Replies["get_plr"] = ScriptedServer.PlayerReply().Replace(
            "\"players\": []", "\"players\": " + Json(Enumerable.Range(1, count).Select(id => new { IDX = id, NAME = $"mate{id}", AVATAR_ID = 3 })));
        // Clearing drops the writes made while the game started, so the counts below belong to the
        // sync alone. One write per key, whatever the number of gifts, shows that storing is not
        // repeated gift by gift.
        store.Writes.Clear();
        Sync(game);
        Assert.Equal([("ls", 1), ("lsseen", 1), ("lsw", 1)], store.Writes.Where(write => write.Key.StartsWith("ls")).Select(write => (write.Key, write.Value)).Order());
        var waiting = store.GetString("lsw").Split(',');
        Assert.Equal((LivesStoragePanel.WAITING_CAPACITY, "11|mate11|3"), (waiting.Length, waiting[0]));

        // The server hands the same gifts out again, and the first that found no room comes in behind the one taken out.
        LivesStoragePanel.RemoveLocalStorage("1|mate1|3");
        Sync(game);
        var held = LivesStoragePanel.GetLocalStorage().Concat(store.GetString("lsw").Split(',')).ToList();
        // Removing gift 1 lets gift 11 into storage and frees one place in the waiting list. The
        // first gift turned away earlier, number 10 + WAITING_CAPACITY + 1, must fill it, so a
        // gift that found no room may not be remembered as received.
        int next = LivesStoragePanel.CAPACITY + LivesStoragePanel.WAITING_CAPACITY + 1;
        Assert.Equal([.. Enumerable.Range(2, next - 1).Select(id => $"{id}|mate{id}|3")], held);
    }

    [Fact]
    public void A_longer_waiting_list_of_an_earlier_version_keeps_its_oldest_gifts_when_stored_again()
    {
        string[] earlier = [.. Enumerable.Range(11, 300).Select(id => $"{id}|mate{id}|3")];
        using var game = server.StartOnMap(OwnTeam, save: save =>
            save.Set("ls", string.Join(',', Enumerable.Range(1, 10).Select(id => $"{id}|mate{id}|3"))).Set("lsw", string.Join(',', earlier)));
        // Taking gift 1 out moves gift 11 into "ls" and makes the waiting list be stored again. It
        // is then cut to its capacity from the newest end, so it starts at gift 12, which is
        // earlier[1].
        LivesStoragePanel.RemoveLocalStorage("1|mate1|3");
        Assert.Equal(earlier[1..(LivesStoragePanel.WAITING_CAPACITY + 1)], game.Device.Store.GetString("lsw").Split(','));
    }

    [Fact]
    public void A_gift_whose_reply_is_lost_comes_again_and_counts_once()
    {
        using var real = new TestServer();
        using var team = Owls.On(real);
        var (ann, bob) = team;
        ann.Click("ask_lives_button");
        ann.WaitForText("3h 59m");
        bob.RefreshTeamTab("chat");
        // The second click must not send a second life: the request stands at 1/5.
        bob.DoubleClick("help_button");
        bob.WaitForText("1/5");

        bool lost = false;
        real.Tamper = (_, reply) =>
        {
            // Replies travel scrambled, so the text is unscrambled just to look for a gift's IDX.
            // The first such reply is lost after the server has answered, and later ones pass
            // unchanged.
            if (lost || !Scrambler.Unscramble(reply.Text).Contains("\"IDX\"", StringComparison.Ordinal)) return reply;
            lost = true;
            return HttpReply.Failure("connection reset");
        };
        ann.OpenScreen("heart_btn");
        ann.WaitUntil(() => lost);

        // The first round brings the lost gift; the second shows that fetching again does not add
        // it twice.
        for (int fetch = 0; fetch < 2; fetch++)
        {
            ann.Wait(61);
            ann.OpenScreen("teams_btn");
            ann.OpenScreen("heart_btn");
            ann.Wait(1);
            Assert.True(ann.Sees("Lives Received 1/10"));
        }
        ann.ClickRow("Bob", "button");
        ann.WaitUntil(() => LivesManager.GetLivesLeft() == 4, seconds: 2);
        // The gift is spent by now. One more fetch must leave four lives and an empty inbox, so a
        // used gift has to stay known by its id.
        ann.Wait(61);
        ann.OpenScreen("teams_btn");
        ann.OpenScreen("heart_btn");
        ann.Wait(1);
        Assert.Equal((4, true), (LivesManager.GetLivesLeft(), ann.Sees("Lives Received 0/10")));
    }

    [Fact]
    public void A_gift_long_after_the_last_one_arrives_though_the_server_has_pruned_them_all()
    {
        using var real = new TestServer();
        using var team = Owls.On(real);
        var (ann, bob) = team;
        AskAndHelp(ann, bob);
        Collect(ann);
        // The first gift must be spent, because Collect waits for exactly 1/10 and would miss a
        // second gift beside it.
        ann.ClickRow("Bob", "button");
        ann.WaitUntil(() => LivesManager.GetLivesLeft() == 4, seconds: 2);

        real.Clock.Advance(TimeSpan.FromDays(9));
        // AskAndHelp opens the chat for the helper but expects the asker to be there already.
        ann.OpenScreen("teams_btn");
        AskAndHelp(ann, bob);
        Collect(ann);
    }

    [Fact]
    public void After_the_server_starts_on_a_new_database_a_team_mate_can_help_and_the_gift_arrives()
    {
        var devices = new List<Device>();
        using (var old = new TestServer())
        {
            using var team = Owls.On(old);
            var (ann, bob) = team;
            AskAndHelp(ann, bob);
            Collect(ann);
            devices.AddRange([ann.Device, bob.Device]);
        }

        // The players keep all that they stored; the server, by the time that Ann may ask again, knows none of it.
        using var real = new TestServer(start: devices[0].Clock.Now + TimeSpan.FromHours(4));
        using var annAgain = StartOn(real, devices[0]);
        using var bobAgain = StartOn(real, devices[1]);
        annAgain.CreateTeam("Larks");
        bobAgain.JoinFirstTeam();
        AskAndHelp(annAgain, bobAgain);
        annAgain.Wait(61);
        annAgain.OpenScreen("heart_btn");
        // Ann never spent the gift from the old server, so the new one makes two. Ids remembered
        // from the old server must not hide it.
        annAgain.WaitForText("Lives Received 2/10");
    }

    [Fact]
    public void A_life_in_flight_counts_and_is_not_lost_by_quitting()
    {
        // Two equal entries check that using one gift removes one entry, not both.
        using var game = server.StartOnMap(team: -1, save: save => save.Lives(4).Set("ls", "1|lea|1,1|lea|1"));
        game.OpenScreen("heart_btn");
        // The first click sends a life on its way, and with four lives that makes five, so the
        // second click is told that they are full. The count itself still reads four until the
        // life lands.
        game.DoubleClick("spot/button");
        Assert.Equal((true, 4), (game.Sees("Lives are full!"), LivesManager.GetLivesLeft()));

        game.Restart();
        game.WaitPastSplash();
        Assert.Equal((5, "1|lea|1"), (LivesManager.GetLivesLeft(), PlayerData.GetLivesStorage()));
    }

    /// <summary>
    /// Without a team nothing is requested and the invitation to join shows. A fetch that succeeds
    /// holds back the second opening; one that fails does not, which makes two requests.
    /// </summary>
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

    [Fact]
    public void A_clock_set_back_holds_the_next_fetch_for_no_more_than_a_minute()
    {
        server.Replies["get_help"] = Gifts();
        using var game = server.StartOnMap(OwnTeam);
        game.OpenScreen("heart_btn");
        // The last fetch now lies a day in the future. The opening right after sends nothing, but
        // 61 seconds later one must go out, so the total is two, not one or three.
        game.MoveClock(TimeSpan.FromDays(-1));
        game.OpenScreen("heart_btn");
        game.Wait(61);
        game.OpenScreen("heart_btn");
        Assert.Equal(2, server.Sent("get_help").Count);
    }

    private static void Sync(GameDriver game)
    {
        bool read = false;
        Connection.Get().SyncLocalPlayerState(stored => read = stored);
        game.WaitUntil(() => read);
    }

    /// <summary>Counts the writes of each key.</summary>
    private sealed class CountingStore : MemoryStore
    {
        public Dictionary<string, int> Writes { get; } = [];

        protected override void OnChanged(string key) => Writes[key] = Writes.GetValueOrDefault(key) + 1;
    }

    /// <summary>Ann, who has lives to ask for, and Bob, who joins the team that she founds.</summary>
    private sealed record Owls(GameDriver Ann, GameDriver Bob) : IDisposable
    {
        public static Owls On(TestServer server)
        {
            var team = new Owls(server.NewPlayer(1, "Ann", save: save => save.Coins(130).Lives(3)), server.NewPlayer(2, "Bob"));
            // Until On returns, the caller has nothing to dispose, so a failure while the team is
            // founded or joined has to close both games here.
            try
            {
                team.Ann.CreateTeam("Owls");
                team.Bob.JoinFirstTeam();
                return team;
            }
            catch
            {
                team.Dispose();
                throw;
            }
        }

        public void Dispose()
        {
            Bob.Dispose();
            Ann.Dispose();
        }
    }

    /// <summary>The asker is on the team's chat; the team mate sees the request there and sends a life.</summary>
    private static void AskAndHelp(GameDriver asker, GameDriver helper)
    {
        asker.Use();
        asker.Click("ask_lives_button");
        asker.WaitForText("3h 59m");
        helper.OpenScreen("teams_btn");
        helper.RefreshTeamTab("chat");
        helper.Click("help_button");
        helper.WaitForText("1/5");
    }

    private static void Collect(GameDriver game)
    {
        // The count is exact, so the inbox must be empty before the call.
        game.Wait(61);
        game.OpenScreen("heart_btn");
        game.WaitForText("Lives Received 1/10");
    }

    /// <summary>The game as the device has kept it, on another server.</summary>
    private static GameDriver StartOn(TestServer server, Device device)
    {
        // Seed and store carry the player over, while the clock comes from the new server so that
        // both agree on the time.
        var game = GameDriver.StartAtSplash(new Device { Seed = device.Seed, Clock = server.Clock, Store = device.Store, Network = server });
        game.WaitPastSplash();
        game.WaitForQuietMap();
        game.WaitUntil(() => Connection.Get().sync_player_made);
        return game;
    }

    private static string Gifts(params string[] senders) => Gifts(0, senders);

    /// <summary>
    /// Ids count up from firstId in the order of the senders: Gifts(1, "a", "b") gives ids 1 and 2.
    /// Without senders the reply is a valid, empty list.
    /// </summary>
    private static string Gifts(int firstId, params string[] senders) => ScriptedServer.Wrap(
        "get_help", Json(new { players = senders.Select((name, i) => new { IDX = firstId + i, NAME = name, AVATAR_ID = 3 }) }));
}
