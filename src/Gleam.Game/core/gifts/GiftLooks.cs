namespace Gleam.Game;

/// <summary>The numbered gift boxes and chests. All pieces of a look share one square that stands on its bottom edge.</summary>
public static class GiftLooks
{
    /// <summary>The side of that square, in canvas units.</summary>
    public const float SIZE = 480;

    static readonly SortedDictionary<int, Look> looks = new()
    {
        [1] = new("wooden_base", "wooden_lid", Palette.Blue, "wooden_open"),
        [2] = new("starred_base", "dotted_lid", Palette.Blue),
        [3] = new("royal_base", "royal_lid", Palette.Red, "painted_open"),
        [4] = new("painted_base", "painted_lid", Palette.Blue, "painted_open"),
        [6] = new("star_base", "painted_lid", Palette.Purple, "painted_open"),
        [10] = new("round_base", "round_lid", Palette.Purple),
        [11] = new("dotted_base", "dotted_lid", Palette.Red),
        [12] = new("dotted_base", "dotted_lid", Palette.Green),
        [13] = new("round_base", "round_lid", Palette.Blue),
        [14] = new("starred_base", "dotted_lid", Palette.Pink),
    };

    public static IEnumerable<int> Ids => looks.Keys;

    public static Look Of(int id) => looks[id];

    /// <summary>A closed gift as a still picture for a layout.</summary>
    public static Node Picture(string name, int id, float size) => new Node(name).Sized(size, size).With(
        new Node("gift_base").Filling().With(new Image(Of(id).Base)),
        new Node("gift_lid").Filling().With(new Image(Of(id).Lid)));

    /// <summary>A box's lid flies off; a chest has a second picture of its lid standing open.</summary>
    public sealed record Look(string BaseArt, string LidArt, Hue Hue, string? OpenLidArt = null)
    {
        public Sprite Base => Load(BaseArt);

        public Sprite Lid => Load(LidArt);

        public Sprite? OpenLid => OpenLidArt is null ? null : Load(OpenLidArt);

        Sprite Load(string art) => Art.Get("gifts/" + art, Hue);
    }
}
