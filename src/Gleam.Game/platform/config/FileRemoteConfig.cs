using System.Text.Json;

namespace Gleam.Game;

/// <summary>Built-in values, which the members of a JSON object in the data folder override.</summary>
public sealed class FileRemoteConfig(IDataFiles files) : IRemoteConfig
{
    public const string FILE = "remote_config.json";

    // The game has its own defaults for everything else, but without a device list it starts no adverts.
    static readonly IReadOnlyDictionary<string, string> built_in = new Dictionary<string, string>
    {
        ["device_name"] = """{"example model": "1,1"}""",
    };

    Dictionary<string, string> fetched = [];
    Dictionary<string, string> active = [];

    public Task Fetch()
    {
        try
        {
            var members = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(files.Read(FILE) ?? "{}") ?? [];
            fetched = members.ToDictionary(member => member.Key, member => member.Value.ToString());
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            Log.Warning($"{FILE} is ignored: {error.Message}");
        }
        return Task.CompletedTask;
    }

    public Task Activate()
    {
        active = fetched;
        return Task.CompletedTask;
    }

    public string? GetValue(string key) => active.GetValueOrDefault(key) ?? built_in.GetValueOrDefault(key);
}
