/*
 * Checks the scene tree, its timed routines, scene loading, clips and step pacing by running the
 * game by hand. Tests build nodes, advance time through the driver's `Step` or `Wait`, then
 * compare state or the `calls` list, to which Probe components and callbacks add words in the
 * order they run. Stepper puts a test's own delegate into a step. xUnit builds a new instance for
 * each test, so the driver and the list start fresh.
 */
namespace Gleam.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Empty();
    private readonly List<string> calls = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void CallbacksComeInTheirOrder()
    {
        var parent = new Node("parent").Hidden().With(new Node("child").With(new Probe("", calls)));
        Stage.Add(parent);
        game.Step();
        Assert.Empty(calls);

        parent.SetActive(true);
        game.Step();
        parent.Destroy();
        // Destroy takes effect in the next step, so the node is still alive here, and that step
        // runs step and late once more before disable and destroy.
        Assert.False(parent.IsDestroyed);
        game.Step();

        Assert.Equal(["create", "enable", "start", "step", "late", "step", "late", "disable", "destroy"], calls);
        Assert.True(parent.Children[0].IsDestroyed);
    }

    [Fact]
    public void TheTreeMayChangeDuringAStepAndAFaultStopsOnlyItsOwnStep()
    {
        game.ExpectError("broken");
        var victim = new Node("victim").With(new Probe("victim ", calls));
        Node.Create("first").Add(new Stepper(() =>
        {
            victim.SetActive(false);
            throw new InvalidOperationException("broken");
        }));
        Stage.Add(victim);
        Node.Create("last").Add(new Probe("last ", calls));
        Node.Create("early").Add(new Probe("early ", calls, order: -1));

        game.Step();

        // early was created last but has order -1, so it leads. first hides victim before victim's
        // turn, so victim does not step, and the exception does not keep last from stepping.
        Assert.Equal(["early step", "last step"], calls.Where(call => call.EndsWith("step")));
    }

    [Fact]
    public void ReparentingCanKeepTheWorldTransformAndAnchorsFollowTheParent()
    {
        var parent = Node.Create("parent").At(3, 4).Rotated(90).Scaled(2).Sized(100, 60);
        var node = Node.Create("node").At(1, 1).Scaled(0.5f);
        node.SetParent(parent, keepWorld: true);
        // The parent scales by 2, so keeping a world scale of 0.5 takes a local scale of 0.25. The
        // position passes through the parent's rotation and is compared with a tolerance.
        Assert.True(Vector2.Distance(new Vector2(1, 1), node.Position) < 1e-4f);
        Assert.Equal((0, new Vector2(0.5f)), (node.Rotation, node.WorldScale));

        var (corner, sheet) = (new Node("corner").At(Anchor.TopRight, -5, -5), new Node("sheet").Filling(10, 0, 20, 0));
        parent.With(corner, sheet).Sized(200, 80);
        // Local positions count from the parent's centre, and the parent is resized after the
        // children join. At 200 by 80 its top right corner is (100, 40), so the corner node lands
        // on (95, 35), and the sheet spans -100 + 10 to 100 - 20 across.
        Assert.Equal(new Vector2(95, 35), corner.LocalPosition);
        Assert.Equal(new Rect(new Vector2(-90, -40), new Vector2(80, 40)), sheet.Rect.Transformed(sheet.LocalMatrix));
    }

    [Fact]
    public void ACloneRefersToItsOwnPartsAndHasNoListeners()
    {
        int clicks = 0;
        var original = Stage.Add(Canvas.Create("original", 0).With(Widgets.CheckBox("box")));
        original.OnClick("box", () => clicks++);
        var copy = original.Clone();

        game.Click(copy.Require("box"));

        Assert.Equal((true, false, 0), (copy.Require("check").ActiveSelf, original.Require("check").ActiveSelf, clicks));
    }

    [Fact]
    public void RoutinesFollowScaledTimeAndEndWithTheirNode()
    {
        var (slow, doomed) = (Node.Create("slow"), Node.Create("doomed"));
        Time.Scale = 0.5f;
        slow.After(0.5f, () => calls.Add("slow"));
        doomed.After(0.1f, () => calls.Add("doomed"));
        doomed.SetActive(false);
        doomed.SetActive(true);

        // At half speed 0.5 seconds take 60 steps, so step 59 is still too early. doomed would
        // have been due after 12, but hiding its node ended the routine, and showing it again did
        // not revive it.
        game.Step(59);
        Assert.Empty(calls);
        game.Step();
        Assert.Equal(["slow"], calls);
    }

    [Fact]
    public void ALoadedSceneWaitsForLeaveAndSparesSurvivors()
    {
        var (old, survivor) = (Node.Create("old"), Stage.AddPersistent(new Probe("", calls)));
        Stage.RegisterScene("next", () => [new Node("a"), new Node("b")]);
        var load = Stage.LoadSceneAsync("next");
        load.AllowActivation = false;
        game.Step(5);
        // While activation is held back, loading waits at Built: old lives on and the new nodes
        // are not shown.
        Assert.Equal((SceneLoad.Built, false, false), (load.Progress, old.IsDestroyed, game.IsShown("a")));

        load.AllowActivation = true;
        game.Step();
        Assert.Equal(("next", true, true, true), (Stage.SceneName, old.IsDestroyed, survivor.IsRunning, game.IsShown("b")));
    }

    [Fact]
    public void ClipsRaiseEachEventOnceForwardAndNoneInReverse()
    {
        var clip = new Clip("slide", 0.5f).X("", Curve.Between(0, 10)).Event(0.5f, "half").Event(1, "end");
        var animator = Node.Create("node").Add(new Animator(clip));
        animator.EventRaised += calls.Add;

        animator.Play("slide");
        game.Wait(1);
        Assert.Equal(10, animator.Node.LocalPosition.X);

        animator.Speed = -1;
        animator.Play("slide", 1);
        game.Wait(1);
        Assert.Equal(0, animator.Node.LocalPosition.X);
        Assert.Equal(["half", "end"], calls);
    }

    [Fact]
    public void TwoRunsDoNotSeeEachOther()
    {
        var count = new RunLocal<int>();
        using var other = GameDriver.Empty();
        // The newest driver is the current one, so counter belongs to `other`. Stepping a driver
        // makes it current, and `count` then reads that run's value.
        Node.Create("counter").Add(new Stepper(() => count.Value++));
        other.Step(3);
        game.Step(5);

        Assert.Equal((0, 5, false), (count.Value, Time.Frame, game.IsShown("counter")));
        other.Use();
        Assert.Equal((3, 3), (count.Value, Time.Frame));
    }

    [Theory]
    [InlineData(144, 60)]
    [InlineData(59.9, 60)]
    [InlineData(30, 60)]
    [InlineData(1, FramePacer.MostStepsAtOnce)]
    public void StepsKeepTheirRateOnAnyDisplayButDoNotCatchUpAStall(double drawsPerSecond, int stepsPerSecond)
    {
        var pacer = new FramePacer();
        int steps = Enumerable.Range(0, (int)Math.Round(drawsPerSecond * 10))
            .Sum(_ => pacer.StepsFor(TimeSpan.FromSeconds(1 / drawsPerSecond)));
        // Ten seconds of draws are fed in. At 1 draw a second, each would owe 60 steps but gets no
        // more than MostStepsAtOnce. The slack of one step allows for a fraction left over at the
        // end.
        Assert.InRange(steps, stepsPerSecond * 10 - 1, stepsPerSecond * 10);
    }

    private sealed class Stepper(Action step) : Component
    {
        public override void Step() => step();
    }

    /// <summary>
    /// The name is put straight before each callback's word, so it brings its own trailing space,
    /// and an empty name leaves the bare words.
    /// </summary>
    private sealed class Probe(string name, List<string> calls, int order = 0) : Component
    {
        public override int StepOrder => order;

        public override void Step() => calls.Add(name + "step");

        public override void LateStep() => calls.Add(name + "late");

        protected internal override void OnCreate() => calls.Add(name + "create");

        protected internal override void OnEnable() => calls.Add(name + "enable");

        protected internal override void Start() => calls.Add(name + "start");

        protected internal override void OnDisable() => calls.Add(name + "disable");

        protected internal override void OnDestroy() => calls.Add(name + "destroy");
    }
}
