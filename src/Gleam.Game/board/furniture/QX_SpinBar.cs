namespace Gleam.Game;

/// <summary>A rigid bar that the controller turns about its middle.</summary>
public sealed class QX_SpinBar : Component
{
    const float THICKNESS = 0.75f;
    const float DEFAULT_SPEED = 20;

    /// <summary>Degrees per second.</summary>
    public float speed = DEFAULT_SPEED;

    public Body body => field ??= Node.Get<Body>();

    Node Back => field ??= Node.Require("b");

    public void Create(Vector2 start_pos, Vector2 end_pos)
    {
        speed = DEFAULT_SPEED;
        float height = Node.GetInChildren<BoxCollider>().Size.Y * Node.WorldScale.Y;
        Node.LocalScale *= THICKNESS * QX_World.instance.GetBallSize() / height;

        float half_length = Vector2.Distance(start_pos, end_pos) / Node.WorldScale.X / 2;
        LayOutArm(Node.Require("r"), Node.Require("rf"), half_length, side: 1);
        LayOutArm(Node.Require("l"), Node.Require("lf"), half_length, side: -1);

        Node.Position = (start_pos + end_pos) / 2;
        Node.Rotation = (end_pos - start_pos).Angle();
        Node.SetOrder(QX_StaticRules.DRAW_ORDER_SPIN_BAR);
        Back.SetOrder(QX_StaticRules.DRAW_ORDER_SPIN_BAR_BACK);
    }

    public override void LateStep() => Back.Rotation = 0;

    static float Width(Node piece) => piece.Get<BoxCollider>().Size.X;

    /// <summary>Puts the cap at the bar's end and stretches the filler from it to the centre piece.</summary>
    /// <remarks>Both arms are measured by the left cap and the right filler, so that they come out alike.</remarks>
    void LayOutArm(Node cap, Node filler, float half_length, int side)
    {
        const float SHORTEST_FILLER = 0.05f;
        float cap_width = Width(Node.Require("l"));
        float cap_start = half_length - cap_width;
        float filler_width = Math.Max(cap_start - Width(Node.Require("c")) / 2, SHORTEST_FILLER);

        cap.LocalPosition = new Vector2(side * (cap_start + cap_width / 2), 0);
        filler.LocalPosition = new Vector2(side * (cap_start - filler_width / 2), 0);
        filler.LocalScale = new Vector2(filler_width / Width(Node.Require("rf")), 1);
    }
}
