namespace Gleam.Server;

/// <summary>The bounds of one request: its caller's allowances and those of the address that it came from.</summary>
internal sealed class Guard(ServerLimits limits, Allowances allowances, string? address)
{
    public ServerLimits Limits => limits;

    /// <summary>Refuses the request, and so undoes it, when <paramref name="key"/> has used up its allowance.</summary>
    public void Spend(string key, Pace pace, Moment now)
    {
        if (!allowances.TryTake(key, pace, now.Time)) throw TooOften();
    }

    /// <summary>What one player may do, in the name of <paramref name="player"/>, and what its address may do for all of its players.</summary>
    public void SpendForPlayer(string what, int player, Pace perPlayer, Pace perAddress, Moment now)
    {
        Spend($"{what} {player}", perPlayer, now);
        SpendForAddress(what, perAddress, now);
    }

    /// <summary>As <see cref="Spend"/>, for the address; a caller in this process has none and is not bound.</summary>
    public void SpendForAddress(string what, Pace pace, Moment now)
    {
        if (address is not null) Spend($"{what} {address}", pace, now);
    }

    /// <summary>Takes one when there is one, and tells whether there was.</summary>
    public bool TryTake(string key, Pace pace, Moment now) => allowances.TryTake(key, pace, now.Time);

    /// <returns>How much of <paramref name="wanted"/> the allowance of <paramref name="key"/> lets through.</returns>
    public int TakeUpTo(string key, Pace pace, int wanted, Moment now) => allowances.TakeUpTo(key, pace, wanted, now.Time);

    /// <summary>A refusal that the game treats as any failed request, to be tried again later.</summary>
    public static Refusal TooOften() => new(429, "too_often");

    /// <summary>As <see cref="TooOften"/>, until the operator makes room.</summary>
    public static Refusal Full() => new(507, "full");
}
