using Gleam.Server;

namespace Gleam.Tests;

/// <summary>A game server's HTTP front on a free loopback port, with a client for it; a fault inside the server fails the test.</summary>
internal sealed class Loopback : IDisposable
{
    private readonly WebServer web;

    public Loopback(GameServer server, TimeSpan? patience = null)
    {
        web = new WebServer(server, WebServer.AnyFreeLoopbackPort, fault => Assert.Fail(fault.ToString()));
        Http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = web.Address };
        if (patience is { } timeout) Http.Timeout = timeout;
    }

    public Uri Address => web.Address;

    public HttpClient Http { get; }

    public void Dispose()
    {
        Http.Dispose();
        web.Dispose();
    }
}
