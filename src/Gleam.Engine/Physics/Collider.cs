using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Gleam.Engine;

/// <summary>
/// A solid shape, measured in its node's local units. It belongs to the nearest <see cref="Body"/> up the tree;
/// without one it is part of the fixed scenery.
/// </summary>
public abstract class Collider : Component
{
    private PhysicsWorld? joined;
    private Attachment? attachment;

    /// <summary>The collision layer, 0 to 30: see <see cref="PhysicsWorld.SetLayersCollide"/>.</summary>
    public int Layer { get; set => Change(ref field, value); }

    public Vector2 Offset { get; set => Change(ref field, value); }

    public float Friction { get; set => Change(ref field, value); } = 0.4f;

    public float Bounciness { get; set => Change(ref field, value); }

    /// <summary>Tests a world point against the shape, whether or not the collider is switched on.</summary>
    public bool Contains(Vector2 worldPoint) => ContainsLocal(Node.ToLocal(worldPoint) - Offset);

    protected internal override void OnEnable()
    {
        joined = PhysicsWorld.Current;
        joined.Colliders.Add(this);
    }

    protected internal override void OnDisable()
    {
        Release();
        joined?.Colliders.Remove(this);
        joined = null;
    }

    protected internal override void OnCloned() => (joined, attachment) = (null, null);

    private protected abstract bool ContainsLocal(Vector2 point);

    private protected abstract IEnumerable<Shape> CreateShapes(Placement placement);

    private protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;
        setting = value;
        Release();
    }

    /// <summary>Builds the simulated shapes, or builds them anew when the node was scaled or moved on its body.</summary>
    internal void Push(PhysicsWorld world)
    {
        if (attachment is { } current && current.Placement.IsCloseTo(Placement.Of(Node, current.Carrier))) return;
        Release();

        Body? carrier = Body.Above(Node);
        var placement = Placement.Of(Node, carrier);
        var fixtures = new List<Fixture>();
        foreach (Shape shape in CreateShapes(placement))
        {
            Fixture fixture = (carrier?.Simulated ?? world.Scenery).CreateFixture(shape);
            fixture.Friction = Friction;
            fixture.Restitution = Bounciness;
            fixture.CollisionCategories = (Category)(1 << Layer);
            fixture.CollidesWith = (Category)world.LayersMetBy(Layer);
            fixtures.Add(fixture);
        }

        attachment = new Attachment(carrier, placement, fixtures);
        carrier?.OnShapesChanged();
    }

    /// <summary>Takes the shapes out of the simulation; an enabled collider builds them again before the next step.</summary>
    internal void Release()
    {
        if (attachment is null) return;
        foreach (Fixture fixture in attachment.Fixtures)
        {
            PhysicsWorld.WakeTouching(fixture.Body);
            fixture.Body.Remove(fixture);
        }

        attachment.Carrier?.OnShapesChanged();
        attachment = null;
    }

    internal bool IsCarriedBy(Body body) => attachment?.Carrier == body;

    /// <summary>The shape of a convex outline, or null when it is too thin to simulate.</summary>
    private protected Shape? CreateConvexShape(Placement placement, params ReadOnlySpan<Vector2> corners)
    {
        const float MinimumArea = 1e-6f;

        var vertices = new nkast.Aether.Physics2D.Common.Vertices(corners.Length);
        foreach (Vector2 corner in corners) vertices.Add(placement.Apply(corner + Offset).ToAether());
        return vertices.GetArea() > MinimumArea ? new PolygonShape(vertices, density: 1) : null;
    }

    private sealed record Attachment(Body? Carrier, Placement Placement, List<Fixture> Fixtures);
}
