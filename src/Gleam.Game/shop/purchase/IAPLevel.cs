namespace Gleam.Game;

/// <summary>The spender level, from which offers pick the tier that they sell. A purchase raises it from the next UTC day on.</summary>
public static class IAPLevel
{
    const int HIGHEST_LEVEL = 1;
    const int SECONDS_PER_DAY = 86400;

    static readonly StoredInt level = new("iaplevel");
    static readonly StoredInt last_change_day = new("iaplevellr");
    static readonly StoredInt pending_level = new("iaplevelp");
    static readonly StoredInt pending_day = new("iaplevelpd");
    static readonly RunLocal<int> last_day_id = new();

    public static int GetDayID() => TimeParser.GetTimeStamp() / SECONDS_PER_DAY;

    public static int GetLevel()
    {
        if (last_day_id.Value != GetDayID())
        {
            last_day_id.Value = GetDayID();
            Sync();
        }
        return Math.Min(level.Value, HIGHEST_LEVEL);
    }

    public static int GetPendingLevel() => pending_level.Value;

    /// <summary>Counts a purchase of that catalogue index, unless it is below the player's level.</summary>
    public static void OnPurchase(int index)
    {
        if (index < GetLevel()) return;

        last_change_day.Value = GetDayID();
        if (GetPendingLevel() > 0) return;
        pending_level.Value = GetLevel() + 1;
        pending_day.Value = GetDayID() + 1;
    }

    static void Sync()
    {
        // Levels above 1 fall back after idle days; while the level is capped at 1 none does.
        int current = GetLevel();
        if (current > 1 && GetDayID() >= last_change_day.Value + GetReduceDays(current)) ChangeTo(current - 1);
        if (GetPendingLevel() > 0 && GetDayID() >= pending_day.Value) ChangeTo(GetPendingLevel());
    }

    static int GetReduceDays(int from_level) => from_level switch { 3 => 4, 2 => 10, _ => 3 };

    static void ChangeTo(int new_level)
    {
        level.Value = new_level;
        pending_level.Value = 0;
        last_change_day.Value = GetDayID();
    }
}
