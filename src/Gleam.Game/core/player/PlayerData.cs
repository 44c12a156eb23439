/*
 * Gives typed access to the stored values of the player and holds the helpers that the whole class
 * goes through. A getter takes its key from Key and reads by ReadInt, ReadText or ReadFlag; a
 * setter writes by ManagedPrefs, directly or through WriteFlag or AddTo. ManagedPrefs caches the
 * values and reaches the store through Run.Current, so a run must be current first.
 */
namespace Gleam.Game;

/// <summary>The typed face of everything that is stored about the player.</summary>
public static partial class PlayerData
{
    /// <summary>
    /// Asked for on each access, so the keys are those that Keys.Get returns at that moment.
    /// </summary>
    static Keys Key => Keys.Get();

    public static int GetStartUpAccepted() => ReadInt(Key.startup_accepted);
    public static void SetStartUpAccepted(int value) => ManagedPrefs.SetInt(Key.startup_accepted, value);

    /// <summary>
    /// Stored the other way round: a missing key reads 0 and gives true, and SetIsFirstOpen(false)
    /// writes the 1 that ends it.
    /// </summary>
    public static bool GetIsFirstOpen() => ReadInt(Key.first_open) == 0;
    public static void SetIsFirstOpen(bool value) => WriteFlag(Key.first_open, !value);

    public static string GetFirstInstalledVersion() => ReadText(Key.first_installed_version);
    public static void SetFirstInstalledVersion(string text) => ManagedPrefs.SetString(Key.first_installed_version, text);

    public static string GetInstalledWeek() => ReadText(Key.installed_week);
    public static void SetInstalledWeek(string text) => ManagedPrefs.SetString(Key.installed_week, text);

    public static int GetRewardVideoConfirm(int id) => ReadInt(Indexed(Key.reward_video_confirm, id));
    public static void SetRewardVideoConfirm(int id, int value) =>
        ManagedPrefs.SetInt(Indexed(Key.reward_video_confirm, id), value);

    public static int GetRewardVideoTime() => ReadInt(Key.reward_video_time);
    public static void SetRewardVideoTime(int value) => ManagedPrefs.SetInt(Key.reward_video_time, value);

    public static bool DidRateUs() => ReadFlag(Key.rate_us);
    /// <summary>
    /// Takes no value: the flag can be set here but not cleared.
    /// </summary>
    public static void SetRateUs() => WriteFlag(Key.rate_us, true);

    public static int GetRateUsLevel() => ReadInt(Key.rate_us_level);
    public static void SetRateUsLevel(int level) => ManagedPrefs.SetInt(Key.rate_us_level, level);

    public static int GetRateUsShowTimes() => ReadInt(Key.rate_us_show_times);
    public static void SetRateUsShowTimes(int value) => ManagedPrefs.SetInt(Key.rate_us_show_times, value);

    public static string GetContactUsReplayText() => ReadText(Key.contact_us_replay);
    public static void SetContactUsReplayText(string text) => ManagedPrefs.SetString(Key.contact_us_replay, text);

    public static string GetContactUsMessageText() => ReadText(Key.contact_us_message);
    public static void SetContactUsMessageText(string text) => ManagedPrefs.SetString(Key.contact_us_message, text);

    /// <summary>
    /// One fixed default keeps the cached value the same whoever reads first; GetAvatarID needs
    /// another and asks ManagedPrefs itself.
    /// </summary>
    static int ReadInt(string key) => ManagedPrefs.GetInt(key, 0);

    static string ReadText(string key) => ManagedPrefs.GetString(key, "");

    /// <summary>
    /// Just 1 is true: 0, a missing key and any other number read as false.
    /// </summary>
    static bool ReadFlag(string key) => ReadInt(key) == 1;

    static void WriteFlag(string key, bool value) => ManagedPrefs.SetInt(key, value ? 1 : 0);

    /// <summary>A counter stops at the most or the least that it holds rather than going round to the other end.</summary>
    static void AddTo(string key, int amount) =>
        ManagedPrefs.SetInt(key, (int)Math.Clamp((long)ReadInt(key) + amount, int.MinValue, int.MaxValue));

    /// <summary>
    /// Nothing separates key and number, so no key may equal another one followed by digits.
    /// </summary>
    static string Indexed(string key, int index) => ManagedPrefs.IndexedKey(key, index);
}
