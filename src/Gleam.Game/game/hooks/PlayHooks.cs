namespace Gleam.Game;

/// <summary>
/// What the hooks of the live events share. Most of them carry a level's count until the map flies it to its button.
/// Whatever is still carried at the end of the next level, or when the game closes, is credited then.
/// </summary>
static class PlayHooks
{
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
}
