/*
 * Plays a full board with a bot to compare the time of whole steps with the physics solver's share
 * of the same frames, then counts the bytes that a resting board and an idle map allocate. Nothing
 * is drawn here.
 */
using System.Diagnostics;

namespace Gleam.Tools;

/// <summary>What a frame's logic costs beyond its physics, and what it allocates while nothing happens.</summary>
internal static class LogicBench
{
    private const int Moves = 15;
    private const int IdleFrames = 600;

    public static IEnumerable<Measurement> Measure()
    {
        // The first play only lets the compiler finish optimising.
        Play();
        var (frame, physics) = Play();
        yield return Measurement.Ratio($"Logic of a frame on level {BenchScenes.FullestLevel}, against bare physics", frame, physics);

        // A block, so that the board is gone before the server and the map start.
        using (var board = BenchScenes.FullBoard()) yield return Allocation("a resting board", board);
        using var server = new TestServer(withSamples: true);
        using var map = BenchScenes.BusyMap(server);
        yield return Allocation("an idle map", map);
    }

    private static (double Frame, double Physics) Play()
    {
        using var game = BenchScenes.FullBoard();
        // SolverTime is a running total, so its value after the board has settled is subtracted at
        // the end.
        var (watch, frames, physicsBefore) = (new Stopwatch(), 0, PhysicsWorld.Current.SolverTime);
        game.Stepper = run =>
        {
            watch.Start();
            run.Step();
            watch.Stop();
            frames++;
        };
        var bot = new Bot(game);
        // Ends early when the bot has no move to make; the averages divide by the frames really
        // stepped.
        for (int move = 0; move < Moves && bot.MakeMove(); move++) { }
        return (watch.Elapsed.TotalMilliseconds / frames, (PhysicsWorld.Current.SolverTime - physicsBefore).TotalMilliseconds / frames);
    }

    private static Measurement Allocation(string scene, GameDriver game)
    {
        const int mostBytes = 1024;
        // The first 600 frames go uncounted, so that buffers can reach their size. The division
        // drops fractions: 700,000 bytes over 600 frames give 1166, which misses the goal.
        game.Step(IdleFrames);
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(IdleFrames);
        long bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / IdleFrames;
        return new Measurement($"Allocation of {scene}", $"{bytes} B a frame", "under 1 KB", bytes < mostBytes);
    }
}
