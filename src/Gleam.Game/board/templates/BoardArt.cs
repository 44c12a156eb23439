namespace Gleam.Game;

/// <summary>The board's pictures. A loose object is drawn one world unit across, with room around it for ears, leaves and glows.</summary>
public static class BoardArt
{
    /// <summary>The names of colours 1 to 6, as the files have them.</summary>
    static readonly string[] COLOR_NAMES = ["yellow", "red", "blue", "green", "purple", "orange"];

    /// <summary>Bottles, magic balls and locks do not come in the last colour.</summary>
    public const int SPECIAL_COLORS = 5;

    public static Sprite Get(string name) => Art.Get("board/" + name);

    /// <summary>The ball of a colour from 1 to 6.</summary>
    public static Sprite Ball(int color) => Get("balls/" + COLOR_NAMES[color - 1]);

    /// <summary>What an objective or a lock shows for a node type; null for a type that cannot be asked for.</summary>
    public static Sprite? Icon(int node_type) => node_type switch
    {
        >= QX_Node.T_COLOR_BALL_1 and <= QX_Node.T_COLOR_BALL_6 => Ball(node_type - QX_Node.T_COLOR_BALL_1 + 1),
        QX_Node.T_BRING_DOWN => Get("items/acorn"),
        QX_Node.T_BALLOON => Get("blockers/balloon_2"),
        QX_Node.T_ICE_BALL => Get("blockers/ice_1"),
        QX_Node.T_WOOD_BALL => Get("blockers/wood"),
        QX_Node.T_BUSH => Get("icons/bush"),
        QX_Node.T_COOKIE => Get("blockers/cookie"),
        QX_Node.T_POPCORN => Get("blockers/popcorn"),
        QX_Node.T_TNT => Art.Get("common/tnt"),
        QX_Node.T_BELL => Get("icons/bell"),
        _ => null,
    };

    internal static List<Sprite> Balls() => [.. COLOR_NAMES.Select(color => Get("balls/" + color))];

    /// <summary>A folder's pictures for the colours 1 to 5.</summary>
    internal static List<Sprite> SpecialColors(string folder) =>
        [.. COLOR_NAMES.Take(SPECIAL_COLORS).Select(color => Get($"{folder}/{color}"))];

    internal static List<Sprite> MagicHalos() =>
        [.. Palette.Balls.Take(SPECIAL_COLORS).Select(hue => Art.Get("board/balls/magic_halo", hue))];
}
