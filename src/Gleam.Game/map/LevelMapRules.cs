namespace Gleam.Game;

/// <summary>The length of the road and the drawing orders of what stands on it.</summary>
public static class LevelMapRules
{
    public const int LAST_LEVEL = 20000;

    public const int DRAW_ORDER_BG = 0;
    public const int DRAW_ORDER_AVATAR_EFFECT = 4;
    public const int DRAW_ORDER_LEVEL_BUTTON = 5;
    public const int DRAW_ORDER_LEVEL_BUTTON_TEXT = 7;
    public const int DRAW_ORDER_LEVEL_BUTTON_STARS = 10;
    public const int DRAW_ORDER_EVENTS_ICONS_ON_LEVEL_BUTTON = 12;
    public const int DRAW_ORDER_AVATAR = 18;
    public const int DRAW_ORDER_HUD = DrawOrders.SCREENS + 500;
    public const int DRAW_ORDER_FLIGHTS = DRAW_ORDER_HUD + 100;
}
