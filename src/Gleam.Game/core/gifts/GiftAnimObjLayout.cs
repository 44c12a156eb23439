/*
 * Assembles the gift that GiftAnimObj drives and defines its pop, open, shake and hop clips. One
 * set of nodes serves boxes and chests: SetGraphic leaves the lid pieces that a look lacks without
 * a sprite, while the clips move every hinge regardless. Clips find nodes by name, and each lays
 * its own tracks over the resting pose from AtRest.
 */
namespace Gleam.Game;

/// <summary>The pieces of a gift and their clips, in world units.</summary>
static class GiftAnimObjLayout
{
    public const string POP_CLIP = "gift_pop_animation";
    public const string OPEN_CLIP = "gift_open_animation";
    public const string SHAKE_CLIP = "gift_idle1_animation";
    public const string HOP_CLIP = "gift_idle2_animation";

    /// <summary>The height at which lids meet their bases.</summary>
    const float RIM = 1.1f;

    /// <summary>
    /// Width and height have separate curves that pull against each other: at 0.45 the body is 0.85
    /// wide and 1.25 high, which reads as a stretch.
    /// </summary>
    static readonly Clip pop = AtRest(POP_CLIP, 0.5f)
        .Scale("body", [(0, 0), (0.45f, 0.85f, Ease.Out), (0.7f, 1.12f), (1, 1)], [(0, 0), (0.45f, 1.25f, Ease.Out), (0.7f, 0.9f), (1, 1)]);

    static readonly Clip shake = AtRest(SHAKE_CLIP, 0.8f)
        .Rotation("body", [(0, 0), (0.15f, 7), (0.35f, -7), (0.55f, 5), (0.75f, -3), (1, 0)])
        .Y("lids", [(0.1f, 0), (0.25f, 0.09f), (0.4f, 0), (0.55f, 0.06f), (0.7f, 0)]);

    /// <summary>
    /// The lids are children of the body, so their lift adds to its jump. It peaks at 0.58, after
    /// the body's peak at 0.44, so the lid seems to lag behind.
    /// </summary>
    static readonly Clip hop = AtRest(HOP_CLIP, 0.7f)
        .Scale("body", [(0, 1), (0.16f, 1.14f), (0.36f, 0.92f), (0.62f, 1), (0.76f, 1.1f), (1, 1)],
            [(0, 1), (0.16f, 0.82f), (0.36f, 1.12f), (0.62f, 1), (0.76f, 0.88f), (1, 1)])
        .Y("body", [(0.2f, 0), (0.44f, 0.36f, Ease.Out), (0.68f, 0, Ease.In)])
        .Y("lids", [(0.36f, 0), (0.58f, 0.16f), (0.76f, 0)]);

    /// <summary>
    /// Holds both ways of opening. A box lid is thrown aside, falls and bounces once between 0.85
    /// and 1; a chest lid folds flat by 0.3 while the open lid rises from 0.26. The first frame
    /// must show a closed gift, since ShowAt poses the gift with it and PlayCloseAnim runs the clip
    /// backwards.
    /// </summary>
    static readonly Clip open = AtRest(OPEN_CLIP, 0.6f)
        .Scale("body", [(0, 1), (0.16f, 1.14f), (0.38f, 0.94f), (0.65f, 1.03f), (1, 1)],
            [(0, 1), (0.16f, 0.8f), (0.38f, 1.12f), (0.65f, 0.97f), (1, 1)])
        .Move("box_hinge", [(0.16f, 0), (0.85f, 1.5f)],
            [(0.16f, RIM), (0.5f, 2.3f, Ease.Out), (0.85f, 0.85f, Ease.In), (0.92f, 0.95f), (1, 0.85f)])
        .Rotation("box_hinge", [(0.16f, 0), (0.85f, -58)])
        .Scale("box_hinge", [(0.16f, 1), (0.85f, 0.85f)])
        .Scale("chest_hinge", Curve.Constant(1), [(0.16f, 1), (0.3f, 0, Ease.In)])
        .Scale("open_hinge", Curve.Constant(1), [(0.26f, 0), (0.6f, 1, Ease.OutBack)])
        .Scale("light", [(0.2f, 0), (0.6f, 1, Ease.Out)]);

    public static Node Build()
    {
        var rays = new SpriteRenderer(Art.Get("common/rays"), 0) { Color = Palette.Yellow.Main, Size = new Vector2(4.6f) };
        var glow = new SpriteRenderer(Art.Get("common/glow"), 2) { Color = Palette.Yellow.Light, Size = new Vector2(3, 2.4f) };

        // Sorting orders, not the order of children, set the depth: rays 0, open lid 1, glow 2,
        // base 3, closed lids 4. The glow thus shines in front of the open lid but behind the
        // base.
        var body = new Node("body").With(
            new Node("light").At(0, RIM + 0.3f).Scaled(0).With(
                new Node("rays").With(rays).With(Animator.Playing(Motions.SlowTurn)),
                new Node("glow").With(glow)),
            Hinge("open_hinge", Piece("open_lid", 1)).Scaled(1, 0),
            Piece("base", 3),
            new Node("lids").With(
                Hinge("box_hinge", Piece("box_lid", 4)),
                Hinge("chest_hinge", Piece("chest_lid", 4))));

        var gift = new Node("gift_anim_obj").With(new Animator(pop, open, shake, hop)).With(body);
        // The pieces are built without sprites, so a first look is set here; ShowAt replaces it.
        gift.Add<GiftAnimObj>().SetGraphic(GiftLooks.Ids.First());
        return gift;
    }

    static Node Piece(string name, int sorting_order) => new Node(name).With(new SpriteRenderer(null, sorting_order));

    /// <summary>
    /// Puts the pivot at the rim and shifts the lid back by as much: 1.1 - 1.1 = 0, so a resting
    /// lid keeps its place but turns and scales about the rim.
    /// </summary>
    static Node Hinge(string name, Node lid) => new Node(name).At(0, RIM).With(lid.At(0, -RIM));

    /// <summary>Every clip starts from the closed gift, so that one may cut into another.</summary>
    static Clip AtRest(string name, float length) => new Clip(name, length)
        .Track("body", (node, _) => node.At(0, 0).Scaled(1).Rotated(0))
        .Track("lids", (node, _) => node.At(0, 0))
        .Track("box_hinge", (node, _) => node.At(0, RIM).Scaled(1).Rotated(0))
        .Track("chest_hinge", (node, _) => node.Scaled(1))
        .Track("open_hinge", (node, _) => node.Scaled(1, 0))
        .Track("light", (node, _) => node.Scaled(0));
}
