using System.Globalization;
using System.Text.Json;

namespace Gleam.Game;

/// <summary>
/// A read-only view of a JSON value that never throws: whatever is absent or unreadable is <see cref="Missing"/>,
/// which reads as empty, so look-ups can be chained: <c>JsonView.Parse(reply)["get_plr"]["data"]["M1"].AsInt()</c>.
/// </summary>
public sealed class JsonView
{
    public static readonly JsonView Missing = new();

    readonly Dictionary<string, JsonView>? members;
    readonly JsonView[]? items;

    JsonView() { }

    JsonView(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                members = [];
                foreach (var member in element.EnumerateObject())
                    members[member.Name] = From(member.Value);
                break;
            case JsonValueKind.Array:
                items = [.. element.EnumerateArray().Select(From)];
                break;
            default:
                Text = element.ValueKind == JsonValueKind.String ? element.GetString()! : element.GetRawText();
                break;
        }
    }

    /// <summary>False for an absent member, a JSON null and a text that is not JSON.</summary>
    public bool Exists => this != Missing;

    public bool IsObject => members != null;

    public bool IsArray => items != null;

    /// <summary>A string's value or a number's digits; empty for objects, arrays and missing values.</summary>
    public string Text { get; } = "";

    /// <summary>The elements of an array; empty for anything else.</summary>
    public IReadOnlyList<JsonView> Items => items ?? [];

    public JsonView this[string name] => members?.GetValueOrDefault(name) ?? Missing;

    public JsonView this[int index] => index >= 0 && index < Items.Count ? Items[index] : Missing;

    public static JsonView Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return Missing;
        try
        {
            using var document = JsonDocument.Parse(text);
            return From(document.RootElement);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            // The last two are how the reader reports half a surrogate pair, escaped or raw.
            return Missing;
        }
    }

    public bool Has(string name) => this[name].Exists;

    /// <summary>Reads a whole number, whether it was written as a number or as a string of digits.</summary>
    public bool TryInt(out int value) => int.TryParse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public int AsInt(int fallback = 0) => TryInt(out int value) ? value : fallback;

    static JsonView From(JsonElement element) => element.ValueKind == JsonValueKind.Null ? Missing : new JsonView(element);
}
