/*
 * Starts the server from the command line. The root command opens the game server on its data
 * folder, puts the web server in front of it and then blocks until a signal arrives; the support
 * subcommands share only the data folder option. Failures travel as exceptions to the one catch
 * below, which prints the message and gives exit code 1.
 */
using System.CommandLine;
using System.Runtime.InteropServices;
using Gleam.Server;
using Microsoft.Data.Sqlite;

// Without DoNotVerify a folder that does not exist yet comes back as an empty string, and the
// default data folder would then be relative to the working directory.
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
root.SetAction(line =>
{
    using var server = Open(new ServerOptions
    {
        DataFolder = line.GetValue(dataDir),
        HasSamples = line.GetValue(samples),
        Country = line.GetRequiredValue(country),
        Warn = Console.Error.WriteLine,
    });
    // Declared after the game server and so disposed before it: listening ends while the database
    // is still open.
    using var web = new WebServer(server, line.GetRequiredValue(urls), Console.Error.WriteLine);
    Console.WriteLine($"Listening on {web.Address}");
    WaitForSignal();
});

try
{
    // With the library's own handler off, exceptions reach the catch below instead of being
    // printed with a stack trace.
    return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception failure)
{
    // Requests report their own faults. What comes here is a folder, a database or an address that cannot be used.
    Console.Error.WriteLine(failure.Message);
    return 1;
}

// Unlike the game's own, a shared database is never set aside unasked: the operator may still save what its players have earned.
static GameServer Open(ServerOptions options)
{
    // Made absolute so that the messages below name the exact file even when the folder was given
    // as a relative path.
    string file = Path.GetFullPath(Path.Combine(options.DataFolder!, ServerOptions.DatabaseName));
    try
    {
        return new GameServer(options);
    }
    catch (SqliteException failure) when (failure.SqliteErrorCode is Database.Damaged or Database.NotADatabase)
    {
        throw new InvalidDataException($"""
            The database {file} is damaged, so the server does not start on it ({failure.Message}).
            Stop everything that uses it and keep a copy. Then restore the file from a backup, or move it away, and the server
            starts with an empty database.
            """);
    }
    catch (SqliteException failure)
    {
        throw new IOException($"The database {file} cannot be opened, so the server does not start on it ({failure.Message}).");
    }
}

static void WaitForSignal()
{
    var arrival = new TaskCompletionSource();
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Note);
    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Note);
    // The first signal completes the task and is cancelled. For a later one TrySetResult gives
    // false, so it keeps its default effect and can end a shutdown that hangs.
    arrival.Task.Wait();

    // Cancelled, the signal leaves time to finish the requests under way and to close the database.
    void Note(PosixSignalContext signal) => signal.Cancel = arrival.TrySetResult();
}
