using System.Text.Json;

namespace Gleam.Tests;

/// <summary>A player on the map in front of a scripted server, and the replies about teams that it can give.</summary>
public static class TeamReplies
{
    public const int OwnTeam = 7;
    public const int ServerTime = 1_000_000;

    /// <summary>The server and the device agree that the player is in <paramref name="team"/>.</summary>
    public static GameDriver StartOnMap(this ScriptedServer server, int team, int completed = 10, Action<SaveBuilder>? save = null)
    {
        server.Replies["get_plr"] = ScriptedServer.PlayerReply().Replace($"\"{OwnTeam}\"", $"\"{team}\"");
        var game = MapDriving.StartOnMap(completed, save, new Device { Network = server });
        game.WaitUntil(() => Connection.Get().sync_player_made);
        server.Requests.Clear();
        return game;
    }

    public static string Json(object value) => JsonSerializer.Serialize(value);

    public static object Listed(int id, string name, object members) => new { IDX = id, NAME = name, MBRS = members, AI = 1 };

    public static object Member(string id, int offline = 0) =>
        new { PID = id, NAME = id, AVATAR_ID = 1, WTH = 0, MLC = 20, M1 = 0, M2 = 0, M3 = 0, LO = ServerTime - offline };

    public static string Info(string name, int level = 0, params object[] players) => Json(new
    {
        server_time = ServerTime,
        team = new[] { new { NAME = name, DESC = "", TLI = "lea", MBRS = players.Length, MS = 0, LVL = level, TYPE = 0, AI = 1, M1 = 0 } },
        requests = Array.Empty<object>(),
        players,
    });

    public static string Changed(int team, string log = "") => Json(new { TEAM = new { IDX = team, NAME = "Owls", AI = 1 }, LOG = log });

    public static object Message(int id, int kind, string sender, int age = 0, int helps = 0, string text = "") =>
        new { IDX = id, TID = OwnTeam, DID = kind, DATA = text, PID = sender, PN = sender, S = (ServerTime - age) * 1000L, M = helps };

    public static string Chat(params object[] newestFirst) => Json(new { server_time = ServerTime, data = newestFirst });

    /// <summary>The text of that name in every row, from the top down.</summary>
    public static string[] Column(this GameDriver game, string name) =>
        [.. game.FindAll($"spot/{name}").OrderByDescending(node => node.Position.Y).Select(node => node.Get<Label>().Text)];
}
