namespace Gleam.Game;

/// <param name="game_over">True for what the bonus clears after a win.</param>
public delegate void ObjectRemoveHandler(int main_type, int sub_type, bool game_over);

// The four events through which the rest of the game hears of play.
public sealed partial class QX_Game
{
    static readonly RunLocal<Action<LevelResultData>?> level_start_handlers = new();
    static readonly RunLocal<Action<LevelResultData>?> level_end_handlers = new();
    static readonly RunLocal<ObjectRemoveHandler?> object_remove_handlers = new();
    static readonly RunLocal<ObjectRemoveHandler?> object_silent_remove_handlers = new();

    public static event Action<LevelResultData> on_level_start
    {
        add => level_start_handlers.Value += value;
        remove => level_start_handlers.Value -= value;
    }

    /// <summary>The level was won, lost or quit.</summary>
    public static event Action<LevelResultData> on_level_end
    {
        add => level_end_handlers.Value += value;
        remove => level_end_handlers.Value -= value;
    }

    /// <summary>Play removed an object; raised before it scores.</summary>
    public static event ObjectRemoveHandler on_object_remove
    {
        add => object_remove_handlers.Value += value;
        remove => object_remove_handlers.Value -= value;
    }

    /// <summary>An object left the board, whether or not it goes on to score.</summary>
    public static event ObjectRemoveHandler on_object_silent_remove
    {
        add => object_silent_remove_handlers.Value += value;
        remove => object_silent_remove_handlers.Value -= value;
    }
}
