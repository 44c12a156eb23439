using System.Diagnostics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using SimulatedBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Gleam.Engine;

/// <summary>
/// The simulation of one run. Bodies, colliders and hinges only record what is asked of them; the world catches up
/// with them before it steps or answers a query, so they can be set up in any order.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>The seconds that one <see cref="Step"/> simulates.</summary>
    public const float FixedStep = Time.FixedDelta;

    // A deep pile that is solved once per step creeps for ever. Short substeps let it sleep, and keep fast balls
    // from passing through thin links without the cost of continuous collision detection.
    private const int Substeps = 3;
    private const int VelocityIterations = 5;
    private const int PositionIterations = 2;
    private const int LayerCount = 31;

    private static readonly RunLocal<PhysicsWorld> Instance = new(() => new PhysicsWorld());

    private readonly int[] layersIgnoredBy = new int[LayerCount];

    // The library's settings are shared by all runs, so this is the only place that may write one. Its chain shapes
    // share scratch space between threads as well, which is why no collider uses them.
    static PhysicsWorld() => Settings.ContinuousPhysics = false;

    private PhysicsWorld() => Scenery = Simulation.CreateBody();

    public static PhysicsWorld Current => Instance.Value;

    /// <summary>World units per second squared.</summary>
    public Vector2 Gravity
    {
        get => Simulation.Gravity.ToEngine();
        set => Simulation.Gravity = value.ToAether();
    }

    /// <summary>Whether the run steps the simulation once per frame. While off, only <see cref="Step"/> moves it.</summary>
    public bool AutoStep { get; set; } = true;

    /// <summary>The real time that the physics library alone has taken so far, for the benchmark.</summary>
    public TimeSpan SolverTime { get; private set; }

    internal World Simulation { get; } = new(new Vector2(0, -9.81f).ToAether());

    /// <summary>Carries every collider that has no body.</summary>
    internal SimulatedBody Scenery { get; }

    internal List<Body> Bodies { get; } = [];

    internal List<Collider> Colliders { get; } = [];

    internal List<Hinge> Hinges { get; } = [];

    /// <summary>Says whether colliders of two layers meet. At first every layer meets every layer.</summary>
    public void SetLayersCollide(int first, int second, bool collide)
    {
        bool collides = (LayersMetBy(first) & (1 << second)) != 0;
        if (collides == collide) return;

        layersIgnoredBy[first] ^= 1 << second;
        if (first != second) layersIgnoredBy[second] ^= 1 << first;
        foreach (Collider collider in Colliders) collider.Release();
    }

    public void Step()
    {
        if (Bodies.Count == 0) return;
        CatchUp();
        foreach (Body body in Bodies) body.BeginStep(Gravity);

        var iterations = new SolverIterations { VelocityIterations = VelocityIterations, PositionIterations = PositionIterations };
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < Substeps; i++) Simulation.Step(FixedStep / Substeps, ref iterations);
        SolverTime += Stopwatch.GetElapsedTime(start);

        MoveNodes();
    }

    /// <summary>True when the line starts in or crosses a collider on a layer of the mask (bit n stands for layer n).</summary>
    public bool Linecast(Vector2 from, Vector2 to, int layerMask)
    {
        CatchUp();
        var input = new RayCastInput { Point1 = from.ToAether(), Point2 = to.ToAether(), MaxFraction = 1 };
        var bounds = new AABB(Vector2.Min(from, to).ToAether(), Vector2.Max(from, to).ToAether());

        bool hit = false;
        Simulation.QueryAABB(fixture =>
        {
            bool isWanted = ((int)fixture.CollisionCategories & layerMask) != 0;
            hit = isWanted && (fixture.TestPoint(ref input.Point1) || fixture.RayCast(out _, ref input, childIndex: 0));
            return !hit;
        }, ref bounds);
        return hit;
    }

    /// <summary>The run's own step, which comes before every component's.</summary>
    internal void StepFrame()
    {
        if (AutoStep && Time.Delta > 0) Step();
    }

    internal int LayersMetBy(int layer) => ~layersIgnoredBy[layer] & int.MaxValue;

    /// <summary>Wakes whatever leans on a body, so that nothing stays asleep in mid-air when the body goes.</summary>
    internal static void WakeTouching(SimulatedBody body)
    {
        for (ContactEdge? edge = body.ContactList; edge is not null; edge = edge.Next)
        {
            if (edge.Other.BodyType == BodyType.Dynamic) edge.Other.Awake = true;
        }
    }

    private void CatchUp()
    {
        foreach (Body body in Bodies) body.Push(this);
        foreach (Collider collider in Colliders) collider.Push(this);
        foreach (Hinge hinge in Hinges) hinge.Push(this);
    }

    // Outer bodies go first, because moving a node drags the nodes below it along.
    private void MoveNodes()
    {
        for (int nesting = 0, deepest = 0; nesting <= deepest; nesting++)
        {
            foreach (Body body in Bodies)
            {
                deepest = Math.Max(deepest, body.Nesting);
                if (body.Nesting == nesting) body.EndStep();
            }
        }
    }
}
