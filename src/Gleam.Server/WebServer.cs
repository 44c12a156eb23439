using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using MinDataRate = Microsoft.AspNetCore.Server.Kestrel.Core.MinDataRate;

namespace Gleam.Server;

/// <summary>A <see cref="GameServer"/> listening for HTTP.</summary>
public sealed class WebServer : IDisposable
{
    public const string AnyFreeLoopbackPort = "http://127.0.0.1:0";

    /// <summary>A scrambled character takes up to two bytes, each of them up to three when URL-encoded.</summary>
    private const int LargestBody = 6 * GameServer.LongestRequest;

    /// <summary>
    /// A body is read whole before its request waits for the database, so a client that stalls holds its connection and nothing
    /// more, and only for a few seconds: past the grace, a body that comes slower than this is given up with a 408.
    /// </summary>
    private static readonly MinDataRate SlowestBody = new(bytesPerSecond: 240, gracePeriod: TimeSpan.FromSeconds(5));

    private readonly GameServer server;
    private readonly Action<Exception> reportFault;
    private readonly WebApplication app;

    /// <summary>Listens by the time it returns. It does not own the game server.</summary>
    public WebServer(GameServer server, string urls, Action<Exception> reportFault)
    {
        (this.server, this.reportFault) = (server, reportFault);
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(urls).ConfigureKestrel(kestrel =>
        {
            kestrel.Limits.MaxRequestBodySize = LargestBody;
            kestrel.Limits.MinRequestBodyDataRate = SlowestBody;
        });
        builder.Services.AddSingleton<IHostLifetime, OwnerLifetime>();
        app = builder.Build();
        app.Run(ServeAsync);
        app.Start();
    }

    public Uri Address => new(app.Urls.First());

    public void Dispose()
    {
        app.StopAsync(TimeSpan.FromSeconds(1)).GetAwaiter().GetResult();
        ((IDisposable)app).Dispose();
    }

    private async Task ServeAsync(HttpContext context)
    {
        var reply = await AnswerAsync(context.Request);
        (context.Response.StatusCode, context.Response.ContentType) = (reply.Status, reply.ContentType);
        await context.Response.WriteAsync(reply.Body);
    }

    private async Task<ServerReply> AnswerAsync(HttpRequest request)
    {
        try
        {
            string? data = request.HasFormContentType ? (await request.ReadFormAsync())["data"] : default;
            return await server.HandleAsync(request.Path.Value ?? "", data, AddressOf(request));
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or NotSupportedException)
        {
            return new ServerReply((failure as BadHttpRequestException)?.StatusCode ?? StatusCodes.Status400BadRequest, "unreadable");
        }
        catch (Exception fault) when (fault is not OperationCanceledException)
        {
            reportFault(fault);
            return new ServerReply(StatusCodes.Status500InternalServerError, "server fault");
        }
    }

    /// <summary>
    /// A proxy in front of the server, as HTTPS needs, names the player's address last in "X-Forwarded-For"; only a proxy on this
    /// machine is believed. An IPv6 household gets a /64 of its own, so that is what one address is.
    /// </summary>
    private static string AddressOf(HttpRequest request)
    {
        var address = request.HttpContext.Connection.RemoteIpAddress;
        if (address is null) return "";
        if (IPAddress.IsLoopback(address) && request.Headers["X-Forwarded-For"].LastOrDefault() is { } forwarded
            && IPAddress.TryParse(forwarded.Split(',')[^1].Trim(), out var named))
            address = named;
        if (address.IsIPv4MappedToIPv6) address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6) return address.ToString();
        byte[] bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes).ToString();
    }

    /// <summary>Leaves the process's signals to whoever started the server.</summary>
    private sealed class OwnerLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
