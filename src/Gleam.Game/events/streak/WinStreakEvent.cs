namespace Gleam.Game;

/// <summary>
/// New levels won in a row, up to three. During a level the streak is held aside as the hidden count
/// and only a win brings it back, so closing the game does not dodge a loss.
/// </summary>
public sealed class WinStreakEvent
{
    public const int MAX_COUNT = 3;

    const int UNLOCK_LEVEL = 10;

    static readonly StoredInt count = new(Keys.Get().win_streak_count);
    static readonly StoredInt hidden_count = new(Keys.Get().win_streak_hidden_count);

    /// <summary>The steps added since the map last celebrated them.</summary>
    public int last_added_delta;

    public static WinStreakEvent Get()
    {
        if (Singleton<WinStreakEvent>.Instance is { } existing) return existing;
        var streak = Singleton<WinStreakEvent>.Instance = new WinStreakEvent();
        LevelMapGameBase.Get().BindWinStreak();
        return streak;
    }

    public bool IsEnable() => true;

    public int GetUnlockLevelCompleted() => UNLOCK_LEVEL;

    public int GetCurrentCount() => Clamped(count.Value);

    public void SetCurrentCount(int value) => count.Value = Clamped(value);

    public int GetHiddenCount() => Clamped(hidden_count.Value);

    public void SetHiddenCount(int value) => hidden_count.Value = Clamped(value);

    public void AddCurrentCount(int steps)
    {
        int added = Math.Min(steps, MAX_COUNT - GetCurrentCount());
        SetCurrentCount(GetCurrentCount() + added);
        last_added_delta += added;
    }

    public void Reset()
    {
        last_added_delta = 0;
        SetCurrentCount(0);
        SetHiddenCount(0);
    }

    static int Clamped(int value) => Math.Clamp(value, 0, MAX_COUNT);
}
