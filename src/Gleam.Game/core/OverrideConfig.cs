namespace Gleam.Game;

/// <summary>Switches that are fixed when the game is built.</summary>
public static class OverrideConfig
{
    public static bool NoAdsVersion() => true;
}
