namespace Gleam.Game;

/// <summary>The question that the level flow keeps asking of the lives.</summary>
static class Lives
{
    public static bool CanPlay => LivesManager.GetLivesLeft() > 0 || LivesManager.IsUnlimitedLives();
}
