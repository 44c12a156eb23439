using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using SimulatedBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Gleam.Engine;

/// <summary>
/// Hands its node's position and rotation over to the simulation. Writing either of them moves the body there.
/// </summary>
public sealed class Body : Component
{
    /// <summary>A body without a collider resists turning like a disc of this radius.</summary>
    private const float BareRadius = 0.25f;

    private PhysicsWorld? joined;
    private Vector2 velocity;
    private float angularVelocity;
    private Vector2 force;
    private float? rotationTarget;
    private Vector2 knownPosition;
    private float knownRotation;
    private bool massIsStale;
    private bool wasAwake;

    public BodyKind Kind
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            if (value == BodyKind.Static) (velocity, angularVelocity) = (Vector2.Zero, 0);
            if (Simulated is null) return;
            PhysicsWorld.WakeTouching(Simulated);
            Simulated.BodyType = value.ToAether();
            massIsStale = true;
        }
    }

    /// <summary>The mass, which stays the same however large the colliders are.</summary>
    public float Mass
    {
        get;
        set => (field, massIsStale) = (value, true);
    } = 1;

    public float LinearDamping { get; set; } = 0.1f;

    public float AngularDamping { get; set; } = 2;

    public float GravityScale { get; set; } = 1;

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => Simulated?.LinearVelocity.ToEngine() ?? velocity;
        set
        {
            if (Kind == BodyKind.Static) return;
            velocity = value;
            Simulated?.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, anticlockwise.</summary>
    public float AngularVelocity
    {
        get => Simulated is null ? angularVelocity : float.RadiansToDegrees(Simulated.AngularVelocity);
        set
        {
            if (Kind == BodyKind.Static) return;
            angularVelocity = value;
            Simulated?.AngularVelocity = float.DegreesToRadians(value);
        }
    }

    public bool IsSleeping => Simulated is { Awake: false };

    /// <summary>The simulation's side of this body: there from the first step after enabling until it is disabled.</summary>
    internal SimulatedBody? Simulated { get; private set; }

    /// <summary>How many other bodies lie above this one in the tree.</summary>
    internal int Nesting { get; private set; }

    /// <summary>Pushes the body's centre throughout the next step.</summary>
    public void AddForce(Vector2 push) => force += push;

    /// <summary>Turns the body to an angle in the course of the next step, so that it shoves what lies in its way.</summary>
    public void MoveRotation(float degrees) => rotationTarget = degrees;

    protected internal override void OnEnable()
    {
        joined = PhysicsWorld.Current;
        joined.Bodies.Add(this);
    }

    protected internal override void OnDisable()
    {
        if (joined is null) return;
        if (Simulated is not null) LeaveSimulation(joined, Simulated);
        (force, rotationTarget) = (Vector2.Zero, null);
        joined.Bodies.Remove(this);
        joined = null;
    }

    protected internal override void OnCloned() => (joined, Simulated) = (null, null);

    /// <summary>The nearest enabled body on the node or above it.</summary>
    internal static Body? Above(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Find<Body>() is { joined: not null } body) return body;
        }

        return null;
    }

    internal void OnShapesChanged()
    {
        massIsStale = true;
        if (Kind == BodyKind.Dynamic) Simulated?.Awake = true;
    }

    /// <summary>Brings the simulation up to date with the node.</summary>
    internal void Push(PhysicsWorld world)
    {
        Vector2 position = Node.Position;
        float rotation = Node.Rotation;
        if (Simulated is null) JoinSimulation(world, position, rotation);
        else if (position != knownPosition) Teleport(world, Simulated, position, rotation);
        else if (rotation != knownRotation) TurnInPlace(Simulated, rotation);
        (knownPosition, knownRotation) = (position, rotation);
    }

    internal void BeginStep(Vector2 gravity)
    {
        SimulatedBody body = Simulated!;
        if (massIsStale) SpreadMass(body);
        body.LinearDamping = LinearDamping;
        body.AngularDamping = AngularDamping;

        // The library forgets a force after one substep, so the whole step's worth goes in as an impulse.
        if (body.Awake) force += gravity * Mass * (GravityScale - 1);
        if (force != Vector2.Zero) body.ApplyLinearImpulse((force * PhysicsWorld.FixedStep).ToAether());
        if (rotationTarget is { } target)
        {
            AngularVelocity = MathF.IEEERemainder(target - knownRotation, 360) / PhysicsWorld.FixedStep;
        }

        wasAwake = body.Awake;
    }

    /// <summary>Writes the outcome of a step to the node.</summary>
    internal void EndStep()
    {
        SimulatedBody body = Simulated!;
        if (rotationTarget is not null) body.AngularVelocity = 0;
        (force, rotationTarget) = (Vector2.Zero, null);

        // A nested body that rests must still be put back after the body above it has moved.
        bool mayHaveMoved = wasAwake || body.Awake || Nesting > 0;
        if (Kind == BodyKind.Static || !mayHaveMoved) return;

        Node.Position = body.Position.ToEngine();
        Node.Rotation = float.RadiansToDegrees(body.Rotation);
        (knownPosition, knownRotation) = (Node.Position, Node.Rotation);
    }

    private void JoinSimulation(PhysicsWorld world, Vector2 position, float rotation)
    {
        Simulated = world.Simulation.CreateBody(position.ToAether(), float.DegreesToRadians(rotation), Kind.ToAether());
        (Velocity, AngularVelocity) = (velocity, angularVelocity);
        massIsStale = true;

        // Colliders that were here before the body have been counted as scenery until now.
        foreach (Collider collider in Node.GetAllInChildren<Collider>()) collider.Release();

        Nesting = 0;
        for (Body? outer = Above(Node.Parent); outer is not null; outer = Above(outer.Node.Parent)) Nesting++;
    }

    private void LeaveSimulation(PhysicsWorld world, SimulatedBody body)
    {
        (velocity, angularVelocity) = (Velocity, AngularVelocity);
        foreach (Hinge hinge in world.Hinges)
        {
            if (hinge.Holds(this)) hinge.Release();
        }

        foreach (Collider collider in world.Colliders)
        {
            if (collider.IsCarriedBy(this)) collider.Release();
        }

        world.Simulation.Remove(body);
        Simulated = null;
    }

    private void Teleport(PhysicsWorld world, SimulatedBody body, Vector2 position, float rotation)
    {
        SetPose(body, position, rotation);
        Disturb(body);
        if (body.JointList is null) return;

        // A pin to the world goes along with the body instead of snapping it back.
        foreach (Hinge hinge in world.Hinges)
        {
            if (hinge.PinsToWorld(this)) hinge.Release();
        }
    }

    // Turning a ball disturbs nothing, and one that is turned in every frame would keep its whole pile awake.
    private void TurnInPlace(SimulatedBody body, float rotation)
    {
        SetPose(body, body.Position.ToEngine(), rotation);
        bool isBall = body.JointList is null && body.FixtureList is [{ Shape: CircleShape { Position: { X: 0, Y: 0 } } }];
        if (!isBall) Disturb(body);
    }

    private void Disturb(SimulatedBody body)
    {
        if (Kind == BodyKind.Dynamic) body.Awake = true;
        PhysicsWorld.WakeTouching(body);
    }

    private static void SetPose(SimulatedBody body, Vector2 position, float rotation)
    {
        var target = position.ToAether();
        body.SetTransformIgnoreContacts(ref target, float.DegreesToRadians(rotation));
    }

    private void SpreadMass(SimulatedBody body)
    {
        massIsStale = false;
        if (Kind != BodyKind.Dynamic) return;

        float area = 0;
        foreach (Fixture fixture in body.FixtureList) area += fixture.Shape.MassData.Area;
        foreach (Fixture fixture in body.FixtureList) fixture.Shape.Density = Mass / area;
        body.ResetMassData();
        if (area > 0) return;

        body.Mass = Mass;
        body.Inertia = Mass * BareRadius * BareRadius / 2;
    }
}
