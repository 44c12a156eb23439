namespace Gleam.Game;

/// <summary>The map's scene. Its root stands at the world's origin, and slides aside when a full screen comes in.</summary>
public static class LevelMapLayout
{
    const int FINGER_ORDER = 40;

    public static Node Build()
    {
        var root = new Node("map_parent").With(
            Canvas.Create("map_catcher", LevelMapRules.DRAW_ORDER_BG)
                .With(new Node("map_click_obj").Filling().With(new PointerTrigger())),
            new Node("road"),
            MapItemsLayout.Build(),
            MapGiftLayout.Build(),
            AvatarLayout.Player(),
            AvatarLayout.Bubble(),
            Finger(),
            LevelMapHudLayout.Build());
        return root.With(new LevelMap(root));
    }

    /// <summary>A land is hung from its top edge, and what runs past its foot lies over the land below.</summary>
    public static Node Land(MapLand land)
    {
        var sprite = Art.Get("map/parts/" + land.name);
        float overhang = (sprite.Size.Y - MapLand.HEIGHT) / View.UnitsPerWorld;
        return new Node(land.name)
            .With(new Node("bg").At(0, -overhang / 2).With(new SpriteRenderer(sprite, LevelMapRules.DRAW_ORDER_BG)));
    }

    /// <summary>A picture in the world, this many canvas units wide.</summary>
    public static Node WorldPicture(string name, Sprite sprite, float width, int order) =>
        new Node(name).With(new SpriteRenderer(sprite, order) { Size = sprite.Size * (width / sprite.Size.X / View.UnitsPerWorld) });

    /// <summary>Lets a layout in canvas units stand in the world.</summary>
    public static Node WorldPanel(string name, int order, params IEnumerable<Node> content) =>
        new Node(name).Scaled(1 / View.UnitsPerWorld).With(new Canvas(order)).With(content);

    static Node Finger() => new Node("finger").With(FingerAnim.Create(FINGER_ORDER)).Hidden();
}
