using System.Globalization;
using System.Text.Json.Nodes;

namespace Gleam.Game;

// Every later version reads these documents back: the members, their order and their being strings are fixed.
public static partial class PlayerProgress
{
    const string FORCED = "11";
    const string NOT_FORCED = "0";
    const string NO_REPLY = "null";
    const int ENDS_UNLIMITED_LIVES = -1_000_000;
    const int BOOSTER_KINDS = 3;
    const int MOST_BOOSTER_COUNTS = 10;

    /// <summary>From this level on, all need the same XP, so an amount of XP says nothing about higher ones.</summary>
    const int HIGHEST_DERIVED_XP_LEVEL = 15;

    /// <param name="p_force">Overwrite a save that another device has made since.</param>
    public static void Save(bool p_force, Action<string, bool> on_finish)
    {
        if (!HaveIDS())
        {
            on_finish(NO_REPLY, true);
            return;
        }
        string force = p_force ? FORCED : NOT_FORCED;
        Connection.Get().SavePlayerProgress(force, GetSaveID(), GetGameID(), GetUserID(), GetCurrentProgress(), on_finish);
    }

    public static void Load(Action<string, bool> on_finish)
    {
        if (HaveIDS()) Connection.Get().GetPlayerProgress(GetGameID(), GetUserID(), on_finish);
        else on_finish(NO_REPLY, true);
    }

    /// <summary>
    /// Always a document that <see cref="IsDamaged"/> takes, also where an earlier version left a level past the end of the road
    /// or a count that had gone round below zero: such a device would otherwise be the only one that could read its save.
    /// </summary>
    public static string GetCurrentProgress() => new JsonObject
    {
        ["mlc"] = Text(Math.Clamp(PlayerData.GetMaxLevelCompleted(), 0, LevelMapRules.LAST_LEVEL)),
        ["c"] = Count(PlayerData.GetCoins()),
        ["ads"] = Text(PlayerData.HaveNoAds()),
        ["aid"] = Text(PlayerData.GetAvatarID()),
        ["pn"] = PlayerData.GetPlayerName(),
        ["mid"] = PlayerData.GetMedalsString(),
        ["ws"] = Text(WinStreakEvent.Get().GetCurrentCount()),
        ["sc"] = Text(StarChestEvent.Get().GetStarsAmount()),
        ["vipp"] = Text(VipEvent.Get().GetScore()),
        ["vipb"] = Text(VipEvent.Get().BoughtVip()),
        ["xp"] = Text(XPEvent.Get().GetXP()),
        ["xpl"] = Text(XPEvent.Get().GetXPLevel()),
        ["pgb"] = BoosterCounts(PlayerData.GetPreGameBoosterCount),
        ["bgb"] = BoosterCounts(PlayerData.GetBottomBoosterCount),
        ["vipw"] = Text(PlayerData.GetVipEventID()),
    }.ToJsonString();

    /// <summary>
    /// Applies a fetched document. What it does not mention stays as it is, and what was bought on this device stays bought.
    /// The VIP pass is restored only from a document of this week: an older one, or one that names no week, could hand last
    /// week's points or pass to this one.
    /// </summary>
    public static void SetCurrentProgress(JsonView data)
    {
        PlayerData.SetRateUs();
        LivesManager.AddUnlimitedLives(ENDS_UNLIMITED_LIVES);

        if (data.Has("mlc")) RestoreLevels(data["mlc"].AsInt());
        if (data.Has("c")) RestoreCoins(data["c"].AsInt());
        if (data["ads"].Text == "1") PlayerData.SetNoAds(true);
        if (data.Has("aid")) PlayerData.SetAvatarID(data["aid"].AsInt());
        if (data.Has("pn")) RestoreName(data["pn"].Text);
        if (data.Has("mid")) RestoreMedals(data["mid"].Text);
        if (data.Has("ws")) WinStreakEvent.Get().SetCurrentCount(data["ws"].AsInt());
        if (data.Has("sc")) ManagedPrefs.SetInt(Keys.Get().star_chest_stars, data["sc"].AsInt());
        if (IsThisVipWeek(data)) RestoreVip(data);
        if (data.Has("xpl")) RestoreXPLevel(data["xpl"].AsInt());
        if (data.Has("xp")) RestoreXP(data["xp"].AsInt(), derive_level: !data.Has("xpl"));
        RestoreBoosters(data["pgb"].Text, PlayerData.SetPreGameBoosterCount);
        RestoreBoosters(data["bgb"].Text, PlayerData.SetBottomBoosterCount);
        LevelMapHud.instance?.xp_bar.Sync(false, false);
    }

    /// <summary>
    /// Whether a fetched document holds what no version of the game writes: a highest completed level that is not a whole number
    /// from 0 to the end of the road, or a count of coins or boosters below zero or beyond what a count holds. Such a document is
    /// neither weighed against the device nor applied. A count that is no number at all is not damage: it reads as 0, or as no
    /// change for a booster.
    /// </summary>
    public static bool IsDamaged(JsonView data)
    {
        bool level_on_road = data["mlc"].TryInt(out int level) && level is >= 0 and <= LevelMapRules.LAST_LEVEL;
        string[] counts = [data["c"].Text, .. data["pgb"].Text.Split(','), .. data["bgb"].Text.Split(',')];
        return !level_on_road || counts.Any(IsOutOfRange);
    }

    /// <summary>Also for a number too long to be read as a count, which would otherwise read as none.</summary>
    static bool IsOutOfRange(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double number) && number is < 0 or > int.MaxValue;

    static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    static string Text(bool flag) => flag ? "1" : "0";

    static string Count(int count) => Text(Math.Max(count, 0));

    static string BoosterCounts(Func<int, int> count_of) =>
        string.Join(',', Enumerable.Range(0, BOOSTER_KINDS).Select(count_of).Select(Count));

    /// <summary>The comma-separated numbers of a text; null for a piece that is not one.</summary>
    static int?[] Numbers(string text) =>
        [.. text.Split(',').Select(piece => int.TryParse(piece, CultureInfo.InvariantCulture, out int number) ? number : (int?)null)];

    static void RestoreLevels(int highest_completed)
    {
        PlayerData.SetMaxLevelCompleted(highest_completed);
        PlayerData.SetSaveProgressMaxLevel(highest_completed);
    }

    static void RestoreCoins(int coins)
    {
        PlayerData.SetCoins(coins);
        CurrencyTracker.SyncText();
    }

    static void RestoreName(string name)
    {
        PlayerData.SetPlayerName(name);
        Connection.Get().ChangeName(PlayerData.GetPlayerName(), PlayerData.GetAvatarID());
    }

    static void RestoreMedals(string medals)
    {
        PlayerData.SetMedalsString(medals);
        int[] counts = PlayerProfilePanel.MedalsStringToIntArray(medals);
        Connection.Get().SetMedals(Text(counts[0]), Text(counts[1]), Text(counts[2]));
    }

    static bool IsThisVipWeek(JsonView data)
    {
        VipEvent.Get().TryReset();
        return data["vipw"].TryInt(out int week) && week == PlayerData.GetVipEventID();
    }

    static void RestoreVip(JsonView data)
    {
        bool had_pass = data["vipb"].Text == "1";
        if (had_pass) VipEvent.Get().OnBoughtVip();
        if (data.Has("vipp")) RestoreVipPoints(data["vipp"].AsInt(), had_pass);
    }

    /// <summary>
    /// The prizes of the stages that the points reach count as claimed, so that a restore does not pay them again: the free
    /// track's always, the pass's when the other device had the pass.
    /// </summary>
    static void RestoreVipPoints(int points, bool had_pass)
    {
        var vip = VipEvent.Get();
        PlayerData.SetVipEventScore(points);
        vip.SetClaimedLevel(0, false);
        foreach (var (index, needed) in vip.GetMaxCounts().Index())
        {
            if (points < needed) return;
            points -= needed;
            vip.SetClaimedLevel(index + 1, false);
            if (had_pass) vip.SetClaimedLevel(index + 1, true);
        }
    }

    static void RestoreXPLevel(int level)
    {
        XPEvent.Get().SetXPLevel(level);
        ManagedPrefs.SetInt(Keys.Get().xp_event_xp_level_claimed, level);
    }

    /// <summary>The XP counts within its level, so it can only hint at the level of a document that names none.</summary>
    static void RestoreXP(int amount, bool derive_level)
    {
        var xp = XPEvent.Get();
        xp.SetXP(amount);
        if (!derive_level) return;

        int level = 1;
        while (level < HIGHEST_DERIVED_XP_LEVEL && xp.GetLevelMaxXP(level) < xp.GetXP()) level++;
        xp.SetXPLevel(level);
    }

    static void RestoreBoosters(string counts, Action<int, int> set_count)
    {
        foreach (var (index, count) in Numbers(counts).Take(MOST_BOOSTER_COUNTS).Index())
        {
            if (count is { } known) set_count(index, known);
        }
    }
}
