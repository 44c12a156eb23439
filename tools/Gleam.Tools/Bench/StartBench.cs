/*
 * Times several starts of the built program as a separate process, each on a fresh data folder
 * with offscreen video and dummy audio, and yields the median as one measurement.
 */
using System.Diagnostics;
using Gleam.Desktop;

namespace Gleam.Tools;

/// <summary>From starting the built program, on a new data folder, to its first frame.</summary>
internal static class StartBench
{
    private const int Starts = 5;
    private const double Goal = 1.5;

    public static IEnumerable<Measurement> Measure()
    {
        // Sorting five times and taking index 5 / 2 = 2 gives the true middle, so one slow start
        // does not decide the result. This holds only while the count is odd.
        double median = Enumerable.Range(0, Starts).Select(_ => SecondsToFirstFrame()).Order().ElementAt(Starts / 2);
        yield return new Measurement("From starting the program to its first frame", $"{median:0.00} s", $"under {Goal} s", median < Goal);
    }

    private static double SecondsToFirstFrame()
    {
        var folder = Directory.CreateTempSubdirectory("gleam-bench");
        string log = Path.Combine(folder.FullName, "gleam.log");
        var start = new ProcessStartInfo("dotnet", [typeof(GameWindow).Assembly.Location, "--data-dir", folder.FullName])
        {
            Environment = { ["SDL_VIDEO_DRIVER"] = "offscreen", ["SDL_AUDIO_DRIVER"] = "dummy" },
        };

        var watch = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        while (!MainLoop.HasDrawnFirstFrame(log))
        {
            // Doubles as the pause between looks at the log: it waits up to 5 ms and returns true
            // only if the process has ended.
            if (game.WaitForExit(5)) throw new InvalidOperationException("The game ended before its first frame.");
        }
        watch.Stop();

        // The process must be gone before its data folder is deleted.
        game.Kill();
        game.WaitForExit();
        folder.Delete(recursive: true);
        return watch.Elapsed.TotalSeconds;
    }
}
