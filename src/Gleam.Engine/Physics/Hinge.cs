using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Gleam.Engine;

/// <summary>Pins a point of its node's <see cref="Body"/> to a point of another body, or to the spot where it stands.</summary>
public sealed class Hinge : Component
{
    private PhysicsWorld? joined;
    private Body? ownBody;
    private RevoluteJoint? joint;

    /// <summary>The other body; null pins the anchor to the world.</summary>
    public Body? ConnectedBody { get; set => Change(ref field, value); }

    /// <summary>The pivot in this node's local units.</summary>
    public Vector2 Anchor { get; set => Change(ref field, value); }

    /// <summary>The pivot in the local units of the connected body's node.</summary>
    public Vector2 ConnectedAnchor { get; set => Change(ref field, value); }

    /// <summary>How many degrees the body may swing either way from its pose when tied; null lets it turn freely.</summary>
    public float? MaxSwing { get; set => Change(ref field, value); }

    protected internal override void OnEnable()
    {
        joined = PhysicsWorld.Current;
        joined.Hinges.Add(this);
    }

    protected internal override void OnDisable()
    {
        Release();
        joined?.Hinges.Remove(this);
        joined = null;
    }

    protected internal override void OnCloned() => (joined, ownBody, joint) = (null, null, null);

    /// <summary>Ties the joint as soon as both of its bodies are in the simulation.</summary>
    internal void Push(PhysicsWorld world)
    {
        if (joint is not null) return;
        ownBody = Body.Above(Node);
        if (ownBody?.Simulated is not { } own) return;
        if ((ConnectedBody is null ? world.Scenery : ConnectedBody.Simulated) is not { } other) return;

        var anchor = Placement.Of(Node, ownBody).Apply(Anchor).ToAether();
        var otherAnchor = ConnectedBody is null
            ? own.GetWorldPoint(anchor)
            : (ConnectedAnchor * ConnectedBody.Node.WorldScale).ToAether();

        // Hanging from the scenery must not stop a body from colliding with it.
        joint = new RevoluteJoint(own, other, anchor, otherAnchor) { CollideConnected = ConnectedBody is null };
        if (MaxSwing is { } swing)
        {
            joint.LimitEnabled = true;
            joint.SetLimits(-float.DegreesToRadians(swing), float.DegreesToRadians(swing));
        }

        world.Simulation.Add(joint);
    }

    internal bool Holds(Body body) => ownBody == body || ConnectedBody == body;

    internal bool PinsToWorld(Body body) => ownBody == body && ConnectedBody is null;

    internal void Release()
    {
        if (joint is not null) joined?.Simulation.Remove(joint);
        joint = null;
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        Release();
    }
}
