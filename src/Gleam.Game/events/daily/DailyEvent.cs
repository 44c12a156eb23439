namespace Gleam.Game;

/// <summary>The goal of the UTC day, on the device's clock: what new levels yield towards it fills a bar with four gifts.</summary>
public sealed class DailyEvent
{
    public const int GIFT_COUNT = 4;

    const int UNLOCK_LEVEL = 19;
    const int GOAL_COUNT = 7;

    static readonly KeptPeriod day_kept = new(Keys.Get().daily_event_held_since, TimeParser.DAY);

    static readonly int[] ball_thresholds = [0, 1200, 3100, 7600, 16400];
    static readonly int[] star_and_rocket_thresholds = [0, 80, 190, 340, 580];
    static readonly int[] level_thresholds = [0, 12, 30, 58, 102];
    static readonly int[] bomb_thresholds = [0, 20, 50, 100, 200];

    /// <summary>Collected in the level being played.</summary>
    public int pending_amount;

    /// <summary>The amount of the last won level, until it flies in on the map.</summary>
    public int pending_item_collect;

    /// <summary>Double tokens doubled the last level's amount.</summary>
    public bool is_double;

    public enum TYPE { BOOSTER_3 = 1, RED, STARS, BOOSTER_1, BLUE, LEVELS, GREEN }

    public TYPE cur_type { get; private set; } = GetDayType();

    public static DailyEvent Get()
    {
        if (Singleton<DailyEvent>.Instance is { } existing) return existing;
        var daily = Singleton<DailyEvent>.Instance = new DailyEvent();
        LevelMapGameBase.Get().BindDailyEvent();
        daily.TryReset();
        return daily;
    }

    public bool IsActive() => PlayerData.GetMaxLevelCompleted() >= UNLOCK_LEVEL;

    public int GetSecondsLeft() => TimeParser.DAY - TimeParser.GetTimeStamp() % TimeParser.DAY;

    /// <summary>
    /// Starts over when a later day has begun; a clock set back to an earlier one wipes nothing. What a level earned and has not
    /// been credited yet is kept, and counts for the new day: a win just before midnight must not be lost to the reset.
    /// </summary>
    public bool TryReset()
    {
        int today = TimeParser.GetTimeStamp() / TimeParser.DAY;
        if (!day_kept.StartsOver(today, PlayerData.GetDailyEventID())) return false;

        PlayerData.SetDailyEventID(today);
        PlayerData.SetDailyEventScore(0);
        PlayerData.SetDailyEventLastClaimedIDX(-1);
        cur_type = GetDayType();
        return true;
    }

    /// <summary>Credits an amount to today's score, starting the new day first if midnight has passed.</summary>
    public void AddScore(int amount)
    {
        TryReset();
        PlayerData.SetDailyEventScore(PlayerData.GetDailyEventScore() + amount);
    }

    /// <summary>Zero, then the score at which each gift is reached.</summary>
    public IReadOnlyList<int> GetMaxCounts() => cur_type switch
    {
        TYPE.RED or TYPE.BLUE or TYPE.GREEN => ball_thresholds,
        TYPE.STARS or TYPE.BOOSTER_1 => star_and_rocket_thresholds,
        TYPE.LEVELS => level_thresholds,
        _ => bomb_thresholds,
    };

    /// <summary>The next gift to claim, counted from 1; 0 when it is not reached yet or all are claimed.</summary>
    public int GetClaimIDX()
    {
        int next = Math.Max(PlayerData.GetDailyEventLastClaimedIDX(), 0) + 1;
        return next <= GIFT_COUNT && PlayerData.GetDailyEventScore() >= GetMaxCounts()[next] ? next : 0;
    }

    static TYPE GetDayType() => (TYPE)(PlayerData.GetDailyEventID() % GOAL_COUNT + 1);
}
