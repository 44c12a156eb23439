namespace Gleam.Server;

/// <summary>
/// The least id of a new gift, chat message or player, for the game remembers the ids that it has had and the players it has
/// blocked. A database's own count would hand ids out again once its newest rows are deleted, from a new file, or from one restored
/// from an older copy, whose count is the copy's. The clock, though, has moved on in each case: an id is never below the clock's
/// count at its making, so it passes all that an earlier database can have handed out, unless ids once came faster than the clock
/// counts.
/// </summary>
internal static class FreshIds
{
    private static readonly long Epoch = new DateTimeOffset(2025, 1, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    /// <summary>For an id that the game reads as a 32-bit number: counting seconds from the epoch fills one in 68 years.</summary>
    public static int Narrow(Moment now) => (int)Math.Max(0, now.Seconds - Epoch);

    /// <summary>For an id that the game keeps as text: milliseconds outpace any team's helps.</summary>
    public static long Wide(Moment now) => now.Milliseconds;
}
