using System.Text.Json;

namespace Gleam.Server;

/// <summary>A request as the game sends it: who asks, for what, with which fields.</summary>
internal sealed record Envelope(string PlayerId, string Name, Dictionary<string, string> Fields, bool WasScrambled)
{
    private const int LongestPlayerId = 200;

    /// <summary>A lead of 123 also begins with a brace, so only reading the text tells the two forms apart.</summary>
    public static Envelope Read(string text) =>
        (text.StartsWith('{') ? Parse(text, wasScrambled: false) : null)
        ?? Parse(Scrambler.Unscramble(text), wasScrambled: true)
        ?? throw Refusal.Malformed("the envelope");

    private static Envelope? Parse(string json, bool wasScrambled)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            var fields = root.GetProperty("data").EnumerateObject()
                .ToDictionary(field => field.Name, field => field.Value.GetString() ?? "");
            return root.GetProperty("player_id").GetString() is { Length: > 0 and <= LongestPlayerId } playerId
                ? new Envelope(playerId, root.GetProperty("data_key").GetString() ?? "", fields, wasScrambled)
                : null;
        }
        catch (Exception failure)
            when (failure is JsonException or InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            return null;
        }
    }
}
