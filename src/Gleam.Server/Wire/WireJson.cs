using System.Text.Json;
using System.Text.Json.Serialization;

namespace Gleam.Server;

/// <summary>Replies as the game reads them: numbers as strings, and all beyond ASCII escaped to survive scrambling.</summary>
internal static class WireJson
{
    private static readonly JsonSerializerOptions Options = new() { NumberHandling = JsonNumberHandling.WriteAsString };

    public static string Write(object value) => value as string ?? JsonSerializer.Serialize(value, Options);
}
