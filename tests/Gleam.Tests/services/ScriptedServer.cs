/*
 * Stands in for the network of a game under test and records what the game sends. Send treats a
 * call without a form as a download and any other as a named game request, then replies at once
 * or, while Holds is set, keeps the reply until Release. Tests fill Replies and Downloads, before
 * the start or midway, and afterwards read Requests, Sent, Gaps and Fetched.
 */
using System.Text;

namespace Gleam.Tests;

/// <summary>A game server that says what a test tells it to. A request that it has no answer for fails like a dead network.</summary>
public sealed class ScriptedServer : IHttpTransport
{
    /// <summary>
    /// Each entry carries a reply already worked out when the request came, so later changes to
    /// Replies do not affect it.
    /// </summary>
    private readonly List<Action> held = [];

    /// <summary>Plain reply texts by request name; "country" is the country lookup.</summary>
    public Dictionary<string, string> Replies { get; } = [];

    /// <summary>
    /// Contents by full address. An unlisted address gets a 404, whereas an unlisted request name
    /// fails without any status.
    /// </summary>
    public Dictionary<string, byte[]> Downloads { get; } = [];

    /// <summary>
    /// Unanswered requests are recorded too, with unscaled time, so a slowed game clock does not
    /// distort the gaps.
    /// </summary>
    public List<(string Name, JsonView Fields, float Time)> Requests { get; } = [];

    public List<string> Fetched { get; } = [];

    /// <summary>Keeps replies back until <see cref="Release"/>.</summary>
    public bool Holds { get; set; }

    /// <summary>
    /// The data goes in as raw JSON, so a text needs its own quotes: "\"savedu\"" gives
    /// {"save_prog": {"data": "savedu" }}.
    /// </summary>
    public static string Wrap(string request, string data) => $$$"""{"{{{request}}}": {"data": {{{data}}} }}""";

    public static string PlayerReply(string silver = "2", string country = "WW", string log = "", string support = """{"R": "non"}""") =>
        $$"""
        {
          "get_plr": { "log": "{{log}}", "data": { "player":
            { "TEAM_NAME": "Owls", "TEAM_ID": "7", "TEAM_AID": "3", "CC": "{{country}}", "M1": "1", "M2": "{{silver}}", "M3": "3" } } },
          "get_help": { "data": { "players": [] } },
          "get_contact_us": { "data": {{support}} },
          "event_schedule": { "data": { "stamp": "1", "events": [] } }
        }
        """;

    public GameDriver StartPanels(Action<SaveBuilder>? save = null) => GameDriver.StartPanels(new Device { Network = this }, save);

    public List<JsonView> Sent(string name) => [.. Requests.Where(request => request.Name == name).Select(request => request.Fields)];

    /// <summary>Whole seconds between one request of that name and the next.</summary>
    public int[] Gaps(string name)
    {
        float[] times = [.. Requests.Where(request => request.Name == name).Select(request => request.Time)];
        // Rounding absorbs frame steps: requests at 0, 30.1 and 59.9 give 30 and 30. Fewer than
        // two requests give an empty array.
        return [.. times.Zip(times.Skip(1), (earlier, later) => (int)MathF.Round(later - earlier))];
    }

    public void Release()
    {
        held.ForEach(deliver => deliver());
        held.Clear();
        Holds = false;
    }

    public void Send(HttpCall call, Action<HttpReply> done)
    {
        var reply = call.Form is null ? Download(call.Url) : Answer(call.Form["data"]);
        if (Holds) held.Add(() => done(reply));
        else done(reply);
    }

    private HttpReply Download(string url)
    {
        Fetched.Add(url);
        return Downloads.TryGetValue(url, out byte[]? bytes) ? new HttpReply(200, bytes) : new HttpReply(404, []);
    }

    private HttpReply Answer(string data)
    {
        // Empty data is the country lookup, and readable JSON is taken as it stands; other data is
        // unscrambled first. The reply goes back in the form in which the request came.
        bool plain = data.Length == 0 || JsonView.Parse(data).IsObject;
        var envelope = JsonView.Parse(plain ? data : Scrambler.Unscramble(data));
        string name = data.Length == 0 ? "country" : envelope["data_key"].Text;
        Requests.Add((name, envelope["data"], Time.UnscaledElapsed));
        return Replies.TryGetValue(name, out string? text)
            ? new HttpReply(200, Encoding.UTF8.GetBytes(plain ? text : Scrambler.Scramble(text)))
            : HttpReply.Failure("refused");
    }
}
