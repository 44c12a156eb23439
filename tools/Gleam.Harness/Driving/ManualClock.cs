namespace Gleam.Harness;

/// <summary>A wall clock that moves only when it is told to.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    /// <summary>A Tuesday morning, clear of every day's and week's end.</summary>
    public static readonly DateTimeOffset DefaultStart = new(2026, 3, 3, 10, 0, 0, TimeSpan.Zero);

    /// <summary>The UTC day number of <see cref="DefaultStart"/>, by which the server names its days.</summary>
    public static readonly int DefaultDay = (int)(DefaultStart.ToUnixTimeSeconds() / TimeParser.DAY);

    public DateTimeOffset Now { get; set; } = start;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => Now;

    public void Advance(TimeSpan span) => Now += span;
}
