/*
 * Plays the game's clients against a server and checks its replies on saves, leagues, teams, help,
 * support grants, boards, names and searches. Every test starts with Ann and Bob registered on a
 * new TestServer, and sends commands through WireClient: `Send` gives status and body, `Ask` the
 * reply's text and `Json` the parsed reply. Days pass only when a test advances the host's manual
 * clock, so whatever depends on the date is exact. One test goes through real HTTP instead, and
 * one only parses a command line.
 */
using System.Net;
using System.Text.Json.Nodes;
using Gleam.Server;

namespace Gleam.Tests;

public sealed class ServerTests : IDisposable
{
    private const int Forbidden = 403;
    private const int StarLeague = 1;

    /// <summary>
    /// The day on which the clock starts. It does not move when a test advances the clock, so later
    /// days are written as Today plus a count.
    /// </summary>
    private static readonly int Today = ManualClock.DefaultDay;

    private readonly TestServer host = new();
    private readonly WireClient ann;
    private readonly WireClient bob;

    /// <summary>
    /// Field initializers run before this body, so `host` is ready when Player registers the two.
    /// </summary>
    public ServerTests() => (ann, bob) = (Player("Ann"), Player("Bob"));

    public void Dispose() => host.Dispose();

    [Fact]
    public async Task OverHttpBadRequestsGetA4xxAndPagesAreServed()
    {
        using var web = new Loopback(host.Server);
        var http = web.Http;
        string good = ann.Envelope("ch_pl_nm", new { pn = "Åsa", ai = 1 });
        // 123 is the character code of '{'. This message is valid and must get 200, although the
        // bare JSON object among the cases below gets 400.
        string withBraceLead = Game.Scrambler.Scramble(good, lead: 123);

        (string Path, string Data, int Status)[] cases =
        [
            ("/q", "", 400),
            ("/q", "{\"data\": 3}", 400),
            ("/q", Game.Scrambler.Scramble(good)[..^9], 400),
            ("/q", Game.Scrambler.Scramble(ann.Envelope("ch_pl_nm", new { pn = new string('a', 41), ai = 1 })), 400),
            ("/q", Game.Scrambler.Scramble(ann.Envelope("drop_all", new { })), 404),
            ("/g", Game.Scrambler.Scramble(good), 404),
            ("/q", new string('x', GameServer.LongestRequest + 1), 413),
            ("/q", withBraceLead, 200),
        ];
        // The message in `good` gets through in the last case, so its 400 and 404 in the others
        // come from the nine characters cut off and from the wrong path. The name of 41 characters
        // and the request one character over LongestRequest each lie past a limit.
        foreach (var (path, data, status) in cases)
            Assert.Equal(status, (int)(await http.PostAsync(path, new FormUrlEncodedContent([new("data", data)]))).StatusCode);

        foreach (string page in (string[])["/pp", "/store?id=x", "/json/"])
            Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(page)).StatusCode);
    }

    [Fact]
    public void TheSaveIdChangesOnlyWhenASaveIsForced()
    {
        string Save(string force, string id, string document) =>
            ann.Json("save_prog", new { gameid = "g", uid = "u", prog = document, force, saveid = id })["save_prog"]!["data"]!.ToString();
        JsonNode Load(string uid) => bob.Json("get_prog", new { gameid = "g", uid })["get_prog"]!["data"]!;

        // The first save creates the record with id 1. The second names id 1 and leaves it so. The
        // third names a wrong id but is forced, which stores it and raises the id to 2. The last
        // still names 1, so it is refused and the forced document stays.
        Assert.Equal(["savedi", "savedu", "savedu2", "siderror"],
            [Save("0", "", "a"), Save("0", "1", "b"), Save("11", "0", "Юля"), Save("0", "1", "d")]);
        Assert.Equal(("Юля", "2"), (Load("u")["DATA"]!.ToString(), Load("u")["SAVEID"]!.ToString()));
        Assert.Equal("no_record", Load("other").ToString());
    }

    [Fact]
    public void ALeagueDayIsRankedSettledOnceAndShownUntilItIsClaimed()
    {
        Assert.Equal("7", ann.AddScore(StarLeague, Today, 7)["data"]!.ToString());
        bob.AddScore(StarLeague, Today, 3);
        Assert.Equal("0", bob.AddScore(2, Today, 3)["is_running"]!.ToString());
        host.Clock.Advance(TimeSpan.FromDays(1));
        // The day is over, so this late 50 is turned away, and Bob's 3 must still stand in the
        // ranking below.
        Assert.Equal("0", bob.AddScore(StarLeague, Today, 50)["is_running"]!.ToString());

        var first = ann.Sync();
        var day = first["tour_get"]!["data"]!["data"]![0]!;
        Assert.Equal($"{Today}", day["day"]!.ToString());
        // The first column marks the asking player's own row, so Ann sees herself first with 7 and
        // Bob below with 3.
        Assert.Equal([(true, "7"), (false, "3")], day["data"]!.AsArray().Select(row => (row![0]!.ToString() == "1", row[1]!.ToString())));
        Assert.Equal("1", first["tour_get"]!["data"]!["medal"]!.ToString());

        host.Clock.Advance(TimeSpan.FromDays(1));
        // Claiming the day takes its medal off the offer and leaves exactly one in Ann's count M1.
        // The day itself is no longer shown, only the current one, Today + 2.
        var later = ann.Sync(claimed: Today);
        Assert.Equal(("0", "1"),
            (later["tour_get"]!["data"]!["medal"]!.ToString(), later["get_plr"]!["data"]!["player"]!["M1"]!.ToString()));
        Assert.All(later["tour_get"]!["data"]!["data"]!.AsArray(), shown => Assert.Equal($"{Today + 2}", shown!["day"]!.ToString()));
    }

    [Fact]
    public void OnlyTheLeaderLetsInEditsAndKicksAndNobodyLearnsAnothersId()
    {
        // This team takes members on request only and from level 10, so Bob cannot simply join and
        // a level 9 player cannot even ask.
        string team = ann.Found(type: 1, level: 10);
        Assert.Equal(Forbidden, bob.Join(team).Status);
        Assert.Equal(Forbidden, WireClient.Registered(host.Server, "Novice", level: 9).Send("req_team", new { ti = team }).Status);
        Assert.Equal("request_sent", bob.Ask("req_team", new { ti = team }));

        // The leader's list names Bob by an alias instead of his id. The same alias serves to let
        // him in and later to kick him.
        string alias = ann.Json("my_team_info", new { team_id = team })["players"]![0]!["PID"]!.ToString();
        Assert.Equal(Forbidden, Player("Eve").Send("cng_tm", new { player_id = alias, ti = team }).Status);
        Assert.Equal(Forbidden, bob.Send("cng_tm", new { player_id = alias, ti = team }).Status);
        ann.Ask("cng_tm", new { player_id = alias, ti = team });
        Assert.Equal("in_team", bob.Ask("req_team", new { ti = team }));

        string info = bob.Ask("team_info", new { team_id = team });
        Assert.DoesNotContain(ann.Id, info);
        Assert.Contains(bob.Id, info);
        // Bob puts Ann's id into the body, but rights go by who sent the message, so neither this
        // nor the edit below passes as hers.
        Assert.Equal(Forbidden, bob.Send("kplr", new { pi = ann.Id, kpi = JsonNode.Parse(info)!["team"]![0]!["TLI"]!.ToString() }).Status);
        Assert.Equal("not_leader", bob.Ask("edit_team", new { player_id = ann.Id, td = "", tl = 0, tt = 0 }));

        ann.Ask("kplr", new { kpi = alias });
        Assert.Equal("wrong_team", bob.Ask("chat_emoji", new { team_id = team, max_idx = int.MaxValue }));
        Assert.Equal("wrong_team", bob.Ask("chat_send_emoji", new { tid = team, t = 2, d = "hello" }));
    }

    [Fact]
    public void ATeamFillsAtFiftyPassesToItsSeniorAndGoesWithItsLastMember()
    {
        string team = ann.Found();
        // With Ann these 49 make 50, so Bob finds the team full. They register from 0 to 48 and
        // join in reverse, so members[0] is the last registered but the first to join.
        var members = Enumerable.Range(0, 49).Select(i => Player($"Member {i}")).Reverse().ToList();
        members.ForEach(member => member.Join(team));
        Assert.Contains("team_full", bob.Join(team).Body);

        Assert.Contains("\"IDX\":\"-1\"", ann.Join(-1).Body);
        // Leadership passes to whoever joined earliest, not to whoever registered earliest. The
        // new leader asks for the info himself, since others are not shown his real id.
        Assert.Equal(members[0].Id, members[0].Json("team_info", new { team_id = team })["team"]![0]!["TLI"]!.ToString());

        members.ForEach(member => member.Join(-1));
        Assert.Equal($"team_delete_{team}", bob.Ask("team_info", new { team_id = team }));
    }

    [Fact]
    public void ARequestGetsFiveHelpsOneFromEachMateAndEachGiftIsHandedOutAgainUntilTheNextDayIsOver()
    {
        string team = ann.Found();
        var mates = Enumerable.Range(0, 6).Select(i => Player($"Mate {i}")).ToList();
        mates.ForEach(mate => mate.Join(team));
        ann.Ask("chat_send_emoji", new { tid = team, t = 3, d = "" });
        string idx = ann.Json("chat_emoji", new { team_id = team, max_idx = int.MaxValue })["data"]![0]!["IDX"]!.ToString();

        WireClient[] helpers = [ann, bob, mates[0], .. mates];
        // In order: Ann may not help herself, Bob is not in the team, and the first mate may help
        // once but not twice. Four more mates bring the helps to five, so the sixth mate is
        // refused. The order of the helpers decides who gets which status.
        Assert.Equal([403, 403, 200, 403, 200, 200, 200, 200, 403], helpers.Select(helper => helper.Send("send_help", new { idx }).Status));

        string[] Collect() =>
            [.. ann.Json("get_help", new { })["get_help"]!["data"]!["players"]!.AsArray().Select(gift => gift!["IDX"]!.ToString())];
        string[] gifts = Collect();
        Assert.Equal(5, gifts.Length);
        // Collecting does not use the gifts up: the same IDX values come back on the same day and
        // on the next, and are gone the day after.
        Assert.Equal(gifts, Collect());
        host.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(gifts, Collect());
        host.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Empty(Collect());
    }

    [Fact]
    public void ASupportGrantGoesOutOnceForEachKeyAndWithoutOneAsItAlwaysHas()
    {
        void Answer(int coins, int level) => host.Server.AnswerSupport(host.Server.SupportMessages()[0].Player, "Sorry!", coins, level);
        // Without a key the request leaves out `k` altogether, as an empty `k` is a bad request.
        string Coins(string? key) => key is null ? ann.Ask("ctus_concoin", new { v = 1 }) : ann.Ask("ctus_concoin", new { v = 1, k = key });
        string Level(string? key) => key is null ? ann.Ask("ctus_conlvl", new { v = 1 }) : ann.Ask("ctus_conlvl", new { v = 1, k = key });
        ann.Ask("ctus_send", new { m = "Where are my coins?" });

        // A key gets the same however often it asks, a sync between or not, and a new key only what is left.
        Answer(50, 9);
        Assert.Equal(["coins,50", "coins,50", "lvl,9", "lvl,9"], [Coins("1"), Coins("1"), Level("1"), Level("1")]);
        ann.Sync();
        // Key 1 took the whole grant, so key 2 gets zeros.
        Assert.Equal(["coins,50", "lvl,9", "coins,0", "lvl,0"], [Coins("1"), Level("1"), Coins("2"), Level("2")]);
        Assert.Equal((0, 0), Offered());

        // A late repeat of the old key does not take what a newer answer brings.
        Answer(30, 12);
        // Key 2 came later but took nothing, so key 1's amounts are still kept and repeated.
        Assert.Equal(["coins,50", "lvl,9"], [Coins("1"), Level("1")]);
        Assert.Equal((30, 12), Offered());
        Assert.Equal(["coins,30", "lvl,12", "coins,30"], [Coins("3"), Level("3"), Coins("3")]);

        // Nor does a repeat of a key older than the last that took a grant, even when it has none of its own kept.
        Answer(25, 14);
        // Key 3 took the last grant and its amounts replaced those kept for key 1, so 1 now gets
        // zero like 2 and 02, and the new offer stays whole.
        Assert.Equal(["coins,0", "lvl,0", "coins,0"], [Coins("1"), Level("2"), Coins("02")]);
        Assert.Equal((25, 14), Offered());
        Assert.Equal(["coins,25", "lvl,14"], [Coins("4"), Level("4")]);

        // Without a key: the coins again until the next sync, the level once.
        Answer(20, 15);
        Assert.Equal(["coins,20", "coins,20", "lvl,15", "lvl,0"], [Coins(null), Coins(null), Level(null), Level(null)]);
        ann.Sync();
        Assert.Equal("coins,0", Coins(null));

        Answer(10, 0);
        // Twenty nines do not fit in 64 bits. A refused key must leave the grant on offer, which
        // the last check confirms.
        foreach (string bad in (string[])["", "-1", "1e3", new string('9', 20)])
            Assert.Equal(400, ann.Send("ctus_concoin", new { v = 1, k = bad }).Status);
        Assert.Equal((10, 0), Offered());
    }

    [Fact]
    public void AnAnswerLeftWithALevelPastTheLastHandsOutTheLast()
    {
        // As the answer command of an earlier version could leave it, for games that take whatever level they are handed.
        ann.Ask("ctus_send", new { m = "Stuck." });
        // The server stores the answer even with a level one past the last, and the cap shows when
        // the level is offered and handed out.
        host.Server.AnswerSupport(host.Server.SupportMessages()[0].Player, "Move on.", 0, 20001);
        Assert.Equal((0, 20000), Offered());
        Assert.Equal("lvl,20000", ann.Ask("ctus_conlvl", new { v = 1, k = "1" }));
        Assert.Equal("lvl,20000", ann.Ask("ctus_conlvl", new { v = 1, k = "1" }));
    }

    [Theory]
    [InlineData("20000", false)]
    [InlineData("20001", true)]
    [InlineData("65535", true)]
    public void TheAnswerCommandSendsNoPlayerPastTheLastLevel(string level, bool refused)
    {
        // The command is only parsed, never run, so the refusal has to come from the option's own
        // validation, and player P1 need not exist.
        var dataDir = new System.CommandLine.Option<string>("--data-dir") { Recursive = true };
        var root = new System.CommandLine.RootCommand { dataDir, SupportCommands.Answer(dataDir) };
        string[] errors = [.. root.Parse(["answer", "P1", "Move on.", "--level", level]).Errors.Select(error => error.Message)];
        Assert.Equal(refused ? ["--level goes up to 20000, the last level of the game."] : [], errors);
    }

    [Fact]
    public void BoardsCountEachNewWinOnceByWeekAndByMonth()
    {
        void Win(int level) => ann.Ask("send_level_data", new { level, win = 1, max = 1 });
        string Score(int t) => ann.Json("top_plr", new { t, il = 1, cc = "SE" })[0]![t == 0 ? "WS" : "MS"]!.ToString();
        Win(21);
        Win(21);
        Win(22);
        host.Clock.Advance(TimeSpan.FromDays(6));
        Win(23);

        // Level 21 won twice counts once. Six days later a new week has begun in the same month,
        // so the week holds only level 23 while the month holds 21, 22 and 23.
        Assert.Equal(("1", "3"), (Score(0), Score(1)));
        Assert.Empty(ann.Json("top_plr", new { t = 1, il = 1, cc = "FR" }).AsArray());
    }

    /// <summary>
    /// The refused names hide a word behind a digit, within a phrase or between spaces. The
    /// accepted ones hold such letters only inside longer words or across a word boundary, as in
    /// "Rabbit Champions", and the one with SQL in it is taken as plain text.
    /// </summary>
    [Theory]
    [InlineData("B1tch", "profanity")]
    [InlineData("big ass", "profanity")]
    [InlineData("Oh shit!", "profanity")]
    [InlineData("s h i t", "profanity")]
    [InlineData("Rabbit Champions 455", "success")]
    [InlineData("Classic Grass", "success")]
    [InlineData("Robert'); DROP TABLE players;--", "success")]
    public void NamesPassTheWordFilter(string name, string reply) => Assert.Equal(reply, ann.Ask("ch_pl_nm", new { pn = name, ai = 0 }));

    [Fact]
    public void ASearchIgnoresCaseInAnyAlphabet()
    {
        string team = Player("Юля").Found();
        // SQLite's own lower() and LIKE fold only ASCII letters by default, so a match in Cyrillic
        // needs more than those.
        Assert.Equal(team, bob.Json("get_teams", new { search_phrase = "юЛЯ", lvl = 0, cc = "SE" })[1]![0]!["IDX"]!.ToString());
    }

    [Fact]
    public void SampleScoresFollowFromTheTimeHoweverOftenTheyAreAskedFor()
    {
        // Each call has a server of its own and passes exactly one day, in `looks` equal parts
        // with a sync after each, such as eight of three hours.
        string BoardAfterADay(int looks)
        {
            using var sampled = new TestServer(withSamples: true);
            var client = WireClient.Registered(sampled.Server, "Ann");
            for (int look = 0; look < looks; look++)
            {
                sampled.Clock.Advance(TimeSpan.FromDays(1) / looks);
                client.Sync();
            }
            return client.Ask("top_tms", new { t = 0, il = 0, cc = "SE" });
        }

        Assert.Equal(BoardAfterADay(looks: 1), BoardAfterADay(looks: 8));
        // A sample team on the board shows that the comparison above was not between two empty
        // boards.
        Assert.Contains("Sunny Poppers", BoardAfterADay(looks: 1));
    }

    private WireClient Player(string name) => WireClient.Registered(host.Server, name);

    /// <summary>
    /// Reads what is on offer without taking it. It does so through a sync, which also ends the
    /// repeats of coins asked for without a key.
    /// </summary>
    private (int Coins, int Level) Offered()
    {
        var answer = ann.Sync()["get_contact_us"]!["data"]!;
        return (int.Parse(answer["COINS"]!.ToString()), int.Parse(answer["LVL"]!.ToString()));
    }
}
