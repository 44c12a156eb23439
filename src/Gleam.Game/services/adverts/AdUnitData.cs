namespace Gleam.Game;

/// <summary>An advert unit's identifier at the network, and its rank: the higher pays more and is tried first.</summary>
public sealed record AdUnitData(string Id, int Priority, int NetworkId = 0)
{
    /// <summary>The built-in units of a kind, with the configured ones added or moved, highest priority first.</summary>
    public static IEnumerable<AdUnitData> Merge(string built_in_prefix, JsonView configured)
    {
        List<AdUnitData> units =
            [new(built_in_prefix + "_high", 2), new(built_in_prefix + "_medium", 1), new(built_in_prefix + "_floor", 0)];
        foreach (var entry in configured.Items)
        {
            string id = entry["id"].Text;
            if (id.Length == 0 || !entry["priority"].TryInt(out int priority))
            {
                Log.Warning("The configured advert units are unreadable from here on: " + id);
                break;
            }
            units.RemoveAll(unit => unit.Id == id);
            units.Add(new AdUnitData(id, priority));
        }

        // Unlike List.Sort this keeps ties in order, which is how a configured unit gets behind a built-in one.
        return units.OrderByDescending(unit => unit.Priority);
    }
}
