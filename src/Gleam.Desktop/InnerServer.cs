using Gleam.Server;
using Microsoft.Data.Sqlite;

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
            var options = new ServerOptions
            {
                DataFolder = dataFolder,
                HasSamples = true,
                Warn = message => log.Write(LogLevel.Warning, $"Server: {message}"),
            };
            server = Open(country is null ? options : options with { Country = country }, log);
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

    /// <summary>
    /// Starts anew beside a damaged database, which would otherwise keep the game offline for good. One that is sound but cannot
    /// be used, as one of another version, is left as it is.
    /// </summary>
    private static GameServer Open(ServerOptions options, ILogSink log)
    {
        string file = Path.Combine(options.DataFolder!, ServerOptions.DatabaseName);
        try
        {
            return new GameServer(options);
        }
        catch (SqliteException failure) when (DamagedDatabase.IsCauseOf(failure))
        {
            string kept = DamagedDatabase.SetAside(file);
            log.Write(LogLevel.Warning, $"The server's data could not be read ({failure.Message}) and was kept as {kept}");
            return new GameServer(options);
        }
        catch (SqliteException failure)
        {
            throw new IOException($"The database {Path.GetFullPath(file)} cannot be opened, and is left as it is ({failure.Message})");
        }
    }
}
