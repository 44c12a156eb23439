using System.CommandLine;

namespace Gleam.Server;

/// <summary>The commands of whoever answers the players. They work on the database while a server is running on it.</summary>
internal static class SupportCommands
{
    public static Command List(Option<string> dataDir)
    {
        var command = new Command("messages", "Lists the players' messages to support.");
        command.SetAction(line =>
        {
            using var server = OpenExisting(line.GetRequiredValue(dataDir));
            foreach (var (player, name, text, sentAt) in server.SupportMessages())
                Console.WriteLine($"{sentAt:yyyy-MM-dd HH:mm}  {player}  {Printable(name)}: {Printable(text)}");
        });
        return command;
    }

    public static Command Answer(Option<string> dataDir)
    {
        var player = new Argument<string>("PLAYER") { Description = "As the list of messages names them." };
        var text = new Argument<string>("TEXT");
        var coins = new Option<ushort>("--coins") { Description = "Coins that the player may collect once." };
        var level = new Option<ushort>("--level")
        {
            Description = $"A level that the player may move on to, up to {SupportHandlers.LastLevel}.",
        };
        text.Validators.Add(result =>
        {
            // The game offers coins and levels only below a text.
            if (result.GetValueOrDefault<string>() is "" or SupportHandlers.NoAnswer) result.AddError("An answer needs a text.");
        });
        level.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<ushort>() > SupportHandlers.LastLevel)
                result.AddError($"--level goes up to {SupportHandlers.LastLevel}, the last level of the game.");
        });

        var command = new Command("answer", "Answers a player.") { player, text, coins, level };
        command.SetAction(line =>
        {
            using var server = OpenExisting(line.GetRequiredValue(dataDir));
            bool isKnown = server.AnswerSupport(
                line.GetRequiredValue(player), line.GetRequiredValue(text), line.GetValue(coins), line.GetValue(level));
            if (!isKnown) Console.Error.WriteLine("There is no such player.");
            return isKnown ? 0 : 1;
        });
        return command;
    }

    /// <summary>A mistyped folder must not pass for a server that has no messages.</summary>
    private static GameServer OpenExisting(string folder) => File.Exists(Path.Combine(folder, ServerOptions.DatabaseName))
        ? new GameServer(new ServerOptions { DataFolder = folder })
        : throw new FileNotFoundException($"There is no {ServerOptions.DatabaseName} in {folder}.");

    // A player's text must not be able to send commands to the terminal.
    private static string Printable(string text) => string.Concat(text.Select(c => char.IsControl(c) ? ' ' : c));
}
