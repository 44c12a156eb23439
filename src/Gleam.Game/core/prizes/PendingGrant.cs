namespace Gleam.Game;

/// <summary>A reward that is owed until its grant runs or is called off. One with a record outlasts a kill of the game.</summary>
public sealed class PendingGrant(Action give, string? record)
{
    Action? give_action = give;
    Func<string?>? followed;

    /// <summary>What the store holds of this grant while it is owed, so that the next start can pay it; null when nothing.</summary>
    public string? Record { get; private set; } = record;

    public bool IsPending => give_action is not null;

    /// <summary>The record goes in the same frame as the grant, so one commit holds both or neither.</summary>
    public void Run()
    {
        Forget();
        OneShot.Fire(ref give_action);
    }

    public void Cancel()
    {
        Forget();
        give_action = null;
    }

    /// <summary>For a reward that has grown while it was owed.</summary>
    public void Rewrite(string? record)
    {
        if (!IsPending || record == Record) return;
        Forget();
        Record = record;
        if (record is not null) PendingGrants.Remember(record);
    }

    /// <summary>For a reward that changes while it is owed: the record is made anew as of the end of each frame.</summary>
    public void Follow(Func<string?> record)
    {
        followed = record;
        Track();
    }

    /// <summary>For an amount that a counter carries: the record follows the count.</summary>
    public void Follow(string kind, Func<int> count) =>
        Follow(() => count() is > 0 and int amount ? PendingGrants.CarriedRecord(kind, amount) : null);

    internal void Track()
    {
        if (followed is { } record) Rewrite(record());
    }

    void Forget()
    {
        if (IsPending && Record is { } owed) PendingGrants.Forget(owed);
    }
}
