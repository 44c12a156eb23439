/*
 * Turns a test's call into a game client's request and hands back the server's answer. Ask and
 * Json run through Send, which wraps the fields in an envelope, scrambles it unless the request is
 * chat, and passes it to the server in process or, given an HTTP client, through Post. Send
 * returns a refusal as it is, while Ask fails the test on a status other than 200, so the helpers
 * built on Ask count on success. The constructor sends nothing; Registered also makes the player
 * known to the server.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Gleam.Server;

namespace Gleam.Tests;

/// <summary>
/// A player who makes requests by hand, and so can also make those that the game never would. Given an HTTP client, it speaks to
/// the server over loopback, from the address that a proxy in front of it would name.
/// </summary>
internal sealed class WireClient(GameServer server, string name, HttpClient? http = null, string? address = null)
{
    private static readonly string[] OnGamePath = ["save_prog", "get_prog", "start_up"];

    public string Id { get; } = $"secret_{name}";

    public string Name => name;

    public static WireClient Registered(GameServer server, string name, int level = 20, HttpClient? http = null, string? address = null)
    {
        var client = new WireClient(server, name, http, address);
        client.Ask("sync_plr", new { n = name, p = 3, l = level, cc = "SE" });
        return client;
    }

    /// <summary>The same player, speaking from another address.</summary>
    public WireClient From(string other) => new(server, name, http, other);

    /// <summary>
    /// Every field travels as text: l = 20 becomes "20", and a string keeps its characters without
    /// a second pair of quotes. A null field would throw here.
    /// </summary>
    public string Envelope(string request, object fields) => JsonSerializer.Serialize(new
    {
        player_id = Id,
        data_key = request,
        data = JsonSerializer.SerializeToNode(fields)!.AsObject().ToDictionary(field => field.Key, field => field.Value!.ToString()),
    });

    public ServerReply Send(string request, object fields)
    {
        bool isPlain = request.StartsWith("chat_");
        string envelope = Envelope(request, fields);
        string path = OnGamePath.Contains(request) ? "/g" : "/q", data = isPlain ? envelope : Game.Scrambler.Scramble(envelope);
        var reply = http is null ? server.Handle(path, data) : Post(path, data);
        // Only a reply of status 200 is unscrambled; the body of a refusal is passed on as it
        // came.
        return isPlain || reply.Status != 200 ? reply : reply with { Body = Game.Scrambler.Unscramble(reply.Body) };
    }

    private ServerReply Post(string path, string data)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, path) { Content = new FormUrlEncodedContent([new("data", data)]) };
        // The address travels only in this header, so without an HTTP client From makes no
        // difference to what the server receives.
        if (address is not null) message.Headers.Add("X-Forwarded-For", address);
        using var reply = http!.Send(message);
        using var body = new StreamReader(reply.Content.ReadAsStream());
        return new ServerReply((int)reply.StatusCode, body.ReadToEnd());
    }

    public string Ask(string request, object fields)
    {
        var reply = Send(request, fields);
        Assert.True(reply.Status == 200, $"{request}: {reply.Status} {reply.Body}");
        return reply.Body;
    }

    public JsonNode Json(string request, object fields) => JsonNode.Parse(Ask(request, fields))!;

    public JsonNode Sync(int claimed = 0) => Json("get_plr", new
    {
        mlc = 20,
        tour_get = 1,
        claimed1 = claimed,
        claimed2 = 0,
        claimed3 = 0,
        claimed4 = 0,
        claimed5 = 0,
        claimed6 = 0,
    });

    public JsonNode AddScore(int league, int day, int count) => Json("tour_add", new
    {
        id = league,
        day_id = day,
        count,
        claimed1 = 0,
        claimed2 = 0,
        claimed3 = 0,
        claimed4 = 0,
        claimed5 = 0,
        claimed6 = 0,
    })["tour_add"]!["data"]![0]!;

    public string Found(int type = 0, int level = 0) =>
        Json("create_team", new { tn = $"Team {name}", td = "", tl = level, tt = type, tp = 1, cc = "SE" })["team_id"]!.ToString();

    /// <summary>
    /// Goes through Send rather than Ask, so that a refused move comes back as a reply the test can
    /// examine.
    /// </summary>
    public ServerReply Join(object team) => Send("cng_tm", new { player_id = Id, ti = team });
}
