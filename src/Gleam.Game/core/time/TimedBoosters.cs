namespace Gleam.Game;

/// <summary>Boosters that cost nothing until their time is up.</summary>
public static class TimedBoosters
{
    // A pre-game booster's id here is its index + 1.
    public const int T_BOOST_1 = 1;
    public const int T_BOOST_2 = 2;
    public const int T_BOOST_3 = 3;

    /// <summary>Extra moves at the start of every level.</summary>
    public const int T_MOVES = 10;

    public static int GetStamp(int id) => ManagedPrefs.GetInt(KeyOf(id));

    public static void AddTime(int id, int minutes) => ManagedPrefs.SetInt(KeyOf(id), TimeParser.Extend(GetStamp(id), minutes));

    public static bool IsActive(int id) => TimeParser.GetTimeStamp() < GetStamp(id);

    public static string GetTimeString(int id) => TimeParser.GetClockString(GetStamp(id) - TimeParser.GetTimeStamp());

    static string KeyOf(int id) => ManagedPrefs.IndexedKey(Keys.Get().timed_booster_time_stamp, id);
}
