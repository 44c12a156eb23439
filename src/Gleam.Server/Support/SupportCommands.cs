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
            using var server = new GameServer(new ServerOptions { DataFolder = line.GetValue(dataDir) });
            foreach (var message in server.SupportMessages())
                Console.WriteLine($"{message.SentAt:yyyy-MM-dd HH:mm}  {message.Player}  {Printable(message.Name)}: {Printable(message.Text)}");
        });
        return command;
    }

    public static Command Answer(Option<string> dataDir)
    {
        var player = new Argument<string>("PLAYER") { Description = "As the list of messages names them." };
        var text = new Argument<string>("TEXT");
        var coins = new Option<ushort>("--coins") { Description = "Coins that the player may collect once." };
        var level = new Option<ushort>("--level") { Description = "A level that the player may move on to." };
        var command = new Command("answer", "Answers a player.") { player, text, coins, level };
        command.SetAction(line =>
        {
            using var server = new GameServer(new ServerOptions { DataFolder = line.GetValue(dataDir) });
            if (server.AnswerSupport(line.GetRequiredValue(player), line.GetRequiredValue(text), line.GetValue(coins), line.GetValue(level)))
                return 0;
            Console.Error.WriteLine("There is no such player.");
            return 1;
        });
        return command;
    }

    // A player's text must not be able to send commands to the terminal.
    private static string Printable(string text) => string.Concat(text.Select(c => char.IsControl(c) ? ' ' : c));
}
