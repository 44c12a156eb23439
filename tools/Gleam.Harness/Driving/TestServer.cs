using System.Text;
using Gleam.Server;

namespace Gleam.Harness;

/// <summary>
/// The real game server with its database in memory, reached without sockets so that a run stays repeatable. The devices that it
/// makes share its clock.
/// </summary>
public sealed class TestServer : IHttpTransport, IDisposable
{
    public TestServer(bool withSamples = false, DateTimeOffset? start = null)
    {
        Clock = new ManualClock(start ?? ManualClock.DefaultStart);
        Server = new GameServer(new ServerOptions { Clock = Clock, HasSamples = withSamples, Country = "SE" });
    }

    public ManualClock Clock { get; }

    public GameServer Server { get; }

    /// <summary>While off, every request fails as if the server had been stopped.</summary>
    public bool IsUp { get; set; } = true;

    /// <summary>While on, requests wait unanswered until <see cref="ReleaseHeld"/>.</summary>
    public bool HoldsRequests { get; set; }

    /// <summary>Changes a reply on its way back, to lose or garble it.</summary>
    public Func<HttpCall, HttpReply, HttpReply>? Tamper { get; set; }

    private List<Action> Held { get; } = [];

    /// <summary>An installation that talks to this server. Different seeds make different players.</summary>
    public Device NewDevice(int seed = 1) => new() { Seed = seed, Clock = Clock, Network = this };

    public void Send(HttpCall call, Action<HttpReply> done)
    {
        if (HoldsRequests) Held.Add(() => done(Answer(call)));
        else done(Answer(call));
    }

    public void ReleaseHeld()
    {
        HoldsRequests = false;
        Held.ForEach(answer => answer());
        Held.Clear();
    }

    public void Dispose() => Server.Dispose();

    private HttpReply Answer(HttpCall call)
    {
        if (!IsUp) return HttpReply.Failure("connection refused");
        var answer = Server.Handle(new Uri(call.Url).AbsolutePath, call.Form?.GetValueOrDefault("data"));
        var reply =
            new HttpReply(answer.Status, Encoding.UTF8.GetBytes(answer.Body), answer.Status == 200 ? null : $"HTTP {answer.Status}");
        return Tamper?.Invoke(call, reply) ?? reply;
    }
}
