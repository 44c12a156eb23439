namespace Gleam.Game;

/// <summary>Rewards count when their animation lands. This settles the ones that are still under way when the game closes.</summary>
public sealed class PendingGrants : Component
{
    readonly List<PendingGrant> grants = [];

    /// <summary>Keeps a reward safe until the caller runs the grant that it gets back.</summary>
    public static PendingGrant Add(Action give)
    {
        var grants = (Singleton<PendingGrants>.Instance ??= Stage.AddPersistent(new PendingGrants())).grants;
        grants.RemoveAll(static other => !other.IsPending);
        grants.Add(new PendingGrant(give));
        return grants[^1];
    }

    /// <summary>For amounts carried in a counter: <paramref name="settle"/> credits and zeroes whatever is left in it.</summary>
    public static void OnQuit(Action settle) => Add(settle);

    protected override void OnQuit()
    {
        // One grant may give rise to another.
        while (grants.Find(static grant => grant.IsPending) is { } owed) Log.Guard(owed.Run);
    }
}
