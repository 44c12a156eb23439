namespace Gleam.Game;

/// <summary>Five lives that come back one by one. Nothing counts down: all follows from the time at which they are full again.</summary>
public static class LivesManager
{
    public const int max_lives_number = 5;

    /// <summary>Minutes until one life is back.</summary>
    public const int live_fill_time = 20;

    const int FILL_SECONDS = live_fill_time * TimeParser.MINUTE;

    /// <summary>With fewer lives than this, the player is told when they are full again.</summary>
    const int FEW_LIVES = 3;

    static readonly ClockStamp zero_lives_stamp = new(Keys.Get().zero_lives_time_stamp, lead: FILL_SECONDS * max_lives_number);

    /// <summary>Seconds of refilling since there was no life.</summary>
    static long SecondsRefilled => (long)TimeParser.GetTimeStamp() + FILL_SECONDS * max_lives_number - GetZeroLivesStamp();

    /// <summary>
    /// Lives are never full later than a whole refill from now. A stamp further ahead was made before the clock was set back: the
    /// moment of no lives counts as now, so that the next life is one refill away and not the time of the correction.
    /// </summary>
    public static int GetZeroLivesStamp() => zero_lives_stamp.Value;

    public static void SetZeroLivesStamp(int time_stamp) => ManagedPrefs.SetInt(Keys.Get().zero_lives_time_stamp, time_stamp);

    public static int GetUliminitedLivesStamp() => ManagedPrefs.GetInt(Keys.Get().unlimited_lives_time_stamp);

    public static int GetLivesLeft() => (int)Math.Clamp(SecondsRefilled / FILL_SECONDS, 0, max_lives_number);

    public static bool IsLivesFull() => GetLivesLeft() >= max_lives_number || IsUnlimitedLives();

    public static bool IsUnlimitedLives() => TimeParser.GetTimeStamp() < GetUliminitedLivesStamp();

    public static string GetNextLivesTimeString()
    {
        int lives = GetLivesLeft();
        if (lives >= max_lives_number) return "Full";

        long seconds = FILL_SECONDS * (lives + 1) - SecondsRefilled;
        return $"{seconds / TimeParser.MINUTE:00}:{seconds % TimeParser.MINUTE:00}";
    }

    public static string GetUnlimitedLivesTimeString() =>
        TimeParser.GetClockString(GetUliminitedLivesStamp() - TimeParser.GetTimeStamp());

    /// <summary>Whether a life is owed at all (unlimited lives, the first levels) is for the caller to decide.</summary>
    public static void TakeLife()
    {
        int lives = GetLivesLeft();
        if (lives > 0)
            SetZeroLivesStamp((lives < max_lives_number ? GetZeroLivesStamp() : TimeParser.GetTimeStamp()) + FILL_SECONDS);

        // The reminder follows the lives that are left once this one is gone, and the time at which they are all back.
        if (GetLivesLeft() < FEW_LIVES) NotifyWhenFull(GetZeroLivesStamp() - TimeParser.GetTimeStamp());
        else CancelNotification();
    }

    public static void AddOneLife()
    {
        if (GetLivesLeft() >= max_lives_number) return;
        SetZeroLivesStamp(GetZeroLivesStamp() - FILL_SECONDS);
        if (GetLivesLeft() >= FEW_LIVES) CancelNotification();
    }

    public static void FillLives()
    {
        SetZeroLivesStamp(0);
        CancelNotification();
    }

    /// <summary>Negative minutes shorten or end unlimited lives.</summary>
    public static void AddUnlimitedLives(int minutes)
    {
        ManagedPrefs.SetInt(Keys.Get().unlimited_lives_time_stamp, TimeParser.Extend(GetUliminitedLivesStamp(), minutes));
        CancelNotification();
    }

    static void CancelNotification() => NotifyWhenFull(-1);

    static void NotifyWhenFull(int seconds) => SDKManager.Get().SendLivesFullNotification(seconds);
}
