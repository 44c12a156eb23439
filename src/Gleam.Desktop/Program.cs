/*
 * Turns the command line into two optional settings for App.Run, whose result becomes the exit
 * code; a value that a validator rejects is reported by the parser, and the game does not start.
 */
using System.CommandLine;
using Gleam.Desktop;

var dataDir = new Option<string?>("--data-dir") { Description = "The folder for the save and the logs, in place of the per-user one." };
var server = new Option<string?>("--server") { Description = "The address of a game server, in place of the one inside the game." };
dataDir.Validators.Add(result =>
{
    if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string?>())) result.AddError("--data-dir needs a folder.");
});
server.Validators.Add(result =>
{
    // The scheme is checked too, because "localhost:8080" parses as an absolute address whose
    // scheme is "localhost".
    if (!Uri.TryCreate(result.GetValueOrDefault<string?>(), UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        result.AddError("--server needs an http or https address.");
});

var command = new RootCommand("Gleam, a physics puzzle game.") { dataDir, server };
command.SetAction(line => App.Run(line.GetValue(dataDir), line.GetValue(server), ErrorBox.Show, ErrorBox.Ask));

// The parser's own handler would catch a crash before it is written to the log.
return command.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
