namespace Gleam.Game;

/// <summary>Tables whose values are lists.</summary>
static class ListTables
{
    /// <summary>The key's list, made on first use.</summary>
    public static List<TValue> ListOf<TKey, TValue>(this IDictionary<TKey, List<TValue>> table, TKey key)
    {
        if (!table.TryGetValue(key, out var list)) table[key] = list = [];
        return list;
    }
}
