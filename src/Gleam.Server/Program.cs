using System.CommandLine;
using Gleam.Server;

var dataDir = new Option<string>("--data-dir")
{
    Description = "The folder of the database.",
    Recursive = true,
    DefaultValueFactory = _ => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "GleamServer"),
};
var urls = new Option<string>("--urls") { Description = "Where to listen.", DefaultValueFactory = _ => "http://127.0.0.1:8471" };
var samples = new Option<bool>("--samples") { Description = "Add sample players and teams." };
var country = new Option<string>("--country") { Description = "What the country lookup answers.", DefaultValueFactory = _ => "WW" };

var root = new RootCommand("Gleam's game server.") { dataDir, urls, samples, country, SupportCommands.List(dataDir), SupportCommands.Answer(dataDir) };
root.SetAction(async (line, stopping) =>
{
    using var server = new GameServer(new ServerOptions
    {
        DataFolder = line.GetValue(dataDir),
        HasSamples = line.GetValue(samples),
        Country = line.GetRequiredValue(country),
    });
    try
    {
        using var web = new WebServer(server, line.GetRequiredValue(urls), Console.Error.WriteLine);
        Console.WriteLine($"Listening on {web.Address}");
        await Task.Delay(Timeout.Infinite, stopping).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return 0;
    }
    catch (IOException failure)
    {
        Console.Error.WriteLine(failure.Message);
        return 1;
    }
});
return await root.Parse(args).InvokeAsync();
