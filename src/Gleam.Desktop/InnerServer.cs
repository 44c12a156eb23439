using Gleam.Server;

namespace Gleam.Desktop;

/// <summary>The game server inside the game's own process, on a free loopback port and with sample players for company.</summary>
internal sealed class InnerServer : IDisposable
{
    private readonly Task starting;
    private GameServer? server;
    private WebServer? web;

    public InnerServer(string dataFolder, string? country, ILogSink log) => starting = Task.Run(() =>
    {
        try
        {
            var options = new ServerOptions { DataFolder = dataFolder, HasSamples = true };
            server = new GameServer(country is null ? options : options with { Country = country });
            web = new WebServer(server, WebServer.AnyFreeLoopbackPort, fault => log.Write(LogLevel.Error, $"Server: {fault}"));
        }
        catch (Exception failure)
        {
            log.Write(LogLevel.Warning, $"The server could not start, so the game runs offline: {failure.Message}");
        }
    });

    /// <summary>Null when it could not start.</summary>
    public Uri? WaitForAddress()
    {
        starting.Wait();
        return web?.Address;
    }

    public void Dispose()
    {
        starting.Wait();
        web?.Dispose();
        server?.Dispose();
    }
}
