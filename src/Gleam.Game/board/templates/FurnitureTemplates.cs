/*
 * Builds the fixed parts as trees of bodies, colliders and pictures around the component that runs
 * each one. The bell is a hinged body with a second one, the clapper, hinged to it; the ball
 * machine is a static body around a kinematic rotor; the spin bar is a single kinematic body with
 * box pieces. What is inside the machine uses the Display layer, the outer shapes use Furniture,
 * and the clapper uses Bell. The bell's clips reach their nodes by name, so names in BELL_CLIPS
 * and Bell must change together.
 */
using static Gleam.Game.Parts;

namespace Gleam.Game;

/// <summary>The parts that stay where the level puts them: bell, ball machine, spin bar and the bunting that collects acorns.</summary>
static class FurnitureTemplates
{
    const int DRUM_STAVES = 12;
    const float DRUM_RADIUS = 0.4f;
    const float STAVE_THICKNESS = 0.3f;
    const int PADDLES = 3;
    /// <summary>
    /// Shorter than DRUM_RADIUS, which leaves a gap of 0.03 between the paddle tips and the drum's
    /// wall.
    /// </summary>
    const float PADDLE_LENGTH = 0.37f;
    const float DISPLAY_BALL_SIZE = 0.175f;
    const float BAR_THICKNESS = 0.5f;

    static readonly Vector2 BELL_PIVOT = new(0, 0.38f);
    static readonly Vector2 CLAPPER_PIVOT = new(0, 0.05f);
    static readonly Vector2 CLAPPER_ARM = new(0, 0.26f);

    static readonly Clip[] BELL_CLIPS =
    [
        BellClip("hit", 0.45f, shine: [(0, 0.7f), (1, 0, Ease.Out)], chime: Curve.Between(0.9f, 0))
            .Scale("shell", [(0, 1), (0.2f, 1.16f), (0.5f, 0.94f), (1, 1)], [(0, 1), (0.2f, 0.92f), (0.5f, 1.05f), (1, 1)])
            .Scale("chime", Curve.Between(1, 2.1f, Ease.Out)),
        BellClip("idle1", 0.9f, shine: Curve.Swing(0, 0.3f), chime: Curve.Constant(0)),
        BellClip("idle2", 0.9f, shine: Curve.Swing(0, 0.15f, times: 2), chime: Curve.Constant(0))
            .Scale("shell", Curve.Swing(1, 1.05f, times: 2)),
    ];

    public static Node Bell()
    {
        // Kept in a variable because the clapper's hinge must connect to this same body.
        var body = new Body { Mass = 3, AngularDamping = 2.5f };
        return new Node("bell")
            .With(body)
            .With(new CircleCollider { Radius = RADIUS, Layer = BoardLayers.Furniture, Friction = 0.05f })
            .With(new Hinge { Anchor = BELL_PIVOT, MaxSwing = 28 })
            .With(new Animator(BELL_CLIPS))
            .With(new QX_Bell())
            .With(
                Unlit(Light("chime", "particles/ring", QX_StaticRules.DRAW_ORDER_BALLS)),
                Picture("inside", "bell/inside"),
                Clapper(body),
                Picture("shell", "bell/body").With(Unlit(Light("shine", "bell/body", QX_StaticRules.DRAW_ORDER_BALLS))),
                Picture("icon_pos", "icons/bell").Scaled(0.5f).Hidden());
    }

    public static Node BallMachine()
    {
        // Drum, rotor and shell take three consecutive draw orders, so the rotor shows between the
        // other two.
        const int order = QX_StaticRules.DRAW_ORDER_BALL_MACHINE;
        // The rotor has its own body, so it can turn with its paddles while the staves stay with
        // the static machine. The same node is also handed to the component as spin_obj.
        var rotor = Picture("rotor", "machine/rotor", order).With(new Body { Kind = BodyKind.Kinematic }).With(Spokes(PADDLES, Paddle));
        return new Node("ball_machine")
            .With(new Body { Kind = BodyKind.Static })
            .With(new CircleCollider { Radius = RADIUS, Layer = BoardLayers.Furniture })
            .With(new QX_BallMachine { ball_template = DisplayBall, balls_sprites = BoardArt.Balls(), spin_obj = rotor })
            .With(
                Picture("drum", "machine/drum", order - 1).With(Spokes(DRUM_STAVES, Stave)),
                rotor,
                Picture("sprite", "machine/shell", order + 1));
    }

    /// <summary>
    /// Nothing here spreads the pieces out; they are all created at the centre. The left cap is
    /// mirrored on its picture, which keeps the negative scale off the node with the collider.
    /// </summary>
    public static Node SpinBar() => new Node("spin_bar").With(new Body { Kind = BodyKind.Kinematic }).With(new QX_SpinBar()).With(
        Picture("b", "spinner/mount"),
        BarPiece("lf", BAR_THICKNESS, Picture("beam", "spinner/beam").Scaled(1.02f, 1)),
        BarPiece("rf", BAR_THICKNESS, Picture("beam", "spinner/beam").Scaled(1.02f, 1)),
        BarPiece("l", BAR_THICKNESS, Picture("cap", "spinner/cap").Scaled(-1, 1)),
        BarPiece("r", BAR_THICKNESS, Picture("cap", "spinner/cap")),
        BarPiece("c", 0.3f, Picture("hub", "spinner/hub")));

    public static Node BringDownArea() => new Node("bring_down_area").With(new QX_BringDownArea
    {
        point_template = static () => new Node("point").With(new SpriteRenderer()),
        sprites = [BoardArt.Get("bunting/pennant_gold"), BoardArt.Get("bunting/pennant_green")],
        edge = BoardArt.Get("bunting/post"),
    });

    /// <summary>
    /// Sets the shell's scale and both lights in every bell clip, so a clip that cuts into another
    /// inherits none of these values. A shell track added by the caller comes later and takes over
    /// from the constant 1. The chime's scale is not reset, but the idle clips keep it invisible.
    /// </summary>
    static Clip BellClip(string name, float seconds, Curve shine, Curve chime) =>
        new Clip(name, seconds).Scale("shell", Curve.Constant(1)).Alpha("shine", shine).Alpha("chime", chime);

    /// <summary>
    /// Starts a light at zero alpha, so it stays dark until a clip raises it, and returns the same
    /// node for nesting.
    /// </summary>
    static Node Unlit(Node light)
    {
        light.Get<SpriteRenderer>().Alpha = 0;
        return light;
    }

    /// <summary>
    /// The clapper's centre starts at 0.05 - 0.26 = -0.21. Its anchor, 0.26 above that, then falls
    /// exactly on the bell's anchor at 0.05, so the hinge starts without a pull.
    /// </summary>
    static Node Clapper(Body bell) => Picture("ball_angel", "bell/clapper")
        .At(CLAPPER_PIVOT - CLAPPER_ARM)
        .With(new Body { Mass = 0.2f })
        .With(new CircleCollider { Radius = 0.2f, Layer = BoardLayers.Bell })
        .With(new Hinge { ConnectedBody = bell, Anchor = CLAPPER_ARM, ConnectedAnchor = CLAPPER_PIVOT, MaxSwing = 26 });

    static Node DisplayBall() => Picture("ball", BoardArt.Ball(1))
        .Scaled(DISPLAY_BALL_SIZE)
        .With(new Body { Mass = 0.1f })
        .With(new CircleCollider { Radius = RADIUS, Layer = BoardLayers.Display, Friction = 0.1f, Bounciness = 0.2f });

    /// <summary>Copies of a collider, turned evenly around the centre.</summary>
    static IEnumerable<Node> Spokes(int count, Func<BoxCollider> collider) =>
        Enumerable.Range(0, count).Select(i => new Node("spoke").Rotated(360f * i / count).With(collider()));

    /// <summary>
    /// Shifted by half its length, the paddle reaches from the rotor's centre outwards, and turning
    /// the spoke swings it around that end.
    /// </summary>
    static BoxCollider Paddle() =>
        new() { Size = new Vector2(0.04f, PADDLE_LENGTH), Offset = new Vector2(0, PADDLE_LENGTH / 2), Layer = BoardLayers.Display };

    /// <summary>
    /// Each stave covers 0.4 to 0.7 from the centre. Twelve of them need a width of about 0.375 at
    /// the outer edge to meet, so 0.4 makes neighbours overlap and closes the ring.
    /// </summary>
    static BoxCollider Stave() => new()
    {
        Size = new Vector2(DRUM_RADIUS, STAVE_THICKNESS),
        Offset = new Vector2(0, DRUM_RADIUS + STAVE_THICKNESS / 2),
        Layer = BoardLayers.Display,
    };

    static Node BarPiece(string name, float width, Node picture) =>
        new Node(name).With(new BoxCollider { Size = new Vector2(width, BAR_THICKNESS), Layer = BoardLayers.Furniture }).With(picture);
}
