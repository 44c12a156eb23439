namespace Gleam.Game;

/// <summary>Switches between the two roots of the map scene.</summary>
public static class SceneRoots
{
    public static void ShowMap()
    {
        LevelMapGameBase.Get().Hide();
        // TODO: LevelMap.Show() on the node "map_parent"
    }

    public static void ShowGame()
    {
        // TODO: LevelMap.Hide()
        LevelMapGameBase.Get().Show();
    }
}
