using System.Diagnostics;
using System.Net;
using Gleam.Desktop;
using Gleam.Server;

namespace Gleam.Tests;

public sealed class DamagedServerDatabaseTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("gleam-server-db");

    private string DatabasePath => Path.Combine(folder.FullName, ServerOptions.DatabaseName);

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task TheGamesOwnServerSetsADamagedDatabaseAsideAndAnswers()
    {
        byte[] damaged = WriteDamagedDatabase();
        var log = new MemoryLog();

        using (var inner = new InnerServer(folder.FullName, "SE", log))
        {
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = inner.WaitForAddress() };
            foreach (string name in (string[])["Cleo", "Dan", "Eve"])
            {
                string envelope = new WireClient(null!, name).Envelope("sync_plr", new { n = name, p = 3, l = 5, cc = "SE" });
                var reply = await http.PostAsync("/q", new FormUrlEncodedContent([new("data", Game.Scrambler.Scramble(envelope))]));
                Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
            }
        }

        Assert.Equal(damaged, File.ReadAllBytes(DatabasePath + ".damaged-1"));
        Assert.Contains(log.Lines, line => line.Contains("server.db.damaged-1"));
    }

    [Fact]
    public async Task AStandaloneServerRefusesToStartOnADamagedDatabaseAndSaysWhatToDo()
    {
        byte[] damaged = WriteDamagedDatabase();
        string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        string program = Path.Combine(AppContext.BaseDirectory, "Gleam.Server.dll");
        var start = new ProcessStartInfo(host, [program, "--data-dir", folder.FullName, "--urls", WebServer.AnyFreeLoopbackPort])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using var server = Process.Start(start)!;
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        try
        {
            await server.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            server.Kill();
            Assert.Fail($"It started: {await server.StandardOutput.ReadToEndAsync()}");
        }

        string said = await server.StandardError.ReadToEndAsync();
        Assert.NotEqual(0, server.ExitCode);
        Assert.Contains(DatabasePath, said);
        Assert.Contains("backup", said);
        Assert.Equal(damaged, File.ReadAllBytes(DatabasePath));
    }

    /// <summary>A database with players, as a crash or a bad disk leaves it: sound in its first pages, random bytes after.</summary>
    private byte[] WriteDamagedDatabase()
    {
        using (var server = new GameServer(new ServerOptions { DataFolder = folder.FullName, HasSamples = true }))
        {
            WireClient.Registered(server, "Ann");
            WireClient.Registered(server, "Bob");
        }
        byte[] bytes = File.ReadAllBytes(DatabasePath);
        var random = new Random(4);
        for (int page = 4; page < bytes.Length / 4096; page++) random.NextBytes(bytes.AsSpan(page * 4096, 100));
        File.WriteAllBytes(DatabasePath, bytes);
        return bytes;
    }
}
