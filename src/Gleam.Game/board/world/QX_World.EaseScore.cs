/*
 * Keeps the ease score in two places: the stored value, which lasts between levels, and
 * ease_score, which play reads. SetUpEasing adjusts the score for a level, partly in memory alone,
 * and OnLevelEnd reloads the stored value before it counts the result. The wave code reads the
 * outcome through ease_moves_gap.
 */
namespace Gleam.Game;

// The ease score rises while the player struggles with their newest level and falls as they win. It sets how often help comes.
public sealed partial class QX_World
{
    const string EASE_SCORE_KEY = "ease_score";
    const string LAST_PLAY_KEY = "easelastplay";
    const string NEAR_EVENT_LEVEL_KEY = "easeneareventlevel";

    /// <summary>
    /// With this minimum the gap between waves is 6 - 2 = 4 moves at most; at MAX_EASE it is held
    /// at 2.
    /// </summary>
    const int MIN_PLAYED_EASE = 2;
    const int MAX_EASE = 5;
    const int EASE_LOST_BY_WIN = 2;
    const int MIN_MOVES_OF_A_TRY = 5;
    const int BREAK_SECONDS = 3600;
    const int GRACE_WINS_AFTER_BREAK = 2;
    const int LAST_LEVEL_WITHOUT_PRIZE_RESET = 50;
    const int MIN_LEVELS_BETWEEN_RESETS = 3;
    const int NEAR_VIP_POINTS = 4;

    /// <summary>Up to each level the score is at least this.</summary>
    static readonly (int last_level, int floor, int raised_when_below)[] EARLY_FLOORS = [(9, 3, 3), (19, 2, 2), (29, 2, 1)];

    /// <summary>Wins at the newest level that will not lower the score.</summary>
    public int dont_reduce_ease_count;

    public int ease_score { get; private set; }

    /// <summary>Moves between two waves of helpful objects.</summary>
    public int ease_moves_gap => Math.Max(6 - ease_score, 2);

    static int StoredEaseScore
    {
        get => ManagedPrefs.GetInt(EASE_SCORE_KEY, 0);
        set => ManagedPrefs.SetInt(EASE_SCORE_KEY, value);
    }

    public void OnLevelEnd(LevelResultData result)
    {
        // Drops the streak cut and the played minimum, which SetUpEasing applied in memory only,
        // so that they do not build up from level to level.
        ease_score = StoredEaseScore;
        if (!result.is_max_level) return;

        if (result.win)
        {
            int loss = dont_reduce_ease_count > 0 ? 0 : EASE_LOST_BY_WIN;
            StoredEaseScore = ease_score = Math.Max(ease_score - loss, 0);
            // Runs on below zero with further wins; the tests for > 0 and < 1 treat that like
            // zero.
            dont_reduce_ease_count--;
        }
        else if (result.moves_used >= MIN_MOVES_OF_A_TRY)
        {
            StoredEaseScore = ease_score = Math.Min(Math.Max(ease_score, 0) + 1, MAX_EASE);
        }
    }

    void SetUpEasing()
    {
        int level = LevelMapGameBase.level_number;
        WelcomeBackAfterBreak();
        if (dont_reduce_ease_count < 1 && level > LAST_LEVEL_WITHOUT_PRIZE_RESET) ResetEaseNearPrize(level);
        // The cut comes before the floors, so that a streak cannot hold an early level below its
        // floor: at level 5 a score of 3 cut to 2 goes back to 3.
        CutEaseForWinStreak();

        foreach (var (last_level, floor, raised_when_below) in EARLY_FLOORS)
        {
            if (level <= last_level && ease_score < raised_when_below) StoredEaseScore = ease_score = floor;
        }
        ease_score = Math.Max(ease_score, MIN_PLAYED_EASE);
    }

    void WelcomeBackAfterBreak()
    {
        int now = TimeParser.GetTimeStamp();
        if (now - ManagedPrefs.GetInt(LAST_PLAY_KEY, 0) > BREAK_SECONDS) dont_reduce_ease_count = GRACE_WINS_AFTER_BREAK;
        ManagedPrefs.SetInt(LAST_PLAY_KEY, now);
    }

    void ResetEaseNearPrize(int level)
    {
        // The single | runs both checks, so the random draw is made whatever the first one
        // answers.
        bool is_near_prize = VipEvent.Get().IsNearClaim(NEAR_VIP_POINTS) | TreasureHuntEvent.Get().IsNearClaim(Rng.Game.Range(1, 3));
        if (!is_near_prize || level - ManagedPrefs.GetInt(NEAR_EVENT_LEVEL_KEY, 0) < MIN_LEVELS_BETWEEN_RESETS) return;

        StoredEaseScore = ease_score = 0;
        ManagedPrefs.SetInt(NEAR_EVENT_LEVEL_KEY, level);
    }

    void CutEaseForWinStreak()
    {
        int max_cut = PlayerData.GetMaxLevelCompleted() switch { < 40 => 1, < 60 => 2, < 80 => 3, _ => int.MaxValue };
        // With 45 as the highest level completed, a streak of 5 takes off 2. The result may be
        // negative until SetUpEasing lifts it.
        ease_score -= Math.Clamp(controller.win_streak_count, 0, max_cut);
    }
}
