/*
 * Keeps integers and strings in one dictionary, where a key holds a single value of either type.
 * Writes and successful removals go through OnChanged, from which a derived store learns what to
 * commit.
 */
namespace Gleam.Engine;

/// <summary>A store that lasts as long as the object does.</summary>
public class MemoryStore : IKeyValueStore
{
    protected Dictionary<string, object> Values { get; } = [];

    public IReadOnlyDictionary<string, object> Entries => Values;

    public bool Has(string key) => Values.ContainsKey(key);

    /// <summary>
    /// A missing key gives null, which fails the type test as a stored string does.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key) is int value ? value : fallback;

    public string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void Delete(string key)
    {
        if (Values.Remove(key)) OnChanged(key);
    }

    public virtual SaveFailure? Failure => null;

    public virtual void Commit()
    {
    }

    protected virtual void OnChanged(string key)
    {
    }

    private void Set(string key, object value)
    {
        // Stored before the hook runs, so an override already finds the new value.
        Values[key] = value;
        OnChanged(key);
    }
}
