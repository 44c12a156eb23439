namespace Gleam.Game;

/// <summary>What the scene changer can show. The map and the board are two roots of one loaded scene.</summary>
public static class SceneNames
{
    public const string START_UP = "start_up";
    public const string LEVEL_MAP = "level_map";
    public const string GAME = "game";
}
