/*
 * Drives a real server through simulated game clients and checks what it accepts, limits, prunes
 * and keeps across restarts. xUnit builds a new instance for each test, so a test starts with an
 * empty folder, a fresh clock and one running server, and Dispose removes them. Players send
 * requests through WireClient over the current loopback, and helpers such as Receipt and OwnRow
 * dig the figures out of the JSON replies. Time moves for the server only when a test advances the
 * clock, which makes bursts and paces exact. After a restart on the same folder, clients must be
 * rebuilt with Again before they speak.
 */
using System.Text.Json.Nodes;
using Gleam.Server;

namespace Gleam.Tests;

/// <summary>A server that strangers share, reached over loopback HTTP on a database file, with its clock in the test's hands.</summary>
public sealed class SharedServerTests : IDisposable
{
    /// <summary>
    /// HTTP's Too Many Requests: the reply once a burst is used up and no time has passed.
    /// </summary>
    private const int TooOften = 429;
    /// <summary>
    /// HTTP's Insufficient Storage: the reply when a request would add something to a database that
    /// is at its limit.
    /// </summary>
    private const int Full = 507;

    /// <summary>
    /// Static fields are initialised in the order they are written, so this one must stay above the
    /// two leagues that are worked out from it.
    /// </summary>
    private static readonly int Today = ManualClock.DefaultDay;
    private static readonly int PlayersLeague = Calendar.LeaguesOn(Today)[0];
    private static readonly int TeamEvent = Calendar.LeaguesOn(Today)[1];

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("gleam-shared");
    private readonly ManualClock clock = new(ManualClock.DefaultStart);
    private GameServer server;
    private Loopback loopback;
    private int addresses;

    public SharedServerTests() => (server, loopback) = Start(new ServerLimits());

    public void Dispose()
    {
        // The server has its database in the folder, so it must be closed before the folder is
        // deleted.
        Stop();
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// Looked up at each use, because a restart replaces the loopback and a stored client would
    /// still point at the old one.
    /// </summary>
    private HttpClient http => loopback.Http;

    /// <summary>
    /// Folder and clock are shared by all servers a test starts, so a later one finds the earlier
    /// one's data and time carries on from where it stood.
    /// </summary>
    private (GameServer, Loopback) Start(ServerLimits limits)
    {
        var started = new GameServer(new ServerOptions { DataFolder = folder.FullName, Clock = clock, Country = "SE", Limits = limits });
        return (started, new Loopback(started));
    }

    private void Stop()
    {
        // The loopback hands requests to the server, so it goes first and nothing can arrive at a
        // server already disposed.
        loopback.Dispose();
        server.Dispose();
    }

    /// <summary>The same database under other limits. Players made before must be made again, as they speak to the old server.</summary>
    private void Restart(ServerLimits limits)
    {
        Stop();
        (server, loopback) = Start(limits);
    }

    [Fact]
    public void ALeagueCountsOnceARequestAndOnlyWhatPlayCanEarn()
    {
        var ann = Player("Ann");
        // The request carries parallel comma-separated lists: the first id belongs with the first
        // day and the first count. Here 28 equal entries claim 100,000 each, 2.8 million in all,
        // for one league on one day.
        string Times(int value) => string.Join(',', Enumerable.Repeat(value, 28));
        var receipts = ann.Json("tour_add", Claimed(new { id = Times(PlayersLeague), day_id = Times(Today), count = Times(100_000) }))
            ["tour_add"]!["data"]!.AsArray().Select(Receipt).ToList();

        // The size of the burst is read from the first receipt, not written here, and the later
        // figures are derived from it. The range only makes sure that far less than the claim was
        // taken.
        var (burst, wasRunning) = receipts[0];
        Assert.InRange(burst, 1, 10_000);
        Assert.False(wasRunning);
        Assert.All(receipts.Skip(1), receipt => Assert.Equal((0, false), receipt));
        // A second request at the same instant gets nothing either, so it is the spent burst that
        // stops it and not just the repeated league.
        Assert.Equal((0, false), Receipt(ann.AddScore(PlayersLeague, Today, 100_000)));

        // A level later, a level's worth goes through whole; a day holds twenty times the first burst.
        int level = burst / 30;
        // The burst is worth thirty levels and fifteen seconds earn one back, so this claim of
        // exactly one level fits the room there is.
        clock.Advance(TimeSpan.FromSeconds(15));
        Assert.Equal((level, true), Receipt(ann.AddScore(PlayersLeague, Today, level)));
        // Forty-eight quarters make twelve hours. Each quarter is time enough for sixty levels at
        // fifteen seconds, more than a full burst, so pace alone would let far more than twenty
        // bursts through and the total below can only come from the day's cap.
        for (int quarter = 0; quarter < 48; quarter++)
        {
            clock.Advance(TimeSpan.FromMinutes(15));
            ann.AddScore(PlayersLeague, Today, 100_000);
        }
        Assert.Equal($"{20 * burst}", OwnRow(ann.Sync(), PlayersLeague)[1]!.ToString());

        // An honest backlog beyond the burst, such as a sitting played offline, is kept by the game and taken at the pace of play.
        var bea = Player("Bea");
        // Only the burst is taken, yet the league is reported as running, unlike after Ann's claim
        // of 100,000. The two levels left over are claimed again below, once thirty seconds have
        // made room for them.
        Assert.Equal((burst, true), Receipt(bea.AddScore(PlayersLeague, Today, burst + 2 * level)));
        clock.Advance(TimeSpan.FromSeconds(30));
        Assert.Equal((2 * level, true), Receipt(bea.AddScore(PlayersLeague, Today, 2 * level)));

        // With room in the pace, a league named twice in one request still counts once.
        var twice = Player("Cy").Json("tour_add", Claimed(new
        {
            id = $"{PlayersLeague},{PlayersLeague}",
            day_id = $"{Today},{Today}",
            count = $"{level},{level}",
        }))["tour_add"]!["data"]!.AsArray().Select(Receipt);
        // Cy is new and has a whole burst free, so two levels would fit. The zero therefore comes
        // from the repeated league and not from the pace.
        Assert.Equal([(level, true), (0, false)], twice);
    }

    [Fact]
    public void WinsCountOncePerLevelAndAtThePaceOfPlay()
    {
        var ann = Player("Ann");
        void Win(int level) => ann.Ask("send_level_data", new { level, win = 1, max = 1 });
        // Ann is the only player in this database, so the first row of the board is hers.
        string Score() => ann.Json("top_plr", new { t = 0, il = 0, cc = "SE" })[0]!["WS"]!.ToString();

        // The clock stands still, so of a hundred different levels only the burst of thirty
        // counts.
        for (int level = 1; level <= 100; level++) Win(level);
        Assert.Equal("30", Score());
        clock.Advance(TimeSpan.FromSeconds(15));
        // Fifteen seconds make room for one win, but level 100 was already sent and adds nothing.
        // It does not use up the room either: level 101 counts right after it, with the clock
        // unmoved.
        Win(100);
        Assert.Equal("30", Score());
        Win(101);
        Assert.Equal("31", Score());

        // At that pace all day long, no more than a long day's play counts.
        for (int level = 102; level <= 800; level++)
        {
            clock.Advance(TimeSpan.FromSeconds(15));
            Win(level);
        }
        // The loop sends 699 more wins, each with room in the pace, which would bring 31 to 730.
        // The count stops at 600, twenty bursts of thirty, the same cap as for league scores.
        Assert.Equal("600", Score());
    }

    [Fact]
    public void MedalsComeFromAwardsOrFromOneRestoreOfWhatTheSavesMakerHad()
    {
        var (ann, bob, eve) = (Player("Ann"), Player("Bob"), Player("Eve"));
        // With no other player scoring, Ann is first when the day is over and gets the one medal
        // that the rest of the test builds on.
        ann.AddScore(PlayersLeague, Today, 7);
        clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal("1", Medals(ann)[0]);
        // Saved after the medal is awarded, so that Ann has it by the time somebody loads her
        // save.
        ann.Ask("save_prog", new { gameid = "g", uid = "u", prog = "{}", force = "0", saveid = "" });

        var medals = new { medal1 = 100_000, medal2 = 100_000, medal3 = 100_000 };
        // Eve claims medals without having loaded a save, so nothing is restored and she stays at
        // zero.
        eve.Ask("set_medals", medals);
        // Loading Ann's save is what entitles Bob to a restore. His claim of 100,000 of each kind
        // yields only Ann's one medal, and the second claim does not add it again.
        bob.Ask("get_prog", new { gameid = "g", uid = "u" });
        bob.Ask("set_medals", medals);
        bob.Ask("set_medals", medals);
        Assert.Equal([["0", "0", "0"], ["1", "0", "0"]], [Medals(eve), Medals(bob)]);
    }

    [Fact]
    public void EachKindOfWriteHasABoundThatHonestPlayNeverMeets()
    {
        var ann = Player("Ann");
        string team = ann.Found();
        var nomad = Player("Nomad");
        string[] elsewhere = [Player("Host 1").Found(), Player("Host 2").Found(), Player("Host 3").Found()];
        // One team for each attempt at asking to join: a burst of ten, one too many and one after
        // the wait make twelve.
        string[] asked = [.. Enumerable.Range(0, 12).Select(i => Player($"Leader {i}").Found(type: 1))];
        var applicant = Player("Applicant");

        // Phones that share a carrier's address, in two teams, which they signed up for and joined before, from elsewhere.
        var phones = Enumerable.Range(0, 84).Select(i => Player($"Phone {i}")).ToList();
        string[] homes = [phones[0].Found(), phones[42].Found()];
        for (int i = 1; i < phones.Count; i++)
        {
            // Phones 0 and 42 founded the two teams and are in them already; i / 42 sends 1 to 41
            // to the first team and 43 to 83 to the second.
            if (i != 42) phones[i].Join(homes[i / 42]);
        }
        // They move to the shared address only now, so that signing up and joining have used up
        // nothing of its bounds.
        phones = phones.ConvertAll(phone => phone.From("203.0.113.12"));
        // The callers divide the attempt's number by what one phone may send at once: with i / 20,
        // attempts 0 to 19 of the chat come from phone 0 and 20 to 39 from phone 1. Only the
        // address's bound can then refuse.
        ServerReply Post(int phone, int kind) => phones[phone].Send("chat_send_emoji", new { tid = homes[phone / 42], t = kind, d = "" });

        // A help counts when it is tried, and one that helps nothing is refused.
        (string What, Func<int, ServerReply> Attempt, int Burst, TimeSpan Every, int Status)[] bounds =
        [
            ("sign-ups from one address", i => new WireClient(server, $"Guest {i}", http, "203.0.113.9")
                .Send("sync_plr", new { n = $"Guest {i}", p = 3, l = 20, cc = "SE" }), 30, TimeSpan.FromMinutes(2), 200),
            ("chat", _ => ann.Send("chat_send_emoji", new { tid = team, t = 2, d = "hello" }), 20, TimeSpan.FromSeconds(3), 200),
            ("chat from one address", i => Post(i / 20, 2), 500, TimeSpan.FromSeconds(0.1), 200),
            ("lives requests", _ => ann.Send("chat_send_emoji", new { tid = team, t = 3, d = "" }), 3, TimeSpan.FromHours(1), 200),
            ("lives requests from one address", i => Post(i / 3, 3), 250, TimeSpan.FromSeconds(10), 200),
            ("helps", _ => ann.Send("send_help", new { idx = 1 }), 50, TimeSpan.FromSeconds(20), 403),
            ("helps from one address", i => phones[i / 50].Send("send_help", new { idx = 1 }), 2000, TimeSpan.FromSeconds(1), 403),
            ("team changes", i => nomad.Join(elsewhere[i % 2]), 10, TimeSpan.FromMinutes(10), 200),
            ("team changes from one address", i => phones[i].Join(elsewhere[2]), 30, TimeSpan.FromMinutes(1), 200),
            ("asking to join", i => applicant.Send("req_team", new { ti = asked[i] }), 10, TimeSpan.FromMinutes(10), 200),
            ("saves of one account", _ => ann.Send("save_prog", new { gameid = "g", uid = "u", prog = "{}", force = "11", saveid = "" }),
                10, TimeSpan.FromSeconds(5), 200),
            ("new accounts from one address", i => new WireClient(server, "Saver", http, "203.0.113.10")
                .Send("save_prog", new { gameid = "g", uid = $"u{i}", prog = "{}", force = "0", saveid = "" }), 30,
                TimeSpan.FromMinutes(10), 200),
            ("support messages", _ => ann.Send("ctus_send", new { m = "help!" }), 5, TimeSpan.FromMinutes(10), 200),
        ];
        foreach (var (what, attempt, burst, every, status) in bounds)
        {
            // ToList makes the attempts run here, before the clock moves; a lazy sequence would
            // send them after the wait. For chat this is 21 attempts at one instant, of which the
            // last must be refused.
            var replies = Enumerable.Range(0, burst + 1).Select(attempt).Select(reply => reply.Status).ToList();
            clock.Advance(every);
            // One interval must be enough for one more attempt, with a number not used before so
            // that sign-ups, accounts and applications stay new.
            replies.Add(attempt(burst + 1).Status);
            int[] expected = [.. Enumerable.Repeat(status, burst), TooOften, status];
            Assert.True(replies.SequenceEqual(expected), $"{what}: {string.Join(' ', replies)}");
        }
        // A player at an address next to the exhausted ones can still sign up and sync, so the
        // bounds hold for a single address and not for its neighbourhood.
        Assert.Equal(200, Player("Neighbour", "203.0.113.11").Send("get_plr", new { mlc = 1, tour_get = 0 }).Status);
    }

    [Fact]
    public void JoiningAgainAndAgainLeavesATeamsChatReadable()
    {
        var (ann, eve) = (Player("Ann"), Player("Eve"));
        string team = ann.Found();
        // Twenty messages are as many as one player may send without the clock moving.
        for (int i = 0; i < 20; i++) ann.Ask("chat_send_emoji", new { tid = team, t = 2, d = $"message {i}" });
        // Nine joins here and the one after the loop make ten, the burst for team changes, so the
        // last join is still accepted.
        for (int i = 0; i < 9; i++)
        {
            Assert.Contains("joined", eve.Json("cng_tm", new { player_id = eve.Id, ti = team })["LOG"]!.ToString());
            Assert.Contains("left", eve.Json("cng_tm", new { player_id = eve.Id, ti = -1 })["LOG"]!.ToString());
        }
        eve.Join(team);

        var shown = ann.Json("chat_emoji", new { team_id = team, max_idx = int.MaxValue })["data"]!.AsArray()
            .Select(message => $"{message!["PN"]} {message["DATA"]}").ToList();
        // Newest first: Eve's last join, Ann's twenty messages and the notice from the founding.
        // The notices have empty text, hence the trailing space. Of Eve's ten joins and nine
        // leavings one row is left, so they push no message out.
        Assert.Equal(["Eve ", .. Enumerable.Range(0, 20).Reverse().Select(i => $"Ann message {i}"), "Ann "], shown);
    }

    [Fact]
    public void SavesAreSmallAndWhatIsOnlyShownIsPruned()
    {
        var ann = Player("Ann");
        ServerReply Save(string document) =>
            ann.Send("save_prog", new { gameid = "g", uid = "u", prog = document, force = "0", saveid = "" });
        // A document one character over 16 KiB is refused as a bad request, while 70,000
        // characters make the request itself too large. The accepted save comes last and shows
        // that the refusals did not block the account.
        Assert.Equal([400, 413, 200], [Save(new string('x', 16 * 1024 + 1)).Status, Save(new string('x', 70_000)).Status, Save("{}").Status]);

        string team = ann.Found();
        for (int i = 0; i < 60; i++)
        {
            // Three seconds is the pace of chat for one player, so all sixty messages are accepted
            // and only pruning can shorten the list.
            clock.Advance(TimeSpan.FromSeconds(3));
            ann.Ask("chat_send_emoji", new { tid = team, t = 2, d = $"message {i}" });
        }
        var shown = ann.Json("chat_emoji", new { team_id = team, max_idx = int.MaxValue })["data"]!.AsArray();
        Assert.Equal(("message 59", 50), (shown[0]!["DATA"]!.ToString(), shown.Count));
        // Asking for what comes before the oldest row shown finds nothing, so the first ten
        // messages are really gone and not just cut off the page.
        Assert.Empty(ann.Json("chat_emoji", new { team_id = team, max_idx = shown[^1]!["IDX"]!.ToString() })["data"]!.AsArray());

        var bob = Player("Bob");
        ann.Ask("ctus_send", new { m = "answered" });
        bob.Ask("ctus_send", new { m = "waiting" });
        server.AnswerSupport(server.SupportMessages()[0].Player, "Done!");
        // Both messages are now equally old. Only the answered one disappears; one that still
        // waits is kept whatever its age.
        clock.Advance(TimeSpan.FromDays(31));
        bob.Sync();
        Assert.Equal(["waiting"], server.SupportMessages().Select(message => message.Text));

        // What one player has waiting for an answer is bounded: the newest are kept.
        for (int i = 1; i <= 10; i++)
        {
            // Ten minutes is the pace of support messages, so none is refused. With the one from
            // before, Bob has eleven waiting, and the oldest is dropped.
            clock.Advance(TimeSpan.FromMinutes(10));
            bob.Ask("ctus_send", new { m = $"waiting {i}" });
        }
        Assert.Equal(Enumerable.Range(1, 10).Select(i => $"waiting {i}"), server.SupportMessages().Select(message => message.Text));

        // Delivered gifts stay while the game is handed them again and they count among their sender's helps of the week.
        var carl = Player("Carl");
        carl.Join(team);
        // The gifts are made on days 0, 8 and 9. On day 9 the first is more than a week old and
        // the other two are not, which gives the two expected below, both in the reply and in the
        // table.
        foreach (int daysLater in (int[])[0, 8, 1])
        {
            clock.Advance(TimeSpan.FromDays(daysLater));
            ann.Ask("chat_send_emoji", new { tid = team, t = 3, d = "" });
            string asked = ann.Json("chat_emoji", new { team_id = team, max_idx = int.MaxValue })["data"]![0]!["IDX"]!.ToString();
            carl.Ask("send_help", new { idx = asked });
            ann.Sync();
        }
        Assert.Equal(2, ann.Sync()["get_help"]!["data"]!["players"]!.AsArray().Count);
        Assert.Equal(2, Rows("gifts"));
    }

    [Fact]
    public void AfterARestoreFromAnEarlierCopyNoPlayerRequestOrGiftTakesTheIdOfOneHandedOutSince()
    {
        var (ann, bob) = (Player("Ann"), Player("Bob"));
        string team = ann.Found();
        bob.Join(team);
        string file = Path.Combine(folder.FullName, ServerOptions.DatabaseName), copy = Path.Combine(folder.FullName, "copy.db");
        // Gives the ids of a new player, a lives request and the gift that answers it, in that
        // order. It starts by rebuilding Ann and Bob, since each call follows a restart.
        long[] NewcomerAndHelp(string newcomer)
        {
            (ann, bob) = (Again(ann), Again(bob));
            Player(newcomer).Join(team);
            ann.Ask("chat_send_emoji", new { tid = team, t = 3, d = "" });
            var shown = ann.Json("chat_emoji", new { team_id = team, max_idx = int.MaxValue })["data"]!;
            string asked = shown[0]!["IDX"]!.ToString();
            bob.Ask("send_help", new { idx = asked });
            string gift = ann.Json("get_help", new { })["get_help"]!["data"]!["players"]!.AsArray()[^1]!["IDX"]!.ToString();
            // The request is the newest row of the chat and the newcomer's joining the one below
            // it. A player's id is a letter followed by digits, so its first character is cut off
            // before parsing.
            return [long.Parse(shown[1]!["PID"]!.ToString()[1..]), long.Parse(asked), long.Parse(gift)];
        }

        // The server is stopped around both copies, so that the file is complete and nobody is
        // writing to it.
        Stop();
        File.Copy(file, copy);
        (server, loopback) = Start(new ServerLimits());
        long[] since = NewcomerAndHelp("Carl");
        clock.Advance(TimeSpan.FromHours(5));
        Stop();
        // Puts back the database from before Carl, which knows nothing of the ids handed out
        // since. The clock is not turned back, so the restored server runs five hours after the
        // first round.
        File.Copy(copy, file, overwrite: true);
        (server, loopback) = Start(new ServerLimits());
        long[] restored = NewcomerAndHelp("Dan");
        Assert.True(
            restored.Zip(since).All(ids => ids.First > ids.Second),
            $"player, request and gift handed out since the copy: {string.Join(", ", since)}; after the restore: {string.Join(", ", restored)}");
    }

    [Fact]
    public void AFullServerServesItsPlayersButTakesNothingMoreToKeep()
    {
        var (ann, bob, carl, dan) = (Player("Ann"), Player("Bob"), Player("Carl"), Player("Dan"));
        string team = ann.Found(), closed = dan.Found(type: 1);
        // The rows made from here to the restart are what the full server may still update: a
        // save, a win of today, a score and a membership.
        bob.Join(team);
        ann.Ask("save_prog", new { gameid = "g", uid = "u", prog = "{}", force = "0", saveid = "" });
        ann.Ask("send_level_data", new { level = 21, win = 1, max = 1 });
        ann.AddScore(PlayersLeague, Today, 1);
        ann.Ask("chat_send_emoji", new { tid = team, t = 3, d = "" });
        string asked = ann.Json("chat_emoji", new { team_id = team, max_idx = int.MaxValue })["data"]![0]!["IDX"]!.ToString();

        // A limit this small is exceeded by the database as it stands, so the server is full from
        // its first request on.
        Restart(new ServerLimits { LargestDatabase = 1 });
        (ann, bob, carl) = (Again(ann), Again(bob), Again(carl));
        (string What, Func<ServerReply> Attempt, int Status)[] requests =
        [
            ("sign-up", () => new WireClient(server, "Newcomer", http).Send("sync_plr", new { n = "Newcomer", p = 3, l = 20, cc = "SE" }), Full),
            ("new account", () => ann.Send("save_prog", new { gameid = "g", uid = "v", prog = "{}", force = "0", saveid = "" }), Full),
            ("support message", () => ann.Send("ctus_send", new { m = "help!" }), Full),
            ("help", () => bob.Send("send_help", new { idx = asked }), Full),
            ("chat", () => ann.Send("chat_send_emoji", new { tid = team, t = 2, d = "hi" }), Full),
            ("new team", () => carl.Send("create_team", new { tn = "New", td = "", tl = 0, tt = 0, tp = 1, cc = "SE" }), Full),
            ("join", () => carl.Join(team), Full),
            ("application", () => carl.Send("req_team", new { ti = closed }), Full),
            ("first win of the day", () => bob.Send("send_level_data", new { level = 21, win = 1, max = 1 }), Full),
            ("first score in a league", () => bob.Send("tour_add", Claimed(new { id = TeamEvent, day_id = Today, count = 1 })), Full),
            ("sync", () => ann.Send("get_plr", new { mlc = 20, tour_get = 0 }), 200),
            ("player's details", () => ann.Send("sync_plr", new { n = "Ann", p = 4, l = 22, cc = "SE" }), 200),
            ("rename", () => ann.Send("ch_pl_nm", new { pn = "Anna", ai = 1 }), 200),
            ("replaced save", () => ann.Send("save_prog", new { gameid = "g", uid = "u", prog = "{}", force = "11", saveid = "" }), 200),
            ("loaded save", () => ann.Send("get_prog", new { gameid = "g", uid = "u" }), 200),
            ("chat read", () => ann.Send("chat_emoji", new { team_id = team, max_idx = int.MaxValue }), 200),
            ("another win of the day", () => ann.Send("send_level_data", new { level = 22, win = 1, max = 1 }), 200),
            ("more of a score", () => ann.Send("tour_add", Claimed(new { id = PlayersLeague, day_id = Today, count = 1 })), 200),
            ("board", () => ann.Send("top_plr", new { t = 0, il = 0, cc = "SE" }), 200),
            ("leaving", () => bob.Send("cng_tm", new { player_id = bob.Id, ti = -1 }), 200),
        ];
        // Each status is joined to the name of its request, so a failure shows which request was
        // answered wrongly. The requests run in the order listed: Bob's leaving comes last, as his
        // help needs him in the team.
        var expected = requests.Select(request => $"{request.What} {request.Status}");
        Assert.Equal(expected, requests.Select(request => $"{request.What} {request.Attempt().Status}").ToList());
    }

    [Fact]
    public void NamesAreJudgedByHowTheyLook()
    {
        // The refused names hide a word behind a zero-width space, a combining accent, full-width
        // letters and a Cyrillic letter. The accepted ones use an accent, Cyrillic and full-width
        // letters too, so the form alone must not lead to a refusal.
        var ann = Player("Ann");
        (string Name, string Reply)[] cases =
        [
            ("fu\u200Bck", "profanity"),
            ("fu\u0301ck", "profanity"),
            ("ｆｕｃｋ", "profanity"),
            ("fu\u0441k", "profanity"),
            ("Sa\u0301ra", "success"),
            ("Юля", "success"),
            ("Ｓｕｎｎｙ", "success"),
        ];
        Assert.Equal(cases.Select(entry => entry.Reply), cases.Select(entry => ann.Ask("ch_pl_nm", new { pn = entry.Name, ai = 0 })));
    }

    [Fact]
    public void AWordIsRefusedInEveryFormThatShowsItsLetters()
    {
        // An emoji, blank or tab has to be read in two ways: as a gap, which leaves a listed word
        // standing alone, and as nothing, which joins the halves of a split one. Digits count as
        // the letters they resemble, such as 1 for i.
        var ann = Player("Ann");
        (string Form, string Name)[] disguises =
        [
            ("superscript letters", "ᶠᵘᶜᵏ"),
            ("modifier letters", "big ᵃˢˢ"),
            ("capital modifier letters", "ᴰᴵᶜᴷ"),
            ("subscript letters", "ₚᵢₛₛ"),
            ("small capitals", "ꜰᴜᴄᴋ"),
            ("small capitals beyond the phonetic block", "ꜱʜɪᴛ"),
            ("letterlike symbols", "ℱuck"),
            ("letterlike italic", "sℎit"),
            ("letterlike fraktur", "ℭunt"),
            ("letterlike double-struck", "ⅅick"),
            ("long s", "ſhit"),
            ("hooked latin letters", "ƒuck"),
            ("latin alpha", "big ɑss"),
            ("armenian look-alikes", "fսck"),
            ("ligature ff", "ﬀuck"),
            ("ligature long s t", "baﬅard"),
            ("parenthesised letters", "⒡⒰⒞⒦"),
            ("squared letters", "🄵🅄🄲🄺"),
            ("negative circled letters", "🅕🅤🅒🅚"),
            ("negative squared letters", "🅵🆄🅲🅺"),
            ("roman numerals", "ⅾⅰⅽk"),
            ("roman numerals in capitals", "ⅮⅠⅭk"),
            ("bold greek", "𝛂ss"),
            ("sans-serif bold italic greek", "𝞺orn"),
            ("mathematical digits", "b𝟏tch"),
            ("superscript digits", "b¹tch"),
            ("circled digits", "b①tch"),
            ("an invisible tag", "fu\U000E0020ck"),
            ("an emoji between words", "big😀ass"),
            ("an emoji inside a word", "fu😀ck"),
            ("a blank letter between words", "big\u3164ass"),
            ("wide spaces between single letters", "f\u3000u\u3000c\u3000k"),
            ("a line break between words", "big\nass"),
            ("a tab inside a word", "fu\tck"),
        ];
        // Collects the forms that got through instead of stopping at the first, so one run shows
        // all the gaps.
        string[] passed =
            [.. disguises.Where(entry => ann.Ask("ch_pl_nm", new { pn = entry.Name, ai = 0 }) != "profanity").Select(entry => entry.Form)];
        Assert.True(passed.Length == 0, $"{passed.Length} of {disguises.Length} passed: {string.Join(", ", passed)}");

        // The team's name is harmless, so the refusal must come from the description, which mixes
        // several letter forms in one text.
        var team = new { tn = "Team", td = "ᴬ 🄱ⁱᵗ𝐜ℎ", tl = 0, tt = 0, tp = 1, cc = "SE" };
        Assert.Equal("profanity", ann.Ask("create_team", team));
    }

    [Fact]
    public void NamesThatSpellNoListedWordPassInAnyScriptAndForm()
    {
        // Several of these contain a listed word inside a longer one, also in small capitals or
        // bold letters. They must pass once the letters are made plain, so a match inside a word
        // is not enough to refuse it.
        var ann = Player("Ann");
        string[] innocent =
        [
            "Scunthorpe", "ꜱᴄᴜɴᴛʜᴏʀᴘᴇ", "𝐒𝐜𝐮𝐧𝐭𝐡𝐨𝐫𝐩𝐞",
            "Ⓒⓛⓐⓢⓢⓘⓒ", "Cocktail Ⅳ", "ﬁsh and chips", "Dickens", "Passion", "Glass🥂",
            "Σοφία", "𝚺𝛐𝛗𝛊𝛂", "Юля", "محمد",
            "李小龙", "𠀋𠀌", "Ann 🙂", "Zoë", "Mᶜdonald²", "Nº 1", "Sun🌞shine",
            "🇸🇪 Team",
        ];
        string[] refused = [.. innocent.Where(name => ann.Ask("ch_pl_nm", new { pn = name, ai = 0 }) != "success")];
        Assert.True(refused.Length == 0, $"Refused: {string.Join(", ", refused)}");
    }

    [Fact]
    public void StandingsShowTheTopRowsAndTheCallersOwnAndReadsSeeTheLastWrite()
    {
        var players = Enumerable.Range(0, 55).Select(i => Player($"Player {i}")).ToList();
        // Player 0 scores 1 and player 54 scores 55, so the first player is last and far outside
        // the top rows.
        foreach (var (i, player) in players.Index()) player.AddScore(PlayersLeague, Today, 1 + i);

        var rows = players[0].Sync()["tour_get"]!["data"]!["data"]!.AsArray().Single(day => day!["id"]!.ToString() == $"{PlayersLeague}")!
            ["data"]!.AsArray();
        // The fifty best, 55 down to 6, and then the caller's own 1. The places between, 5 to 2,
        // are left out.
        Assert.Equal([.. Enumerable.Range(6, 50).Reverse(), 1], rows.Select(row => int.Parse(row![1]!.ToString())));
        Assert.Equal("1", rows[^1]![0]!.ToString());

        // The founder scores 2 and the member 1, so a team's sum of 3 can be told from the
        // member's own score.
        string team = players[1].Found();
        players[2].Join(team);
        players[1].AddScore(TeamEvent, Today, 2);
        players[2].AddScore(TeamEvent, Today, 1);
        // The teams league shows the team's sum, the team gifts each member's own.
        Assert.Equal(TeamEvent == 6 ? "3" : "1", OwnRow(players[2].Sync(), TeamEvent)[1]!.ToString());

        players[3].Ask("send_level_data", new { level = 21, win = 1, max = 1 });
        // Nobody else has sent a win, so the player must lead the board in the very next request;
        // a board kept from before the win would not show it.
        Assert.Equal(players[3].Id, players[3].Json("top_plr", new { t = 1, il = 1, cc = "SE" })[0]!["PID"]!.ToString());
    }

    /// <summary>What is kept only in the database's file, and so read by no request.</summary>
    private long Rows(string table)
    {
        // Opened read-only beside the running server. Without pooling the connection is really
        // closed at the end, so it does not hold the file when the folder is deleted.
        using var file = new Microsoft.Data.Sqlite.SqliteConnection(
            $"Data Source={Path.Combine(folder.FullName, ServerOptions.DatabaseName)};Mode=ReadOnly;Pooling=False");
        file.Open();
        using var count = file.CreateCommand();
        count.CommandText = $"SELECT count(*) FROM {table}";
        // SQLite's integers arrive boxed as long, and unboxing needs that exact type.
        return (long)count.ExecuteScalar()!;
    }

    /// <summary>
    /// The figures may come as text or as numbers, so they are compared and parsed through their
    /// text. A missing field throws and fails the test.
    /// </summary>
    private static (int Taken, bool IsRunning) Receipt(JsonNode? receipt) =>
        (int.Parse(receipt!["data"]!.ToString()), receipt["is_running"]!.ToString() == "1");

    /// <summary>
    /// In a row, the first value is "1" for the caller's own and the second is the score. Single
    /// fails the test when the league or the own row is missing or appears twice.
    /// </summary>
    private static JsonArray OwnRow(JsonNode sync, int league) =>
        sync["tour_get"]!["data"]!["data"]!.AsArray().Single(day => day!["id"]!.ToString() == $"{league}")!["data"]!.AsArray()
            .Single(row => row![0]!.ToString() == "1")!.AsArray();

    private static string[] Medals(WireClient player)
    {
        var record = player.Sync()["get_plr"]!["data"]!["player"]!;
        return [record["M1"]!.ToString(), record["M2"]!.ToString(), record["M3"]!.ToString()];
    }

    private static object Claimed(object fields)
    {
        // An anonymous object cannot take more fields, so it is turned into a JSON object first.
        // Three fields such as id, day_id and count then become nine, with claimed1 to claimed6
        // all "0".
        var all = JsonNode.Parse(System.Text.Json.JsonSerializer.Serialize(fields))!.AsObject();
        for (int league = 1; league <= 6; league++) all[$"claimed{league}"] = "0";
        return all;
    }

    /// <summary>A player made before a restart, for the server that now runs.</summary>
    private WireClient Again(WireClient player) => new(server, player.Name, http, $"198.51.100.{++addresses}");

    /// <summary>Each player comes from an address of its own, unless told otherwise.</summary>
    private WireClient Player(string name, string? address = null) =>
        WireClient.Registered(server, name, http: http, address: address ?? $"198.51.100.{++addresses}");
}
