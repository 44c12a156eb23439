namespace Gleam.Game;

/// <summary>One illustrated stretch of the road and the spots on it where level buttons stand, from the lowest up.</summary>
public sealed class MapLand
{
    /// <summary>In canvas units. A picture runs a little past this at its foot, so that no hairline shows between two lands.</summary>
    public const float HEIGHT = 2304;

    /// <summary>The spots are in the picture's own coordinates (y down), to be read off the drawing.</summary>
    public static readonly IReadOnlyList<MapLand> ALL =
    [
        new("meadow", (474, 1872), (333, 1657), (524, 1474), (744, 1316), (685, 1063),
            (438, 937), (322, 705), (510, 519), (714, 347), (595, 120)),
        new("forest", (601, 1872), (748, 1657), (562, 1466), (338, 1310), (400, 1059),
            (652, 939), (753, 700), (547, 527), (354, 344), (486, 120)),
        new("beach", (476, 1872), (320, 1674), (472, 1474), (638, 1283), (531, 1058),
            (321, 902), (355, 652), (587, 525), (740, 326), (592, 120)),
        new("desert", (610, 1872), (757, 1660), (563, 1477), (343, 1316), (418, 1067),
            (667, 939), (736, 687), (516, 525), (332, 335), (481, 120)),
        new("snow", (470, 1872), (323, 1660), (517, 1477), (737, 1316), (662, 1067),
            (413, 939), (344, 687), (564, 525), (748, 335), (599, 120)),
        new("dusk", (606, 1872), (746, 1656), (551, 1475), (340, 1308), (426, 1063),
            (675, 939), (746, 689), (530, 526), (343, 339), (484, 120)),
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
