namespace Gleam.Game;

/// <summary>
/// What the hooks of the live events share. Most of them carry a level's count until the map flies it to its button.
/// Whatever is still carried at the end of the next level, or when the game closes, is credited then.
/// </summary>
static class PlayHooks
{
    /// <summary>The slots of the counts that hooks gather during a level and read at its end.</summary>
    public const int DAILY_COUNT = 0, VIP_COUNT = 1, SHOP_COUNT = 2, FIRST_LEAGUE_COUNT = 3;

    /// <summary>A league's count goes in the slot of its id, and the team league has the highest.</summary>
    public const int COUNT_SLOTS = FIRST_LEAGUE_COUNT + LeagueEvent.T_TEAM_LEAGUE + 1;

    static readonly RunLocal<(Func<int> read, Action<int> write)?[]> kept_counts =
        new(() => new (Func<int>, Action<int>)?[COUNT_SLOTS]);

    extension(LevelResultData result)
    {
        /// <summary>The player's newest level was won.</summary>
        public bool IsNewWin => result.win && result.is_max_level;
    }

    /// <summary>Hears of what the player's own moves remove on the newest level; the bonus after a win does not count.</summary>
    public static void OnCollected(Action<int, int> count) => QX_Game.on_object_remove += (main_type, sub_type, game_over) =>
    {
        if (!game_over && QX_Game.instance.level_result_data.is_max_level) count(main_type, sub_type);
    };

    /// <summary>
    /// Puts a count that the hook gathers during a level into the record of a won level, so that a kill of the game during the
    /// celebration does not lose it: the next start puts it back before the level's end is announced.
    /// </summary>
    public static void KeepCount(int slot, Func<int> read, Action<int> write) => kept_counts.Value[slot] = (read, write);

    /// <summary>The kept counts by slot, 0 for a slot that no hook has taken.</summary>
    public static void ReadCounts(Span<int> counts)
    {
        var kept = kept_counts.Value;
        for (int slot = 0; slot < COUNT_SLOTS; slot++) counts[slot] = kept[slot] is var (read, _) ? read() : 0;
    }

    public static void RestoreCounts(ReadOnlySpan<int> counts)
    {
        var kept = kept_counts.Value;
        for (int slot = 0; slot < COUNT_SLOTS; slot++)
        {
            if (kept[slot] is var (_, write)) write(counts[slot]);
        }
    }
}
