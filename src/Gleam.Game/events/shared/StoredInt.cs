namespace Gleam.Game;

/// <summary>One saved whole number, 0 until it is first written.</summary>
public sealed class StoredInt(string key)
{
    readonly ClockStamp stamp = new(key);

    public int Value
    {
        get => ManagedPrefs.GetInt(key, 0);
        set => ManagedPrefs.SetInt(key, value);
    }

    /// <summary>The saved moment from which something is waited for, as it counts after the clock was set back.</summary>
    public int Stamp() => stamp.Value;

    /// <summary>The numbers under a key followed by each index from <paramref name="first"/> on.</summary>
    public static StoredInt[] Series(string key, int first, int count) =>
        [.. Enumerable.Range(first, count).Select(index => new StoredInt($"{key}{index}"))];
}
