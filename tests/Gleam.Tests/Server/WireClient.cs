using System.Text.Json;
using System.Text.Json.Nodes;
using Gleam.Server;

namespace Gleam.Tests;

/// <summary>A player who makes requests by hand, and so can also make those that the game never would.</summary>
internal sealed class WireClient(GameServer server, string name)
{
    private static readonly string[] OnGamePath = ["save_prog", "get_prog", "start_up"];

    public string Id { get; } = $"secret_{name}";

    public static WireClient Registered(GameServer server, string name, int level = 20)
    {
        var client = new WireClient(server, name);
        client.Ask("sync_plr", new { n = name, p = 3, l = level, cc = "SE" });
        return client;
    }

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
        var reply = server.Handle(OnGamePath.Contains(request) ? "/g" : "/q", isPlain ? envelope : Game.Scrambler.Scramble(envelope));
        return isPlain || reply.Status != 200 ? reply : reply with { Body = Game.Scrambler.Unscramble(reply.Body) };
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

    public ServerReply Join(object team) => Send("cng_tm", new { player_id = Id, ti = team });
}
