using System.Globalization;

namespace Gleam.Game;

/// <summary>The device's clock as whole Unix seconds, and the texts that tell how much time is left.</summary>
public static class TimeParser
{
    public const int MINUTE = 60;
    public const int HOUR = 60 * MINUTE;
    public const int DAY = 24 * HOUR;

    /// <summary>Weeks are counted from the start of Unix time, so they begin on Thursdays.</summary>
    public const int WEEK = 7 * DAY;

    public static int GetTimeStamp() => (int)Time.UtcNow.ToUnixTimeSeconds();

    public static long GetTimeStampMills() => Time.UtcNow.ToUnixTimeMilliseconds();

    /// <summary>The milliseconds within the present second.</summary>
    public static long GetTimeStampTicks() => Time.UtcNow.Millisecond;

    public static string TimeStampToStringDate(int seconds) => Format(seconds, "dddd HH:mm:ss dd/MM/yyyy");

    public static string Format(int seconds, string pattern) =>
        DateTimeOffset.FromUnixTimeSeconds(seconds).ToString(pattern, CultureInfo.InvariantCulture);

    public static int GetDaysLeft(int delta_in_seconds) => delta_in_seconds / DAY;

    public static int GetHoursLeft(int delta_in_seconds, bool reduce_days) =>
        (reduce_days ? delta_in_seconds % DAY : delta_in_seconds) / HOUR;

    public static int GetMinutesLeft(int delta_in_seconds) => delta_in_seconds % HOUR / MINUTE;

    public static int GetSecondsLeft(int delta_in_seconds) => delta_in_seconds % MINUTE;

    /// <summary>Such as "2d 3h 15m" or "45m 10s". Only the minutes are shown when they are zero.</summary>
    public static string GetTimeLeftString(int delta_in_seconds, bool with_days, bool with_hours, bool with_seconds)
    {
        if (delta_in_seconds <= 0) return "Time Over";

        int days = GetDaysLeft(delta_in_seconds);
        int hours = GetHoursLeft(delta_in_seconds, reduce_days: with_days);
        int seconds = GetSecondsLeft(delta_in_seconds);

        string text = $"{GetMinutesLeft(delta_in_seconds)}m";
        if (with_hours && hours > 0) text = $"{hours}h {text}";
        if (with_days && days > 0) text = $"{days}d {text}";
        return with_seconds && seconds > 0 ? $"{text} {seconds}s" : text;
    }

    /// <summary>"05:09", or "1:05:09" from one hour on.</summary>
    public static string GetClockString(int delta_in_seconds)
    {
        string text = $"{GetMinutesLeft(delta_in_seconds):00}:{GetSecondsLeft(delta_in_seconds):00}";
        return delta_in_seconds >= HOUR ? $"{GetHoursLeft(delta_in_seconds, reduce_days: false)}:{text}" : text;
    }

    /// <summary>
    /// A moment that lies ahead of the clock was stamped before the clock was set back. It counts as now, and whoever keeps it keeps
    /// it so: a wait that began then ends within its own length, and waits no longer for the clock to come back.
    /// </summary>
    public static int NotAfterNow(int stamp) => Math.Min(stamp, GetTimeStamp());

    /// <summary>The end of a timer after adding minutes to it; a timer that has run out starts from now.</summary>
    public static int Extend(int end_stamp, int minutes) => Math.Max(GetTimeStamp(), end_stamp) + minutes * MINUTE;
}
