namespace Gleam.Server;

/// <summary>The time of one request, in the units that the tables and the replies use.</summary>
internal readonly record struct Moment(DateTimeOffset Time)
{
    public const int SecondsPerDay = 86400;

    public long Seconds => Time.ToUnixTimeSeconds();

    public long Milliseconds => Time.ToUnixTimeMilliseconds();

    public int Day => (int)(Seconds / SecondsPerDay);

    /// <summary>The day of this week's Monday.</summary>
    public int WeekStart => Day - ((int)Time.UtcDateTime.DayOfWeek + 6) % 7;

    public int MonthStart => Day - Time.UtcDateTime.Day + 1;
}
