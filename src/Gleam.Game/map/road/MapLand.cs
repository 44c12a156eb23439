namespace Gleam.Game;

/// <summary>One illustrated stretch of the road and the spots on it where level buttons stand, from the lowest up.</summary>
public sealed class MapLand
{
    /// <summary>
    /// In canvas units. A picture runs a little past this at its foot, so that no hairline shows between two lands.
    /// </summary>
    public const float HEIGHT = 2304;

    /// <summary>
    /// The spots are in the picture's own coordinates (y down), to be read off the drawing. The last lies just past the top, before
    /// the next land's bridge: with a wider gap there, the camera's lead would push the player's level behind the play button.
    /// </summary>
    public static readonly IReadOnlyList<MapLand> ALL =
    [
        new("meadow", (501, 1896), (332, 1669), (535, 1469), (755, 1282), (635, 1029),
            (371, 885), (368, 606), (630, 460), (686, 197), (540, -46)),
        new("forest", (576, 1896), (749, 1667), (550, 1461), (326, 1276), (453, 1027),
            (718, 885), (696, 608), (430, 465), (392, 197), (540, -46)),
        new("beach", (502, 1896), (320, 1686), (482, 1469), (640, 1248), (478, 1029),
            (301, 820), (444, 589), (694, 448), (678, 187), (540, -46)),
        new("desert", (581, 1896), (758, 1671), (551, 1473), (333, 1282), (470, 1036),
            (724, 877), (668, 602), (399, 459), (384, 191), (540, -46)),
        new("snow", (499, 1896), (322, 1671), (529, 1473), (747, 1282), (610, 1036),
            (356, 877), (412, 602), (681, 459), (696, 191), (540, -46)),
        new("dusk", (579, 1896), (748, 1668), (540, 1470), (332, 1272), (480, 1033),
            (734, 877), (680, 603), (412, 461), (388, 193), (540, -46)),
    ];

    MapLand(string name, params (float x, float y)[] spots)
    {
        this.name = name;
        anchors = [.. spots.Select(spot => new Vector2(spot.x - View.Width / 2, HEIGHT / 2 - spot.y) / View.UnitsPerWorld)];
    }

    public string name { get; }

    /// <summary>In world units from the land's centre.</summary>
    public IReadOnlyList<Vector2> anchors { get; }
}
