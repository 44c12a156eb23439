/*
 * Keeps the player's standing in the daily, VIP and league events, with the welcome gift flag and
 * two avatar texts. Each getter reads through ReadInt, ReadFlag or ReadText and its setter writes
 * the same key, so both ends of a pair must build that key alike. Ids, scores and claims are
 * stored apart: changing an event id resets nothing else, and the caller has to do that.
 */
namespace Gleam.Game;

public static partial class PlayerData
{
    public static int GetDailyEventID() => ReadInt(Key.daily_event_id);
    public static void SetDailyEventID(int value) => ManagedPrefs.SetInt(Key.daily_event_id, value);

    public static int GetDailyEventScore() => ReadInt(Key.daily_event_score);
    public static void SetDailyEventScore(int value) => ManagedPrefs.SetInt(Key.daily_event_score, value);

    public static int GetDailyEventLastClaimedIDX() => ReadInt(Key.daily_event_last_claimed_idx);
    public static void SetDailyEventLastClaimedIDX(int value) => ManagedPrefs.SetInt(Key.daily_event_last_claimed_idx, value);

    public static int GetVipEventID() => ReadInt(Key.vip_event_id);
    public static void SetVipEventID(int value) => ManagedPrefs.SetInt(Key.vip_event_id, value);

    public static int GetVipEventScore() => ReadInt(Key.vip_event_score);
    public static void SetVipEventScore(int value) => ManagedPrefs.SetInt(Key.vip_event_score, value);

    /// <summary>
    /// Level and flag together pick the key, so a claim with the flag set leaves the one without it
    /// as it was.
    /// </summary>
    public static int GetVipEventLastClaimedIDX(int level, bool vip) => ReadInt(VipClaimKey(level, vip));
    public static void SetVipEventLastClaimedIDX(int level, bool vip, int value) =>
        ManagedPrefs.SetInt(VipClaimKey(level, vip), value);

    public static bool GetWelcomeGiftClaimed() => ReadFlag(Key.welcome_gift);
    public static void SetWelcomeGiftClaimed(bool value) => WriteFlag(Key.welcome_gift, value);

    /// <summary>
    /// The event id is part of the key, so each event keeps its own day; 0 comes back when none is
    /// stored.
    /// </summary>
    public static int GetLastShowenLeagueEventDay(int event_id) => ReadInt(Indexed(Key.last_showen_league_event, event_id));
    public static void SetLastShowenLeagueEventDay(int event_id, int value) =>
        ManagedPrefs.SetInt(Indexed(Key.last_showen_league_event, event_id), value);

    public static int GetLastClaimedLeagueEventDay(int event_id) => ReadInt(Indexed(Key.last_claimed_league_event, event_id));
    public static void SetLastClaimedLeagueEventDay(int event_id, int value) =>
        ManagedPrefs.SetInt(Indexed(Key.last_claimed_league_event, event_id), value);

    public static string GetAvatarsLevels() => ReadText(Key.avatars_levels);
    public static void SetAvatarsLevels(string text) => ManagedPrefs.SetString(Key.avatars_levels, text);

    public static string GetAvatarsLevelsIDS() => ReadText(Key.avatars_levels_ids);
    public static void SetAvatarsLevelsIDS(string text) => ManagedPrefs.SetString(Key.avatars_levels_ids, text);

    /// <summary>
    /// For level 3 the key ends in 3t or 3f. Changing this form would leave claims that are already
    /// stored unread.
    /// </summary>
    static string VipClaimKey(int level, bool vip) => Indexed(Key.vip_event_claimed_idx, level) + (vip ? "t" : "f");
}
