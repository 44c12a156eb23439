namespace Gleam.Game;

/// <summary>Switches between the two roots of the map scene.</summary>
public static class SceneRoots
{
    public static void ShowMap()
    {
        LevelMapGameBase.Get().Hide();
        LevelMap.instance?.Show();
    }

    public static void ShowGame()
    {
        LevelMap.instance?.Hide();
        LevelMapGameBase.Get().Show();
    }
}
