using Gleam.Desktop;

namespace Gleam.Tools;

/// <summary>What a long sitting leaves in memory: a fresh install played through a hundred levels, drawn on GL now and then.</summary>
internal static class MemoryBench
{
    /// <summary>By here the pools and lists have reached their working size, so growth from here on would be a leak.</summary>
    private const int WarmLevel = 70;
    private const int LateLevel = 100;
    private const int FramesBetweenDraws = 45;
    private const double Megabyte = 1024 * 1024;

    public static IEnumerable<Measurement> Measure()
    {
        using var window = new GameWindow(960, offscreen: true);
        using var renderer = new Renderer();
        using var server = new TestServer(withSamples: true);
        using var game = GameDriver.StartAtSplash(server.NewDevice());
        var warmer = new ArtWarmer();
        game.Stepper = run =>
        {
            run.Step();
            if (Time.Frame % FramesBetweenDraws != 0) return;
            window.Draw(renderer, run);
            window.Present();
            warmer.Update(Renderer.RasterScale(window.Viewport.Width));
        };

        var player = new Playthrough(game) { WinsBetweenMapVisits = 2 };
        player.Complete(WarmLevel);
        var warm = Weigh(game);
        player.Complete(LateLevel);

        // Play here is many times faster than life, too fast for the window's own trimming to keep up.
        Thread.Sleep(NativeHeap.TrimPeriod * 1.1);
        double resident = Environment.WorkingSet / Megabyte;
        var late = Weigh(game);

        yield return new Measurement($"Resident memory after {LateLevel} levels", $"{resident:0} MB", "under 400 MB", resident < 400);
        yield return Growth("Nodes", warm.Nodes, late.Nodes, "");
        yield return Growth("Heap", warm.Heap, late.Heap, " MB");
    }

    private static (int Nodes, double Heap) Weigh(GameDriver game)
    {
        // What the driver has recorded is not the game's.
        game.Sounds.Voices.Clear();
        game.Sounds.Voices.TrimExcess();
        game.Log.Lines.Clear();
        return (CountNodes(Stage.Root), GC.GetTotalMemory(forceFullCollection: true) / Megabyte);
    }

    private static int CountNodes(Node node) => 1 + node.Children.Sum(CountNodes);

    private static Measurement Growth(string what, double warm, double late, string unit) => new(
        $"{what} after {LateLevel} levels, against level {WarmLevel}",
        $"{(late / warm - 1) * 100:+0;-0} % ({late:0.#}{unit} against {warm:0.#}{unit})",
        "flat once warm: within 10 %",
        late <= warm * 1.1);
}
