using System.CommandLine;
using System.Net.Sockets;
using Gleam.Server;
using Microsoft.Data.Sqlite;

string userData = Environment.GetFolderPath(
    Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
var dataDir = new Option<string>("--data-dir")
{
    Description = "The folder of the database.",
    Recursive = true,
    DefaultValueFactory = _ => Path.Combine(userData, "GleamServer"),
};
var urls = new Option<string>("--urls") { Description = "Where to listen.", DefaultValueFactory = _ => "http://127.0.0.1:8471" };
var samples = new Option<bool>("--samples") { Description = "Add sample players and teams." };
var country = new Option<string>("--country") { Description = "What the country lookup answers.", DefaultValueFactory = _ => "WW" };
urls.Validators.Add(result =>
{
    if (result.Tokens is [var given] && !given.Value.Split(';').All(url => url.StartsWith("http://", StringComparison.Ordinal)))
        result.AddError("--urls takes http:// addresses. For HTTPS, put a proxy in front of the server.");
});

var root = new RootCommand("Gleam's game server.")
{
    dataDir, urls, samples, country, SupportCommands.List(dataDir), SupportCommands.Answer(dataDir),
};
root.SetAction(async (line, stopping) =>
{
    using var server = new GameServer(new ServerOptions
    {
        DataFolder = line.GetValue(dataDir),
        HasSamples = line.GetValue(samples),
        Country = line.GetRequiredValue(country),
    });
    using var web = new WebServer(server, line.GetRequiredValue(urls), Console.Error.WriteLine);
    Console.WriteLine($"Listening on {web.Address}");
    await Task.Delay(Timeout.Infinite, stopping).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
});

try
{
    return await root.Parse(args).InvokeAsync(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception failure)
    when (failure is IOException or UnauthorizedAccessException or SqliteException or SocketException or FormatException)
{
    // A folder, a database or an address that cannot be used is the operator's to mend, and needs no stack trace.
    Console.Error.WriteLine(failure.Message);
    return 1;
}
