namespace Gleam.Game;

/// <summary>The sorting orders of what lies over the map and the board, from back to front.</summary>
public static class DrawOrders
{
    /// <summary>The map's own display lies between the screens and the popups.</summary>
    public const int SCREENS = 2000;

    /// <summary>Leaves room under the popups for the mascot that leans on them.</summary>
    public const int DIMMER = 4985;

    public const int POPUPS = 5000;
    public const int CELEBRATION = 5500;
    public const int PRIZE_FLIGHT = 6000;
    public const int TOAST = 7000;
    public const int SCENE_COVER = 8000;
    public const int PRESS_BURST = 9000;
}
