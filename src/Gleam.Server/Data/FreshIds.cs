namespace Gleam.Server;

/// <summary>
/// The least id of a new gift or chat message, for the game remembers the ids that it has had and skips one that comes again. A
/// database's own count would hand ids out again once its newest rows are deleted, from a new file, or from one restored from an
/// older copy, whose count is the copy's. The clock, though, has moved on in each case: an id is never below the clock's count at its
/// making, so it passes all that an earlier database can have handed out, unless ids once came faster than the clock counts.
/// </summary>
internal static class FreshIds
{
    /// <summary>The game reads a chat message's id as a 32-bit number, which counting seconds from here fills in 68 years.</summary>
    private static readonly DateTimeOffset ChatEpoch = new(2025, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>The game keeps a gift's id as text, so it can count milliseconds, which outpace any team's helps.</summary>
    public static long Gift(Moment now) => now.Milliseconds;

    public static int Chat(Moment now) => (int)Math.Max(0, now.Seconds - ChatEpoch.ToUnixTimeSeconds());
}
