/*
 * Fixes which board picture covers which, a higher number being drawn over a lower one. Callers
 * also add small offsets to these values, so the gaps between neighbours matter as much as their
 * order.
 */
namespace Gleam.Game;

/// <summary>The board's sorting orders, back to front.</summary>
public static class QX_StaticRules
{
    public const int DRAW_ORDER_BG = -5;
    public const int DRAW_ORDER_BOARD_FILL = -3;
    public const int DRAW_ORDER_BOARD_BOARDER = -1;
    public const int DRAW_ORDER_SPIN_BAR_BACK = 0;
    public const int DRAW_ORDER_CHAIN_EDGE = 4;
    public const int DRAW_ORDER_CHAIN_A = 5;
    public const int DRAW_ORDER_CHAIN_B = 6;
    public const int DRAW_ORDER_SPIN_BAR = 8;
    public const int DRAW_ORDER_BOOSTER_INSTRUCTIONS_BLACK = 18;
    public const int DRAW_ORDER_BALLS = 20;
    /// <summary>
    /// The magic ball draws its icon's glow one above this, at 23, which still lies below the front
    /// layers that start at 24.
    /// </summary>
    public const int DRAW_ORDER_BALLS_ICON = 22;
    public const int DRAW_ORDER_BALLS_FRONT_LAYER_A = 24;
    public const int DRAW_ORDER_BALLS_FRONT_LAYER_B = 25;
    public const int DRAW_ORDER_BOOSTERS = 26;
    public const int DRAW_ORDER_BALL_MACHINE = 45;
    public const int DRAW_ORDER_BRING_DOWN_AREA = 48;
    public const int DRAW_ORDER_BOARD_FILL_DECOR = 50;
    /// <summary>
    /// Equal to DRAW_ORDER_BOARD_FILL_DECOR, so the number alone does not decide which of the two
    /// is in front.
    /// </summary>
    public const int DRAW_ORDER_EFFECTS = 50;
    public const int DRAW_ORDER_BOOSTER_BLOCK_AREA = 51;
    public const int DRAW_ORDER_LOCK = 60;
    public const int DRAW_ORDER_LOCK_TEXT = 62;
    public const int DRAW_ORDER_BELL = 64;

    /// <summary>Leaves, crumbs and kernels fly in front of everything, the bars included.</summary>
    public const int DRAW_ORDER_DEBRIS = 4900;
}
