/*
 * Times the drawing of a full board, the map and a leaderboard in an offscreen window.
 * AgainstPlain compares a scene's draw time with that of a fixed scene of plain sprites, while
 * SlowFrames times whole frames, logic included, during a scripted burst of play. Both first call
 * Warm, so that loading art does not count. Several games are alive at once, so helpers call Use
 * before they reach for static state.
 */
using System.Diagnostics;
using Gleam.Desktop;

namespace Gleam.Tools;

/// <summary>Frames as the real window draws them, on GL at 540 × 960 without a display.</summary>
internal sealed class DrawingBench : IDisposable
{
    private const int Height = 960;
    private const int PlainSprites = 600;
    private const int Rounds = 5;
    private const int FramesPerRound = 40;
    private const double FrameBudget = 1000.0 / Time.FramesPerSecond;

    /// <summary>A board that is only being read is no busier than a level, and changes less.</summary>
    private const double LeaderboardRatio = 1.2;

    /// <summary>
    /// Fields are initialised from top to bottom, so the window exists before the renderer and the
    /// plain scene; Dispose goes the other way.
    /// </summary>
    private readonly GameWindow window = new(Height, offscreen: true);
    private readonly Renderer renderer = new();
    private readonly ArtWarmer warmer = new();
    private readonly GameDriver plain = PlainScene();

    /// <summary>
    /// The order matters: the board is drawn at rest before the blasts change it, and the map
    /// before its panels have been opened. The body runs only as it is enumerated, and the games
    /// are disposed before the bench that holds the window.
    /// </summary>
    public static IEnumerable<Measurement> Measure()
    {
        using var bench = new DrawingBench();
        using var server = new TestServer(withSamples: true);
        using var board = BenchScenes.FullBoard();
        yield return bench.AgainstPlain($"Drawing level {BenchScenes.FullestLevel}", board);
        yield return bench.SlowFrames("during chained blasts", board, () => SetOffBlasts(board));

        using var map = BenchScenes.BusyMap(server);
        yield return bench.AgainstPlain("Drawing the map with its buttons", map);
        yield return bench.SlowFrames("on panels' first openings", map, () => OpenPanels(map));
        OpenTab(map, LevelMapHud.TAB_TOP_PLAYERS);
        yield return bench.AgainstPlain("Drawing a full leaderboard", map, LeaderboardRatio);
    }

    public void Dispose()
    {
        plain.Dispose();
        renderer.Dispose();
        window.Dispose();
    }

    private static GameDriver PlainScene()
    {
        const float ballSize = View.WorldWidth / 11;
        var game = GameDriver.Empty();
        var ball = BoardArt.Ball(1);
        var balls = new List<Node>(PlainSprites);
        for (int i = 0; i < PlainSprites; i++)
        {
            // Each ball starts at its own angle, and its scale brings the art's width to an
            // eleventh of the world's, whatever size the art has.
            balls.Add(Node.Create("ball").At(Rng.Decor.Range(-2.5f, 2.5f), Rng.Decor.Range(-4.7f, 4.7f)).Rotated(i)
                .Scaled(ballSize / ball.WorldSize.X)
                .With(new SpriteRenderer(ball)));
        }
        Node.Create("turning").Add(new Turning(balls));
        return game;
    }

    /// <summary>Keeps the sprites moving, so that every frame draws each of them, as a board in play does.</summary>
    private sealed class Turning(List<Node> balls) : Component
    {
        public override void Step()
        {
            foreach (var ball in balls) ball.LocalRotation += 1;
        }
    }

    private static void SetOffBlasts(GameDriver game)
    {
        // Up to four rounds, fewer once the level is won. If no booster is found the tap is left
        // out, but the waits still add frames to the sample.
        for (int round = 0; round < 4 && !QX_Game.instance.DidWin(); round++)
        {
            QX_Game.instance.add_boosters_type.AddRange([.. QX_Game.START_BOOSTERS, .. QX_Game.START_BOOSTERS]);
            game.Wait(3);
            if (QX_Game.instance.world.balls_in_game.Find(obj => obj is QX_Booster) is { } first) game.TapWorld(first.Position);
            game.Wait(5);
        }
    }

    private static void OpenPanels(GameDriver game)
    {
        foreach (int tab in (int[])[LevelMapHud.TAB_SHOP, LevelMapHud.TAB_LIVES, LevelMapHud.TAB_TEAMS,
            LevelMapHud.TAB_TOP_PLAYERS, LevelMapHud.TAB_HOME])
            OpenTab(game, tab);

        // The list is complete before the first click, so buttons that come or go as panels open
        // do not disturb the loop. It is taken after the tabs have ended on home.
        var buttons = MapDriving.Hud.Node.GetAllInChildren<EventButton>(includeInactive: false).ConvertAll(button => button.Node);
        foreach (var button in buttons.Append(game.Find("settings_button")!))
        {
            game.Click(button);
            game.Wait(0.7f);
            game.WaitForQuietMap();
        }
    }

    private static void OpenTab(GameDriver game, int tab)
    {
        game.Use();
        MapDriving.Hud.OnClickBottomButton(tab, force: true);
        game.Wait(1);
    }

    /// <summary>The two scenes take turns, so that whatever else the machine does weighs on both.</summary>
    private Measurement AgainstPlain(string name, GameDriver game, double largest = Measurement.LargestRatio)
    {
        Warm(game);
        // ToList keeps the rounds; without it each Min below would measure them afresh. The
        // smallest median of each scene counts, even if the two come from different rounds.
        var rounds = Enumerable.Range(0, Rounds).Select(_ => (Scene: MedianDraw(game), Plain: MedianDraw(plain))).ToList();
        return Measurement.Ratio(
            $"{name}, against {PlainSprites} plain sprites", rounds.Min(round => round.Scene), rounds.Min(round => round.Plain), largest);
    }

    /// <summary>
    /// Sorting 40 times and taking index 20 gives the upper of the two middle ones. The step stays
    /// outside the timing, so only the drawing is measured.
    /// </summary>
    private double MedianDraw(GameDriver game) => Enumerable.Range(0, FramesPerRound).Select(_ =>
    {
        game.Step();
        return Timed(() => window.Draw(renderer, game.Run, waitForGpu: true));
    }).Order().ElementAt(FramesPerRound / 2);

    private Measurement SlowFrames(string when, GameDriver game, Action play)
    {
        Warm(game);
        var times = new List<double>();
        // Every step that play causes, even deep inside a Wait, passes through the stepper and so
        // becomes one timed frame.
        game.Stepper = run => times.Add(Timed(() =>
        {
            run.Step();
            window.Draw(renderer, run, waitForGpu: true);
            warmer.Update(Renderer.RasterScale(window.Viewport.Width));
        }));
        game.Use();
        play();
        // Back to a bare step, or later steps of this game would still be drawn and timed.
        game.Stepper = run => run.Step();

        times.Sort();
        // With 250 frames this is index 247, which leaves two slower ones; up to 100 frames it is
        // simply the slowest.
        double slow = times[times.Count * 99 / 100];
        return new Measurement(
            $"99th percentile of a whole frame {when}", $"{slow:0.0} ms (slowest {times[^1]:0.0} of {times.Count})", "under 16.7 ms", slow < FrameBudget);
    }

    /// <summary>What the window has done by the time that the splash has gone.</summary>
    private void Warm(GameDriver game)
    {
        // The warmer finishes its work while this thread only waits, and one untimed draw then
        // takes the costs of a first frame.
        warmer.Update(Renderer.RasterScale(window.Viewport.Width));
        SpinWait.SpinUntil(() => warmer.IsIdle);
        window.Draw(renderer, game.Run, waitForGpu: true);
    }

    private static double Timed(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
