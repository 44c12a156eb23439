using System.Net.Sockets;
using System.Text;
using Gleam.Server;

namespace Gleam.Tests;

/// <summary>Clients that send their request's body slowly, over loopback HTTP to a server on a database file.</summary>
public sealed class StalledBodyServerTests : IDisposable
{
    /// <summary>Only for a fault: a request that nothing holds up is answered in milliseconds.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("gleam-stalled");
    private readonly GameServer server;
    private readonly Loopback web;

    public StalledBodyServerTests()
    {
        // All come from one address, as fast as no person plays.
        var options = new ServerOptions
        {
            DataFolder = folder.FullName,
            Clock = new ManualClock(ManualClock.DefaultStart),
            Limits = ServerLimits.Unbounded,
        };
        server = new GameServer(options);
        web = new Loopback(server, Patience);
    }

    private HttpClient http => web.Http;

    public void Dispose()
    {
        web.Dispose();
        server.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// More bodies stall halfway, saves and reads, than the server has connections that read: while they stall, others sync and
    /// save, and then the stalled requests are answered as any other.
    /// </summary>
    [Fact]
    public async Task RequestsWhoseBodiesStallHoldUpNobodyElse()
    {
        var (savers, bob, cy) = (Enumerable.Range(0, 20).Select(i => Player($"Saver {i}")).ToList(), Player("Bob"), Player("Cy"));
        var stalled = new List<SlowRequest>();
        foreach (var (i, saver) in savers.Index())
        {
            stalled.Add(await SlowRequest.StartAsync(web.Address, "/g", saver, "save_prog", SaveOf($"{i}", $"document {i}")));
            stalled.Add(await SlowRequest.StartAsync(web.Address, "/q", saver, "top_tms", new { t = 0, il = 0, cc = "SE" }));
        }

        var others = Task.Run(() =>
        {
            bob.Sync();
            cy.Ask("save_prog", SaveOf("Cy", "Cy's"));
            return cy.Json("get_prog", new { gameid = "g", uid = "Cy" })["get_prog"]!["data"]!["DATA"]!.ToString();
        });
        Assert.True(await Task.WhenAny(others, Task.Delay(Patience)) == others, "others waited for the stalled bodies");
        Assert.Equal("Cy's", await others);

        foreach (var request in stalled) Assert.Equal(200, await request.FinishAsync());
        Assert.Equal("document 7", bob.Json("get_prog", new { gameid = "g", uid = "7" })["get_prog"]!["data"]!["DATA"]!.ToString());
        stalled.ForEach(request => request.Dispose());
    }

    /// <summary>A body that stops coming is given up on after a few seconds, with the connection that it held.</summary>
    [Fact]
    public async Task ABodyThatStopsComingIsGivenUp()
    {
        using var request = await SlowRequest.StartAsync(web.Address, "/g", Player("Dan"), "save_prog", SaveOf("Dan", "never sent"));
        var reply = request.ReadReplyAsync();
        Assert.True(await Task.WhenAny(reply, Task.Delay(Patience)) == reply, "the server still waits");
        Assert.Equal(408, await reply);
    }

    private static object SaveOf(string account, string document) =>
        new { gameid = "g", uid = account, prog = document, force = "0", saveid = "" };

    private WireClient Player(string name) => WireClient.Registered(server, name, http: http);

    /// <summary>A request over a socket of its own, whose body is sent up to its middle and then held.</summary>
    private sealed class SlowRequest : IDisposable
    {
        private readonly TcpClient socket;
        private readonly NetworkStream stream;
        private readonly byte[] rest;

        private SlowRequest(TcpClient socket, byte[] rest) => (this.socket, stream, this.rest) = (socket, socket.GetStream(), rest);

        public static async Task<SlowRequest> StartAsync(Uri address, string path, WireClient player, string name, object fields)
        {
            string data = Game.Scrambler.Scramble(player.Envelope(name, fields));
            byte[] body = Encoding.ASCII.GetBytes($"data={Uri.EscapeDataString(data)}");
            string head = $"POST {path} HTTP/1.1\r\nHost: {address.Authority}\r\nContent-Type: application/x-www-form-urlencoded\r\n"
                + $"Content-Length: {body.Length}\r\nConnection: close\r\n\r\n";
            var socket = new TcpClient();
            await socket.ConnectAsync(address.Host, address.Port);
            var request = new SlowRequest(socket, body[(body.Length / 2)..]);
            await request.stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await request.stream.WriteAsync(body.AsMemory(0, body.Length / 2));
            return request;
        }

        /// <returns>The reply's status.</returns>
        public async Task<int> FinishAsync()
        {
            await stream.WriteAsync(rest);
            return await ReadReplyAsync();
        }

        /// <returns>The reply's status; 0 when the connection closed without one.</returns>
        public async Task<int> ReadReplyAsync()
        {
            var reply = new MemoryStream();
            try
            {
                await stream.CopyToAsync(reply);
            }
            catch (IOException)
            {
                // A reset after the reply.
            }
            string text = Encoding.ASCII.GetString(reply.ToArray());
            return text.StartsWith("HTTP/1.1 ", StringComparison.Ordinal) ? int.Parse(text.AsSpan(9, 3)) : 0;
        }

        public void Dispose() => socket.Dispose();
    }
}
