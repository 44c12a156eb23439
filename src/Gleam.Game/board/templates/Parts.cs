namespace Gleam.Game;

/// <summary>The small pieces that the board's templates are put together from.</summary>
static class Parts
{
    /// <summary>Every round object is one unit across at scale 1, so its world scale is its diameter.</summary>
    public const float RADIUS = 0.5f;

    /// <summary>A round body that falls and rolls with the pile.</summary>
    public static Node Loose(string name, QX_Object behaviour) =>
        new Node(name).With(new Body()).With(new CircleCollider { Radius = RADIUS, Layer = BoardLayers.Loose }).With(behaviour);

    /// <summary>Holds pictures the right way up on a rolling body.</summary>
    public static Node Standing(params Node[] pictures) => new Node("upright").With(new Upright()).With(pictures);

    public static Node Picture(string name, string picture, int order = QX_StaticRules.DRAW_ORDER_BALLS) =>
        Picture(name, BoardArt.Get(picture), order);

    public static Node Picture(string name, Sprite sprite, int order = QX_StaticRules.DRAW_ORDER_BALLS) =>
        new Node(name).With(new SpriteRenderer(sprite, order));

    /// <summary>A picture that adds its light to what lies behind it.</summary>
    public static Node Light(string name, string picture, int order) => Light(name, BoardArt.Get(picture), order);

    public static Node Light(string name, Sprite sprite, int order) =>
        new Node(name).With(new SpriteRenderer(sprite, order) { Additive = true });

    /// <summary>A picture with a twin in light over it, which its class shows to make it flash.</summary>
    public static Node Flashing(string name, Sprite sprite, string twin = "addative") =>
        Picture(name, sprite).With(Light(twin, sprite, QX_StaticRules.DRAW_ORDER_BALLS + 1).Hidden());

    /// <summary>Particle systems on one node, drawn first to last.</summary>
    public static Node Particles(string name, int order, params ParticleStyle[] layers)
    {
        var node = new Node(name);
        foreach (var layer in layers) node.Add(new ParticleSystem(layer, order));
        return node;
    }
}
