namespace Gleam.Game;

/// <summary>Lengths of time, for the events' windows.</summary>
static class Seconds
{
    public const int MINUTE = 60;
    public const int HOUR = 60 * MINUTE;
    public const int DAY = 24 * HOUR;
    public const int WEEK = 7 * DAY;
}
