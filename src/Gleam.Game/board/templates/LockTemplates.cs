/*
 * Builds the node trees of the two padlocks and of the chain. Lock and ObjectLock both start from
 * Padlock, which supplies the heavy hinged body with its flashing shackle and casing, and then lay
 * their own face over it. Chain returns a plain node whose QX_Chain is handed two sprite sets and
 * two delegates, which build a link or an end afresh when called.
 */
using static Gleam.Game.Parts;

namespace Gleam.Game;

/// <summary>Padlocks, and the chains that they hold.</summary>
static class LockTemplates
{
    /// <summary>Several times a ball's, so that a pile neither stretches a chain nor slips through it.</summary>
    const float HEAVY = 5;

    const float MAX_SWING = 16;

    static readonly Vector2 HANGING_POINT = new(0, 0.25f);
    /// <summary>
    /// The node top_anchor sits here and its picture at the negative of this, so the offsets cancel
    /// at rest and turning the node swings the shackle about this point.
    /// </summary>
    static readonly Vector2 SHACKLE_PIVOT = new(0.24f, 0.19f);
    static readonly Vector2 LINK_SIZE = new(0.5f, 0.32f);

    public static Node Lock()
    {
        // The three lists below share an index: 0 is the keyhole with the golden shackle and a
        // clear count, and casing i stands at i + 1, so they must stay in step.
        var casings = BoardArt.SpecialColors("locks");
        var padlock = new QX_Lock
        {
            main_sprites = [BoardArt.Get("locks/keyhole"), .. casings],
            top_sprites = [BoardArt.Get("locks/shackle_gold"), .. casings.Select(_ => BoardArt.Get("locks/shackle"))],
            text_colors = [Color.Clear, .. Palette.Balls.Take(casings.Count).Select(hue => hue.Rim)],
        };
        return Padlock("lock", padlock, casings[0]).With(Count(width: 112, size: 62, Color.White).At(0, -0.195f));
    }

    public static Node ObjectLock() => Padlock("object_lock", new QX_ObjectLock(), BoardArt.Get("locks/object")).With(
        Picture("icon", Art.Get("common/star")).Scaled(0.28f).At(-0.185f, -0.145f),
        Count(width: 66, size: 56, Palette.Ink).At(0.175f, -0.145f));

    public static Node Chain() => new Node("chain").With(new QX_Chain
    {
        chain_sprites = [BoardArt.Get("chains/link_side"), BoardArt.Get("chains/link_face")],
        golden_chain_sprites = [BoardArt.Get("chains/golden_link_side"), BoardArt.Get("chains/golden_link_face")],
        part_template = static () => ChainPiece("link", BodyKind.Dynamic).With(Flashing("sprite", BoardArt.Get("chains/link_face"))),
        edge_template = static () => ChainPiece("end", BodyKind.Kinematic).With(Picture("sprite", "chains/anchor")),
    });

    static Node Padlock(string name, QX_Lock padlock, Sprite casing) => new Node(name)
        .With(new Body { Mass = HEAVY, AngularDamping = 1.5f })
        .With(new CircleCollider { Radius = RADIUS, Layer = BoardLayers.Locks, Friction = 0.05f })
        .With(new Hinge { Anchor = HANGING_POINT, MaxSwing = MAX_SWING })
        .With(padlock)
        .With(
            new Node("top_anchor").At(SHACKLE_PIVOT).With(
                Flashing("top", BoardArt.Get("locks/shackle"), "top_addative").At(-SHACKLE_PIVOT)),
            Flashing("bottom", casing, "bottom_addative"));

    /// <summary>
    /// Width and text size are in view units: the scale turns a width of 112 into 112 /
    /// View.UnitsPerWorld in the world.
    /// </summary>
    static Node Count(float width, float size, Color color) => new Node("count_text")
        .With(new Label("", TextStyles.Plain(size, color)) { FollowsCanvas = false })
        .Sized(width, 0)
        .Scaled(1 / View.UnitsPerWorld);

    /// <summary>
    /// Links are dynamic and ends kinematic, so forces move the links but not the ends.
    /// </summary>
    static Node ChainPiece(string name, BodyKind kind) =>
        new Node(name).With(new Body { Kind = kind, Mass = HEAVY, LinearDamping = 0.6f }).With(new BoxCollider { Size = LINK_SIZE });
}
