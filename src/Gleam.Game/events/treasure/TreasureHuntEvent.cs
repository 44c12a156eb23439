namespace Gleam.Game;

/// <summary>A race of three hours to three chests that stand on levels ahead of the player.</summary>
public sealed class TreasureHuntEvent
{
    const int EVENT_DURATION = 3 * TimeParser.HOUR;
    const int GAP_DURATION = 5 * TimeParser.HOUR;
    const int FIRST_START_LEVEL = 10;
    const int LEVEL_GAP = MapGift.GIFT_GAP;

    static readonly int[] first_hunt_distances = [10, 19, 30];
    static readonly int[] later_hunt_distances = [10, 10 + LEVEL_GAP, 10 + 2 * LEVEL_GAP];

    static readonly WindowStart start_time = new(Keys.Get().treasure_hunt_start_time, EVENT_DURATION);
    static readonly StoredInt start_level = new(Keys.Get().treasure_hunt_start_level);
    static readonly StoredInt starts_count = new(Keys.Get().treasure_hunt_starts_count);

    static readonly StoredInt[] chest_levels =
    [
        new(Keys.Get().treasure_hunt_chest_level1),
        new(Keys.Get().treasure_hunt_chest_level2),
        new(Keys.Get().treasure_hunt_chest_level3),
    ];

    static readonly StoredInt[] chests_claimed =
    [
        new(Keys.Get().treasure_hunt_claimed1),
        new(Keys.Get().treasure_hunt_claimed2),
        new(Keys.Get().treasure_hunt_claimed3),
    ];

    /// <summary>A hunt started in this run that the map has not yet introduced, as after a win that went on without it.</summary>
    bool is_unannounced;

    public static TreasureHuntEvent Get() => Singleton<TreasureHuntEvent>.Instance ??= new TreasureHuntEvent();

    public bool IsRunning() => GetSecondsLeft() > 0 && CanClaimAny();

    public int GetSecondsLeft() => start_time.GetSecondsLeft();

    public int GetStartLevel() => start_level.Value;

    public int GetEventStartsCount() => starts_count.Value;

    /// <summary>A hunt starts before every fourteenth level, once on each, when the last one and the rest after it are over.</summary>
    public bool CanStart(int max_level_completed)
    {
        int level = max_level_completed + 1;
        bool is_start_level = level >= FIRST_START_LEVEL && (level - FIRST_START_LEVEL) % LEVEL_GAP == 0;
        return is_start_level && level != start_level.Value && GetSecondsLeft() < -GAP_DURATION;
    }

    public bool TryStartEvent(int max_level_completed)
    {
        if (!CanStart(max_level_completed)) return false;
        StartEvent(max_level_completed + 1);
        return true;
    }

    public void StartEvent(int level)
    {
        start_time.Value = TimeParser.GetTimeStamp();
        start_level.Value = level;
        starts_count.Value++;
        is_unannounced = true;

        int[] distances = level == FIRST_START_LEVEL ? first_hunt_distances : later_hunt_distances;
        for (int chest = 0; chest < distances.Length; chest++)
        {
            chest_levels[chest].Value = level + distances[chest];
            chests_claimed[chest].Value = 0;
        }
    }

    public int[] GetChestLevels()
    {
        int first = chest_levels[0].Value;
        return first < chest_levels[1].Value
            ? [first, chest_levels[1].Value, chest_levels[2].Value]
            : [first, first + LEVEL_GAP, first + 2 * LEVEL_GAP];
    }

    /// <summary>Whether a running hunt waits for the map to introduce it; the map asks once, and introduces it then.</summary>
    public bool TakeAnnouncement()
    {
        bool due = is_unannounced && IsRunning();
        is_unannounced = false;
        return due;
    }

    public bool CanClaimAny() => Array.Exists(chests_claimed, static claimed => claimed.Value == 0);

    public bool CanClaim(int level) => ClaimFlagAt(level).Value == 0;

    public void Claim(int level) => ClaimFlagAt(level).Value = 1;

    /// <summary>Whether a chest stands at most that many levels beyond the next one to play.</summary>
    public bool IsNearClaim(int amount)
    {
        int next_level = PlayerData.GetMaxLevelCompleted() + 1;
        return IsRunning() && GetChestLevels().Any(level => level > next_level && level - next_level <= amount);
    }

    /// <summary>A level without a chest stands for the first chest.</summary>
    StoredInt ClaimFlagAt(int level) => chests_claimed[Math.Max(0, Array.IndexOf(GetChestLevels(), level))];
}
