/*
 * Exercises the physics through whole runs: piles, hinges, forces, sleep, kinematic bodies, line
 * casts and the triangles that polygons are cut into. Each test has a Run of its own, and the
 * helpers add nodes to whichever run is current and advance it frame by frame. Most tests build a
 * scene, step a fixed number of frames or until the bodies sleep, and then compare positions.
 * Scenes are seeded, so a test meets the same pile each time.
 */
namespace Gleam.Tests;

public sealed class PhysicsTests : IDisposable
{
    private const float BallRadius = 0.28f;

    /// <summary>
    /// A solid U as one closed outline: down the outer left side, along the bottom at -2, up the
    /// right, then back through the hollow. The hollow is 5.6 wide, and its floor at y 0 has a hump
    /// of 0.6 in the middle.
    /// </summary>
    private static readonly Vector2[] Well =
    [
        new(-3.5f, 12), new(-3.5f, -2), new(3.5f, -2), new(3.5f, 12), new(2.8f, 12), new(2.8f, 1), new(1.5f, 0),
        new(0.5f, 0), new(0, 0.6f), new(-0.5f, 0), new(-1, 0), new(-1.5f, 0), new(-2.8f, 1), new(-2.8f, 12),
    ];

    /// <summary>
    /// Created before the test body, as the helpers work on Run.Current and PhysicsWorld.Current.
    /// </summary>
    private readonly Run run = StartRun();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_deep_pile_falls_asleep_in_a_concave_well_and_wakes_when_a_ball_goes()
    {
        List<Body> balls = FillWell(seed: 1);
        StepUntilAsleep(balls);
        Assert.All(balls, ball => Assert.True(ball.Node.Position is { X: > -2.8f and < 2.8f, Y: > 0 and < 12 }));

        float heightBefore = balls.Max(ball => ball.Node.Position.Y);
        // Takes the bottom out of the pile. The switched-off balls then leave the list, since they
        // would never count as asleep or sink with the rest.
        foreach (Body ball in balls.Where(ball => ball.Node.Position.Y < 2)) ball.Node.SetActive(false);
        balls.RemoveAll(ball => !ball.IsRunning);
        Step(frames: 1);
        StepUntilAsleep(balls);
        Assert.True(balls.Max(ball => ball.Node.Position.Y) < heightBefore - 1);
    }

    [Fact]
    public void A_hinged_floor_holds_a_pile_until_it_is_cut()
    {
        const int Links = 23, LinkLayer = 1, WallLayer = 2;
        const float Width = 5.6f, LinkLength = Width / Links;
        // Neighbouring links meet end to end and the outer ones touch the walls, so these contacts
        // are off and the hinges alone carry the chain.
        PhysicsWorld.Current.SetLayersCollide(LinkLayer, WallLayer, false);
        PhysicsWorld.Current.SetLayersCollide(LinkLayer, LinkLayer, false);
        foreach (float side in new[] { -1f, 1f })
        {
            // The walls are 1 wide and centred at 3.3 either side, so their inner faces stand at
            // 2.8, where the floor ends.
            Node.Create("wall").At(side * (Width + 1) / 2, 0).Add(new BoxCollider { Size = new Vector2(1, 60), Layer = WallLayer });
        }

        var half = new Vector2(LinkLength / 2, 0);
        var links = new List<Body>();
        for (int i = 0; i < Links; i++)
        {
            Node link = Node.Create("link").At((i + 0.5f) * LinkLength - Width / 2, 0);
            link.Add(new BoxCollider { Size = new Vector2(LinkLength, 0.12f), Layer = LinkLayer });
            // For the first link the list is still empty, so ConnectedBody is null and the hinge
            // pins its left end in place. Each later link hangs on the right end of the one
            // before.
            link.Add(new Hinge { ConnectedBody = links.LastOrDefault(), Anchor = -half, ConnectedAnchor = half });
            links.Add(link.Add(new Body { Mass = 5 }));
        }

        Hinge lastPin = links[^1].Node.Add(new Hinge { Anchor = half });
        List<Body> balls = DropBalls(80, seed: 2);
        Step(frames: 600);

        float floor = links.Min(link => link.Node.Position.Y);
        // The chain may sag under the load, but by no more than 0.8.
        Assert.InRange(floor, -0.8f, 0);
        Assert.All(balls, ball => Assert.True(ball.Node.Position.Y > floor));

        lastPin.Remove();
        Step(frames: 180);
        Assert.All(balls, ball => Assert.True(ball.Node.Position.Y < floor));
    }

    [Fact]
    public async Task Runs_on_parallel_threads_end_alike()
    {
        // Each call starts its own run on the thread it plays on, and the ends must match exactly,
        // without a tolerance.
        static Vector2[] Play()
        {
            using Run own = StartRun();
            List<Body> balls = FillWell(seed: 3);
            Step(frames: 150);
            return [.. balls.Select(ball => ball.Node.Position)];
        }

        Vector2[][] ends = await Task.WhenAll(Task.Run(Play), Task.Run(Play), Task.Run(Play));
        Assert.All(ends, end => Assert.Equal(ends[0], end));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(1, false)]
    public void Forces_and_gravity_act_the_same_whatever_the_size(float scale, bool hasCollider)
    {
        Body ball = AddBall(Vector2.Zero);
        (ball.LinearDamping, ball.GravityScale, ball.Mass) = (0, 0.5f, 2);
        ball.Node.Scaled(scale).Get<Collider>().Enabled = hasCollider;

        ball.AddForce(new Vector2(120, 0));
        Step(frames: 60);

        // The force lasts one step: 120 / 2 = 60, times 1/60 second, gives 1. Gravity of -20 at
        // half scale acts for all 60 frames, a second, and gives -10.
        Assert.Equal(1, ball.Velocity.X, tolerance: 0.01f);
        Assert.Equal(-10, ball.Velocity.Y, tolerance: 0.01f);
    }

    [Fact]
    public void A_sleeping_ball_follows_its_node_its_scale_and_its_kind()
    {
        Node.Create("ground").At(0, -0.5f).Add(new BoxCollider { Size = new Vector2(20, 1) });
        Body ball = AddBall(new Vector2(0, 1));
        StepUntilAsleep([ball]);

        ball.Node.Rotation = 40;
        Step(frames: 1);
        Assert.True(ball.IsSleeping);

        // The ground's top is at y 0, so the ball must wake and rise to rest at its doubled
        // radius, 0.56.
        ball.Node.SetScale(2);
        Step(frames: 60);
        Assert.Equal(2 * BallRadius, ball.Node.Position.Y, tolerance: 0.02f);

        // A kinematic body ignores gravity, so it stays at y 5 until it is made dynamic again.
        ball.Kind = BodyKind.Kinematic;
        ball.Node.Position = new Vector2(3, 5);
        Step(frames: 60);
        Assert.Equal(5, ball.Node.Position.Y, tolerance: 0.02f);

        ball.Kind = BodyKind.Dynamic;
        Body copy = ball.Node.Clone().At(-3, 5).Get<Body>();
        Step(frames: 90);
        Assert.Equal(3, ball.Node.Position.X, tolerance: 0.02f);
        Assert.All([ball, copy], body => Assert.Equal(2 * BallRadius, body.Node.Position.Y, tolerance: 0.02f));
    }

    [Fact]
    public void A_turning_bar_tips_a_ball_off_with_the_collider_of_its_child()
    {
        Body bar = Node.Create("bar").Add(new Body { Kind = BodyKind.Kinematic });
        Node.Create("arm", bar.Node).At(1, 0).Add(new BoxCollider { Size = new Vector2(2, 0.2f) });
        Body ball = AddBall(new Vector2(1.5f, 0.5f));
        StepUntilAsleep([ball]);

        // 60 turns of half a degree make the 30 checked below. The arm's far end rises, so the
        // ball rolls back past the pivot and off.
        for (int frame = 0; frame < 60; frame++)
        {
            bar.MoveRotation(bar.Node.Rotation + 0.5f);
            Step(frames: 1);
        }

        Step(frames: 120);
        Assert.Equal(30, bar.Node.Rotation, tolerance: 0.1f);
        Assert.True(ball.Node.Position is { X: < 0, Y: < -1 });
    }

    [Theory]
    [InlineData(0, 5, 3, true)]
    [InlineData(0, 1.4f, 3, false)]
    [InlineData(0, 5, 4, false)]
    [InlineData(2, 2.1f, 3, true)]
    [InlineData(2, 2, 3, true)]
    [InlineData(0, 0, 3, false)]
    public void A_line_is_stopped_only_by_the_layers_asked_for(float fromX, float toX, int layer, bool stopped)
    {
        AddBall(new Vector2(1, 0));
        // The ball spans x 0.72 to 1.28 on another layer, so a line to 1.4 meets nothing on layer
        // 3. Lines from x 2 start inside the shield and count as stopped, even one of no length.
        Node.Create("shield").At(2, 0).Add(new BoxCollider { Layer = 3 });

        Assert.Equal(stopped, PhysicsWorld.Current.Linecast(new Vector2(fromX, 0), new Vector2(toX, 0), 1 << layer));
    }

    [Fact]
    public void Triangles_cover_a_concave_polygon_exactly_in_either_winding()
    {
        // Two rooms that touch at one corner, and a floor of many small waves.
        Vector2[] pinched = [new(-3, -3), new(0, 0), new(3, -3), new(3, 3), new(0, 0), new(-3, 3)];
        Vector2[] wavy = [new(-4, 3), .. Enumerable.Range(0, 400).Select(i => new Vector2(i / 50f - 4, MathF.Sin(i) / 4)), new(4, 3)];
        // The second outline is the well in the other winding, with its first point repeated at
        // the end.
        foreach (Vector2[] outline in new[] { Well, [.. Well.Reverse(), Well[^1]], pinched, wavy })
        {
            Vector2[][] triangles = [.. Polygon.Triangulate(outline).Select(index => outline[index]).Chunk(3)];
            var random = new Random(4);
            for (int i = 0; i < 500; i++)
            {
                var point = new Vector2(random.Range(-4f, 4f), random.Range(-3f, 3f));
                // Exactly one triangle must hold a point inside, so both gaps and overlaps fail,
                // and none may hold a point outside.
                Assert.Equal(Polygon.Contains(outline, point) ? 1 : 0, triangles.Count(corners => Polygon.Contains(corners, point)));
            }
        }
    }

    private static Run StartRun()
    {
        var started = new Run();
        PhysicsWorld.Current.Gravity = new Vector2(0, -20);
        return started;
    }

    private static List<Body> FillWell(int seed)
    {
        Node.Create("well").Add(new PolygonCollider { Points = Well });
        return DropBalls(150, seed);
    }

    private static List<Body> DropBalls(int count, int seed)
    {
        var random = new Random(seed);
        // Rows of eight, 0.58 apart: ball 9 is in column 1 of row 1, near x -1.625 and y 2.08.
        // Even with the jitter, neighbours start at least 0.57 apart, just over the ball's width
        // of 0.56.
        return [.. Enumerable.Range(0, count).Select(i =>
            AddBall(new Vector2((i % 8 - 3.5f) * 0.65f + random.Range(-0.04f, 0.04f), 1.5f + i / 8 * 0.58f)))];
    }

    private static Body AddBall(Vector2 position) =>
        Node.Create("ball").At(position).With(new CircleCollider { Radius = BallRadius }).Add<Body>();

    private static void Step(int frames)
    {
        for (int i = 0; i < frames; i++) Run.Current.Step();
    }

    private static void StepUntilAsleep(List<Body> bodies)
    {
        // Gives up after 900 frames, and the assertion then fails for any body still awake.
        for (int frame = 0; frame < 900 && !bodies.All(body => body.IsSleeping); frame++) Step(frames: 1);
        Assert.All(bodies, body => Assert.True(body.IsSleeping));
    }
}
