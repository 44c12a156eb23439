namespace Gleam.Game;

/// <summary>The player's XP level. Each level gained leaves one reward to claim on the map's XP bar.</summary>
public sealed class XPEvent
{
    const int XP_PER_LATE_LEVEL = 20;
    const int MOST_EXTRA_XP = 300;

    static readonly int[] early_level_xp = [145, 225, 315, 315, 415, 415, 515];

    static readonly StoredInt xp = new(Keys.Get().xp_event_xp);
    static readonly StoredInt xp_level = new(Keys.Get().xp_event_xp_level);
    static readonly StoredInt claimed_level = new(Keys.Get().xp_event_xp_level_claimed);

    /// <summary>XP of the last won level, until it flies in on the map.</summary>
    public int pending_delta;

    public static XPEvent Get()
    {
        if (Singleton<XPEvent>.Instance is { } existing) return existing;
        var created = Singleton<XPEvent>.Instance = new XPEvent();
        LevelMapGameBase.Get().BindXPEvent();
        return created;
    }

    /// <summary>The XP within the current level. It is never below 1, so the bar is never quite empty.</summary>
    public int GetXP() => Math.Max(1, xp.Value);

    public void SetXP(int amount) => xp.Value = Math.Max(1, amount);

    public int GetXPLevel() => Math.Max(1, xp_level.Value);

    public void SetXPLevel(int level) => xp_level.Value = Math.Max(1, level);

    public int GetLevelMaxXP(int level) => level <= early_level_xp.Length
        ? early_level_xp[Math.Max(level, 1) - 1]
        : early_level_xp[^1] + Math.Min(XP_PER_LATE_LEVEL * level, MOST_EXTRA_XP);

    /// <summary>True when at least one level was gained.</summary>
    public bool AddXP(int amount)
    {
        if (amount == 0) return false;
        int level_before = GetXPLevel();
        int total = GetXP() + amount;
        while (total >= GetLevelMaxXP(GetXPLevel()))
        {
            total -= GetLevelMaxXP(GetXPLevel());
            SetXPLevel(GetXPLevel() + 1);
        }
        SetXP(total);
        return GetXPLevel() > level_before;
    }

    public int GetXpLevelClaimed() => claimed_level.Value;

    public bool CanClaim() => Math.Max(1, claimed_level.Value) < GetXPLevel();

    /// <summary>Records one claimed level-up.</summary>
    public void SetClaimed() => claimed_level.Value = Math.Max(1, claimed_level.Value) + 1;
}
