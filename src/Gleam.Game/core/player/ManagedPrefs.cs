using System.Globalization;

namespace Gleam.Game;

/// <summary>
/// The game's road to the store. A key is read from the store once in a run, and an unchanged value is not written.
/// The default of a missing key is cached like a value: later reads get the first caller's default.
/// </summary>
public static class ManagedPrefs
{
    static readonly RunLocal<Dictionary<string, int>> ints = new(() => []);
    static readonly RunLocal<Dictionary<string, string>> strings = new(() => []);
    static readonly RunLocal<Dictionary<(string, int), string>> indexed_keys = new(() => []);

    static IKeyValueStore Store => Run.Current.Host.Store;

    public static int GetInt(string key, int default_value = 0) =>
        ints.Value.TryGetValue(key, out int value) ? value : ints.Value[key] = Store.GetInt(key, default_value);

    public static void SetInt(string key, int value)
    {
        if (ints.Value.TryGetValue(key, out int cached) && cached == value) return;
        ints.Value[key] = value;
        Store.SetInt(key, value);
    }

    public static string GetString(string key, string default_value = "") =>
        strings.Value.TryGetValue(key, out string? value) ? value : strings.Value[key] = Store.GetString(key, default_value);

    public static void SetString(string key, string value)
    {
        if (strings.Value.TryGetValue(key, out string? cached) && cached == value) return;
        strings.Value[key] = value;
        Store.SetString(key, value);
    }

    /// <summary>The key with the index appended. The text is kept, because some of these are read every frame.</summary>
    public static string IndexedKey(string key, int index) => indexed_keys.Value.TryGetValue((key, index), out string? text)
        ? text
        : indexed_keys.Value[(key, index)] = key + index.ToString(CultureInfo.InvariantCulture);
}
