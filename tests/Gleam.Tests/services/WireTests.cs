/*
 * Checks what the client puts on the wire and what it makes of the answers, with an HttpTransport
 * talking to a LoopbackListener. Start builds a game whose ServerAddress is the listener's,
 * Exchange sends one request through the Connection and steps the game until the callback has run,
 * and the tests then compare the outcome or the recorded request. Catalogue feeds the test of
 * well-formed requests and BadReplies the test of failing ones. The scrambling and JSON tests need
 * no game. A listener has to exist before Start, which takes its address.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Gleam.Tests;

public sealed class WireTests
{
    /// <summary>
    /// Bare names, so their presence and order are checked but not their values.
    /// </summary>
    private const string Claimed = "claimed1 claimed2 claimed3 claimed4 claimed5 claimed6";

    /// <summary>
    /// AssertMembers splits Members at spaces and then at "=", so a value can hold neither: a space
    /// would begin another member, and a second "=" would give three parts and skip the value
    /// check. Distinct numbers reveal swapped arguments: SetBalnData(1, 2, 3) has to arrive as
    /// lvl=1 moves=3 trys=2.
    /// </summary>
    private static readonly (string Path, string Name, string Members, Action<Connection, Action<string, bool>> Send)[] Catalogue =
    [
        ("/g", "start_up", "package=tov.gleam.qxa game_name=Gleam install=1", (c, done) => c.SendStartUp(true, done)),
        ("/g", "device_name", "device_name=PC add_count=0", (c, done) => c.GetDeviceInit("PC", false, done)),
        ("/g", "cp", "cpid=4", (c, done) => c.GetCPData(4, done)),
        ("/g", "ceve", "package player_id camp= crea= even=a parm=b", (c, done) => c.SendEvent("a", "b", done)),
        ("/g", "lvladj_get", "gameid=1 lvlsetid=14 mlc=9", (c, done) => c.GetBalnData(9, done)),
        ("/g", "lvladj_set", "gameid=1 lvlsetid=14 lvl=1 moves=3 trys=2", (c, done) => c.SetBalnData(1, 2, 3, done)),
        ("/g", "save_prog", "gameid=g uid=u prog=p force=11 saveid=s", (c, done) => c.SavePlayerProgress("11", "s", "g", "u", "p", done)),
        ("/g", "get_prog", "gameid=g uid=u", (c, done) => c.GetPlayerProgress("g", "u", done)),
        ("/q", "get_plr", $"player_id team_id=0 mlc=12 bund tour_get=1 {Claimed}", (c, done) => c.GetPlayerState(done)),
        ("/q", "sync_plr", "player_id n p l=12 cc=WW", (c, done) => c.SyncPlayerState(done)),
        ("/q", "send_level_data",
            "gid=1 levelsetv=14 level=13 start=1 win=0 lose=1 moves=5 score=6 try=7 max=1 segm=0 player_id mlc instv coins "
            + "pgb0 pgb1 pgb2 bgb0 bgb1 bgb2", (c, done) => c.SendLevelOver(13, true, false, 5, 6, 7, true, done)),
        ("/q", "ch_pl_nm", "player_id pn=Žofia星😀 ai=3", (c, done) => c.ChangeName("Žofia星😀", 3, done)),
        ("/q", "set_medals", "player_id medal1=1 medal2=2 medal3=3", (c, done) => c.SetMedals("1", "2", "3", done)),
        ("/q", "ctus_send", "bund pi v=1 m=a&b+\n", (c, done) => c.SendContactUsMessage("a&b+\n", done)),
        ("/q", "ctus_concoin", "bund pi v=1 k=1767000000000", (c, done) => c.SendContactUsConsumeCoins(1767000000000, done)),
        ("/q", "ctus_conlvl", "bund pi v=1 k=2", (c, done) => c.SendContactUsConsumeLVL(2, done)),
        ("/q", "get_teams", "search_phrase=rand lvl=12 cc", (c, done) => c.GetTeams("", done)),
        ("/q", "create_team", "player_id tn=n td=d tl=1 tt=2 tp=3 cc", (c, done) => c.CreateTeam("n", "d", 1, 2, 3, done)),
        ("/q", "team_info", "team_id=5", (c, done) => c.GetTeamInfo(5, done)),
        ("/q", "my_team_info", "team_id=5 pi", (c, done) => c.GetMyTeamInfo(5, done)),
        ("/q", "req_team", "player_id ti=5", (c, done) => c.RequestJoinTeam(5, done)),
        ("/q", "cng_tm", "player_id=p ti=-1", (c, done) => c.ChangeTeam(-1, "p", done)),
        ("/q", "clear_team_req", "player_id=p ti=5", (c, done) => c.ClearJoinTeamRequest(5, "p", done)),
        ("/q", "kplr", "pi kpi=p", (c, done) => c.KickTeamPlayer("p", done)),
        ("/q", "edit_team", "player_id td=d tl=1 tt=2", (c, done) => c.EditTeam("d", 1, 2, done)),
        ("/q", "get_help", "player_id team_id", (c, done) => c.SendGetHelp(done)),
        ("/q", "send_help", "idx=8 pi", (c, done) => c.SendHelpData(8, done)),
        ("/q", "chat_send_emoji", "tid=5 t=1 d=hi pi pn", (c, done) => c.SendChatData(5, 1, "hi", done)),
        ("/q", "chat_emoji", "team_id=5 max_idx=9 pi", (c, done) => c.GetChatData(5, 9, done)),
        ("/q", "tour_get", $"player_id team_id {Claimed}", (c, done) => c.GetTourData(done)),
        ("/q", "tour_add", $"id=1,2 count=5,6 day_id=3,4 player_id {Claimed} fpi tfpi",
            (c, done) => c.AddTourAmount([1, 2], [3, 4], [5, 6], done)),
        ("/q", "top_plr", "player_id t=0 il=0 cc", (c, done) => c.GetTopPlayer(weekly: true, local: false, done)),
        ("/q", "top_tms", "team_id t=1 il=1 cc", (c, done) => c.GetTopTeams(weekly: false, local: true, done)),
    ];

    /// <summary>
    /// A row holds the kind, the raw response and whether the callback must report an error. The
    /// two null responses belong to the kinds that get no answer. The last three rows reach the
    /// client as complete HTTP responses, so they count as text and not as errors, and the damage
    /// shows when that text is parsed.
    /// </summary>
    public static TheoryData<string, string?, bool> BadReplies => new()
    {
        { "refused", null, true },
        { "silent", null, true },
        { "server error", LoopbackListener.Response("oops", status: 500), true },
        { "cut off", LoopbackListener.Response("abc", claimedLength: 100), true },
        { "too large", LoopbackListener.Response(new string('a', 2000)), true },
        { "not HTTP", "hello\r\n\r\n", true },
        { "empty", LoopbackListener.Response(""), false },
        { "garbled", LoopbackListener.Response("\u0002<html>星</html>"), false },
        { "half a document", LoopbackListener.Response(Scrambler.Scramble(ScriptedServer.PlayerReply()[..200], 9)), false },
    };

    [Fact]
    public void Every_request_has_its_path_and_its_members_in_order()
    {
        // The trailing space and line break would expose any trimming of the reply.
        string scrambledReply = Scrambler.Scramble("success \r\n", lead: 10);
        using var listener = new LoopbackListener(LoopbackListener.Response(scrambledReply));
        using var transport = new HttpTransport();
        using var game = Start(transport, listener.Address);

        foreach (var (path, name, members, send) in Catalogue)
        {
            // Chat commands travel unscrambled in both directions: their reply is handed over
            // untouched, here still scrambled, and their request data parses as JSON directly.
            bool isChat = name.StartsWith("chat");
            Assert.Equal((isChat ? scrambledReply : "success \r\n", false), Exchange(game, send));

            // Taking one recorded request after each exchange keeps the listener's queue in step
            // with the catalogue.
            Assert.True(listener.Requests.TryDequeue(out var request));
            Assert.Equal(path, request.Path);
            Assert.StartsWith("data=", request.Body);
            // A plus sign that was sent unescaped would decode to a space here, which the
            // ctus_send row with its "a&b+\n" would catch. The ch_pl_nm row does the same for
            // characters outside ASCII.
            string data = WebUtility.UrlDecode(request.Body["data=".Length..]);
            var envelope = JsonNode.Parse(isChat ? data : Scrambler.Unscramble(data))!;
            AssertMembers("game_id=1 package=tov.gleam.qxa installed_version=1 cur_version=1 "
                + $"player_id={Connection.GetPlayerId()} cc=WW server_version=1 data_key={name} data", envelope);
            AssertMembers(members, envelope["data"]!);
        }
    }

    [Theory]
    [MemberData(nameof(BadReplies))]
    public void A_bad_reply_ends_the_request_as_an_error_or_as_unreadable_text(string kind, string? response, bool isError)
    {
        using var listener = new LoopbackListener(response);
        // The address of the closed listener is still used below, so the connection finds nobody
        // there. The using declaration disposes the listener again at the end, so Dispose has to
        // bear a second call.
        if (kind == "refused") listener.Dispose();
        // The short timeout ends the silent case after 200 ms, and the limit of 1000 is what the
        // reply of 2000 characters exceeds.
        using var transport = new HttpTransport(kind == "silent" ? TimeSpan.FromMilliseconds(200) : null, sizeLimit: 1000);
        using var game = Start(transport, listener.Address);

        var (text, error) = Exchange(game, (connection, done) => connection.GetPlayerState(done));

        Assert.Equal(isError, error);
        // Whether or not an error was reported, a caller that looks for its section in the text
        // must find it absent.
        Assert.False(JsonView.Parse(text)["get_plr"].Exists);
    }

    [Theory]
    [InlineData(200, "\u0001no", "nn", false)]
    [InlineData(500, "oops", "oops", true)]
    public void The_blocking_upload_posts_its_text_as_it_is(int status, string body, string text, bool isError)
    {
        using var listener = new LoopbackListener(LoopbackListener.Response(body, status));
        using var transport = new HttpTransport();
        using var game = Start(transport, listener.Address);

        (string, bool)? outcome = null;
        // Start has to run first, since this static call gets no address. The game is not stepped
        // before the assertion, so the callback must have run by the time UploadT returns.
        Connection.UploadT("a b&c", (reply, error) => outcome = (reply, error));

        Assert.Equal((text, isError), outcome);
        // The body is the bare text, with neither the "data=" prefix nor the URL encoding of the
        // other requests.
        Assert.Equal(("/q", "a b&c"), Assert.Single(listener.Requests));
    }

    [Fact]
    public void Scrambling_carries_every_byte_for_every_lead()
    {
        // The 771 characters are three runs of 257: the values 0 to 255 and then 0 again. Since a
        // run is one longer than the range of a byte, a value meets a different position modulo
        // 256 in each run.
        string text = string.Concat(Enumerable.Range(0, 771).Select(i => (char)(i % 257 % 256)));
        for (int lead = 1; lead < 256; lead++) Assert.Equal(text, Scrambler.Unscramble(Scrambler.Scramble(text, lead)));

        // The first two characters are skipped because the lead is 2. The rest move up by 0, 2 and
        // 4: 0xfe becomes 0x100, which stays, while 0xff reaches 0x103 and wraps to 3.
        Assert.Equal("a\u0100\u0003", Scrambler.Scramble("a\u00fe\u00ff", lead: 2)[2..]);
        Assert.All(["", "\u0003ab", "\u0100"], tooShort => Assert.Equal("-1", Scrambler.Unscramble(tooShort)));
    }

    /// <summary>
    /// The string "5" is read as a number. The other rows end in the fallback: a number beyond the
    /// range of int, an array where an object is expected, a lone surrogate and a document that
    /// breaks off.
    /// </summary>
    [Theory]
    [InlineData("{\"a\": {\"b\": [4, \"5\"]}}", 5)]
    [InlineData("{\"a\": {\"b\": [4, 99999999999]}}", -1)]
    [InlineData("{\"a\": [null]}", -1)]
    [InlineData("{\"a\": \"\\ud800\"}", -1)]
    [InlineData("{\"a\": {", -1)]
    public void Reading_a_reply_never_throws(string json, int expected) =>
        Assert.Equal(expected, JsonView.Parse(json)["a"]["b"][1].AsInt(fallback: -1));

    private static GameDriver Start(IHttpTransport transport, Uri address)
    {
        var device = new Device { Network = transport, Services = new ServiceSet().Set(new AppSettings { ServerAddress = address }) };
        // These twelve levels are the mlc=12, l=12 and lvl=12 that the catalogue expects.
        new SaveBuilder(device).LevelsCompleted(12);

        // Disabled, the client sends nothing of its own accord.
        return new GameDriver(device, () => Connection.Get().Enabled = false);
    }

    private static (string Text, bool Error) Exchange(GameDriver game, Action<Connection, Action<string, bool>> send)
    {
        (string, bool)? outcome = null;
        send(Connection.Get(), (text, error) => outcome = (text, error));
        // The callback must not run inside the call that sends the request.
        Assert.Null(outcome);

        // The reply comes over a real socket, so the limit is real time. The game has to be
        // stepped while waiting for the callback to be delivered.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            game.Step();
            return outcome is not null;
        }, TimeSpan.FromMinutes(1)));
        return outcome!.Value;
    }

    /// <summary>The members are names in order, each with "=value" where the value matters.</summary>
    private static void AssertMembers(string members, JsonNode actual)
    {
        string[][] expected = [.. members.Split(' ').Select(member => member.Split('='))];
        // Comparing whole sequences makes a missing, additional or misplaced member fail.
        Assert.Equal(expected.Select(member => member[0]), actual.AsObject().Select(member => member.Key));
        // The cast accepts JSON strings and throws on a JSON number, so checked values have to be
        // sent as strings. "camp=" splits into two parts and demands an empty string.
        foreach (string[] member in expected.Where(member => member.Length == 2)) Assert.Equal(member[1], (string?)actual[member[0]]);
    }
}
