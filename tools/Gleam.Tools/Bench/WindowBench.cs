using System.Diagnostics;
using System.Globalization;
using Gleam.Desktop;

namespace Gleam.Tools;

/// <summary>
/// The built program in a real window on a virtual screen, as a player meets it: how soon a saved game answers, and what a long
/// sitting leaves in memory. The tool's own assembly rides inside the game as its pilot.
/// </summary>
internal static class WindowBench
{
    private const int SavedLevel = 13;
    private const int Launches = 3;
    private const int SittingLevels = 30;
    private const int LastLevels = WindowPilot.LevelsBetweenWeighings;
    private const double FirstFrameGoal = 1.5;

    /// <summary>
    /// What the game itself waits, at 60 steps a second, from its first frame until its map takes a click: the start delay of 1 s;
    /// the splash's pieces appearing two steps apart, with two steps before and after them (18 steps); the services started one a
    /// step (3 steps); the cover closing and resting shut (0.6 s), held shut (1 s) and opening (0.5 s), since the map takes no tap
    /// while a scene change runs; and the avatar's entrance, which also holds the map's buttons: 0.4 s at the hurried pace of 2.5,
    /// since a press on the map hurries it and the bench presses from the moment there is a button to press.
    /// </summary>
    private const double GameWaits = 1 + (18 + 3) / 60.0 + 0.6 + 1 + 0.5 + 0.4 / 2.5;

    /// <summary>
    /// The work that no wait can hide: the program's start up to its first frame (half a second, most of it compiling), the frames
    /// that run long as the map comes in, and the click's way through the X server, tried every tenth of a second.
    /// </summary>
    private const double WorkMargin = 0.6;

    private const double AnswerGoal = GameWaits + WorkMargin;
    private const double ResidentGoal = 400;
    private const double GrowthGoal = 0.03;
    private const double Megabyte = 1024 * 1024;
    private const double ResizeGoal = 1.15;
    private static readonly (double During, double After) DragGoal = (1.6, 1.15);
    private static readonly (int Width, int Height) DragScreen = (3840, 2160);

    /// <summary>
    /// Steps of a drag of the window's corner, half of them out to this many times its first size and half back to it. The window
    /// may reach past the screen's edge, as when the player has moved it up first.
    /// </summary>
    private const int DragSteps = 60;
    private const double DragReach = 1.5;
    private static readonly TimeSpan DragStepPeriod = TimeSpan.FromMilliseconds(50), AfterDrag = TimeSpan.FromSeconds(10);

    private static readonly TimeSpan ClickPeriod = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan LaunchTimeout = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan SittingTimeout = TimeSpan.FromMinutes(90);
    private static readonly TimeSpan ResizeTimeout = TimeSpan.FromMinutes(3);
    private static readonly string[] Needed = ["Xvfb", "xdotool"];

    private static readonly string Launch = $"with a saved game at level {SavedLevel}, median of {Launches}";
    private static readonly string Sitting = $"after {SittingLevels} levels and every tab and event panel";
    private static readonly string Resize = $"the longest frame after a resize to {WindowPilot.LargeWindow.Width}×{WindowPilot.LargeWindow.Height}";

    /// <summary>How soon a saved game answers: a minute.</summary>
    public static IEnumerable<Measurement> MeasureLaunch()
    {
        if (Missing() is { } not)
        {
            yield return new Measurement($"Real window: from launch to the first frame, {Launch}", not, $"under {FirstFrameGoal} s", false);
            yield return new Measurement(
                $"Real window: from launch to a map that answers a click, {Launch}", not, $"at most {AnswerGoal:0.00} s", false);
            yield break;
        }

        using var screen = new VirtualScreen();
        var folder = Directory.CreateTempSubdirectory("gleam-bench");
        try
        {
            WriteSave(folder.FullName);

            // The first launch makes the server's database and brings the program into the disk cache, as an earlier sitting has.
            LaunchOnce(screen, folder.FullName);
            var times = Enumerable.Range(0, Launches).Select(_ => LaunchOnce(screen, folder.FullName)).ToList();
            double firstFrame = Median(times.Select(time => time.FirstFrame)), answer = Median(times.Select(time => time.Answer));
            yield return new Measurement($"Real window: from launch to the first frame, {Launch}",
                $"{firstFrame:0.00} s ({string.Join(", ", times.Select(time => $"{time.FirstFrame:0.00}"))})",
                $"under {FirstFrameGoal} s", firstFrame < FirstFrameGoal);
            yield return new Measurement($"Real window: from launch to a map that answers a click, {Launch}",
                $"{answer:0.00} s ({string.Join(", ", times.Select(time => $"{time.Answer:0.00}"))})",
                $"at most {AnswerGoal:0.00} s", answer <= AnswerGoal);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>What a long sitting leaves in memory: a quarter of an hour.</summary>
    public static IEnumerable<Measurement> MeasureSitting()
    {
        if (Missing() is { } not)
        {
            yield return new Measurement($"Real window: resident memory {Sitting}", not, $"under {ResidentGoal} MB", false);
            yield break;
        }

        using var screen = new VirtualScreen();
        var folder = Directory.CreateTempSubdirectory("gleam-bench");
        try
        {
            WriteSave(folder.FullName);
            var (curve, minutes) = Sit(screen, folder.FullName);
            double resident = curve[SittingLevels], before = curve[SittingLevels - LastLevels];
            string points = string.Join(", ", curve.Select(point => $"{point.Value:0}"));
            yield return new Measurement($"Real window: resident memory {Sitting}",
                $"{resident:0} MB (played in {minutes:0} min; after {string.Join(", ", curve.Keys)} levels: {points} MB)",
                $"under {ResidentGoal} MB", resident < ResidentGoal);
            yield return new Measurement($"Real window: growth of resident memory over the last {LastLevels} levels",
                $"{(resident / before - 1) * 100:+0.0;-0.0} % ({resident:0} MB against {before:0} MB)",
                $"flat once warm: within {GrowthGoal * 100:0} %", resident <= before * (1 + GrowthGoal));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>How long the map holds its frame when the window is made large, against a bare window: a minute.</summary>
    public static IEnumerable<Measurement> MeasureResize()
    {
        string goal = $"at most {ResizeGoal:0.00} times a bare window's";
        if (Missing() is { } not)
        {
            yield return new Measurement($"Real window: {Resize}", not, goal, false);
            yield break;
        }

        // Room for the large window and the window manager's frame around it.
        var (width, height) = WindowPilot.LargeWindow;
        using var screen = new VirtualScreen($"{width + 200}x{height + 200}x24");
        var folder = Directory.CreateTempSubdirectory("gleam-bench");
        try
        {
            WriteSave(folder.FullName);
            var game = Resizes(screen, folder.FullName, WindowPilot.ResizeMode);
            var bare = Resizes(screen, folder.FullName, WindowPilot.BareMode);
            double ratio = game.Longest / bare.Longest;
            yield return new Measurement($"Real window: {Resize}, against a bare window's",
                $"{ratio:0.00} times ({game.Longest:0} ms against {bare.Longest:0} ms; after each of {game.Count} resizes from" +
                $" {WindowPilot.SmallWindow.Width}×{WindowPilot.SmallWindow.Height} on the map, {game.Text}; in the bare window," +
                $" {bare.Text})",
                goal, ratio <= ResizeGoal);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>What a drag of the window's corner leaves in memory, on a screen that the map fits at its largest: half a minute.</summary>
    public static IEnumerable<Measurement> MeasureDrag()
    {
        string name = $"Real window: resident memory during and {AfterDrag.TotalSeconds:0} s after a drag of the window's corner," +
            $" against before (on a {DragScreen.Width}×{DragScreen.Height} screen, the map at its fitting size, {DragSteps} steps" +
            $" {DragStepPeriod.TotalMilliseconds:0} ms apart, out to {DragReach:0.#} times its size and back)";
        string goal = $"at most {DragGoal.During:0.0#} times during and {DragGoal.After:0.0#} times after";
        if (Missing() is { } not)
        {
            yield return new Measurement(name, not, goal, false);
            yield break;
        }

        using var screen = new VirtualScreen($"{DragScreen.Width}x{DragScreen.Height}x24");
        var folder = Directory.CreateTempSubdirectory("gleam-bench");
        try
        {
            WriteSave(folder.FullName);
            var (before, during, after) = Drag(screen, folder.FullName);
            yield return new Measurement(name,
                $"{during / before:0.00} times during and {after / before:0.00} times after ({before:0} MB before, {during:0} MB at" +
                $" the highest, {after:0} MB after)",
                goal, during <= before * DragGoal.During && after <= before * DragGoal.After);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Starts the game, and once its map has settled drags its window's corner out and back through the window manager, as a
    /// hand would. Weighs the process as the kernel counts it: over a second before, at each step and after it, and at the end.
    /// </summary>
    /// <returns>Resident megabytes before, at the highest from the first step on, and some seconds after the last.</returns>
    private static (double Before, double During, double After) Drag(VirtualScreen screen, string folder)
    {
        string report = Path.Combine(folder, "pilot.txt");
        File.Delete(report);
        var watch = Stopwatch.StartNew();
        using var game = screen.StartGame(folder, WindowPilot.DragMode, report);
        string? window = null;
        while (window is null || !ReadReport(report).Any(line => line[0] == WindowPilot.Settled))
        {
            if (watch.Elapsed > ResizeTimeout || game.HasExited) throw new InvalidOperationException(Trouble("The map did not settle", folder));
            Thread.Sleep(100);
            window ??= screen.FindWindow();
        }

        double Resident() => File.ReadLines($"/proc/{game.Id}/status").First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1] is var kilobytes ? Number(kilobytes) / 1024 : 0;

        var samples = new List<double>();
        for (watch.Restart(); watch.Elapsed < TimeSpan.FromSeconds(1); Thread.Sleep(50)) samples.Add(Resident());
        var (width, height) = screen.Size(window);
        double highest = 0;
        watch.Restart();
        for (int step = 1; step <= DragSteps; step++)
        {
            double reach = 1 + (DragReach - 1) * Math.Min(step, DragSteps - step) / (DragSteps / 2);
            screen.Resize(window, (int)Math.Round(width * reach), (int)Math.Round(height * reach));
            highest = Math.Max(highest, Resident());
            var next = DragStepPeriod * step;
            if (next > watch.Elapsed) Thread.Sleep(next - watch.Elapsed);
        }
        for (watch.Restart(); watch.Elapsed < AfterDrag; Thread.Sleep(50)) highest = Math.Max(highest, Resident());
        double after = Resident();
        game.Kill(entireProcessTree: true);
        game.WaitForExit();
        return (samples.Average(), Math.Max(highest, after), after);
    }

    /// <summary>The longest frame after each resize to the large window in that mode, the longest of all, and what to say of them.</summary>
    private static (double Longest, int Count, string Text) Resizes(VirtualScreen screen, string folder, string mode)
    {
        var lines = Follow(screen, folder, mode, ResizeTimeout, "The resizes did not end");
        var resizes = lines.Where(line => line[0] == WindowPilot.Resized).Select(line => (First: Number(line[1]), Next: Number(line[2])))
            .ToList();
        double steady = Median(lines.Where(line => line[0] == WindowPilot.Steady).Select(line => Number(line[1])));
        return (resizes.Max(resize => Math.Max(resize.First, resize.Next)), resizes.Count,
            $"the first frame: {string.Join(", ", resizes.Select(resize => $"{resize.First:0}"))} ms, and the longest of those that" +
            $" followed: {string.Join(", ", resizes.Select(resize => $"{resize.Next:0}"))} ms; a steady frame there: {steady:0.0} ms");
    }

    private static string? Missing()
    {
        string[] missing = [.. Needed.Where(program => !IsOnPath(program))];
        return missing.Length == 0 ? null : $"not measured: {string.Join(" and ", missing)} missing (apt-get install xvfb xdotool)";
    }

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private static bool IsOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, program)));

    /// <summary>A returning player on the map at that level, with nothing due there and lives for the whole sitting.</summary>
    private static void WriteSave(string folder)
    {
        using var store = new SqliteStore(Path.Combine(folder, "save.db"), new MemoryLog());
        var device = new Device { Store = store, Clock = new ManualClock(DateTimeOffset.UtcNow) };
        new SaveBuilder(device).Returning().LevelsCompleted(SavedLevel).NothingDueOnMap(SavedLevel).Name("Bench")
            .UnlimitedLives((int)TimeSpan.FromDays(1).TotalMinutes).NoPromotion();
        store.Commit();
    }

    /// <summary>Starts the game, clicks its map's play button until the start panel answers, and closes it.</summary>
    private static (double FirstFrame, double Answer) LaunchOnce(VirtualScreen screen, string folder)
    {
        string report = Path.Combine(folder, "pilot.txt"), log = Path.Combine(folder, "gleam.log");
        File.Delete(report);
        File.Delete(log);
        var watch = Stopwatch.StartNew();
        using var game = screen.StartGame(folder, WindowPilot.WatchMode, report);
        double? firstFrame = null, answer = null;
        var lastClick = TimeSpan.Zero;
        string? window = null;
        while (answer is null)
        {
            if (watch.Elapsed > LaunchTimeout || game.HasExited)
                throw new InvalidOperationException(Trouble("The map did not answer", folder));
            if (firstFrame is null && MainLoop.HasDrawnFirstFrame(log))
                firstFrame = watch.Elapsed.TotalSeconds;

            var lines = ReadReport(report);
            if (lines.Any(line => line[0] == WindowPilot.Answered)) answer = watch.Elapsed.TotalSeconds;
            else if (lines.Find(line => line[0] == WindowPilot.PlayButton) is { } button && watch.Elapsed - lastClick >= ClickPeriod)
            {
                // The period runs from one press to the next, whatever the press itself takes.
                lastClick = watch.Elapsed;
                window ??= screen.FindWindow();
                if (window is not null) screen.Click(window, Number(button[1]), Number(button[2]));
            }
            Thread.Sleep(5);
        }
        game.Kill(entireProcessTree: true);
        game.WaitForExit();
        return (firstFrame ?? double.NaN, answer.Value);
    }

    /// <returns>Resident megabytes by the number of levels played, at each weighing.</returns>
    private static (SortedDictionary<int, double> Curve, double Minutes) Sit(VirtualScreen screen, string folder)
    {
        var watch = Stopwatch.StartNew();
        var lines = Follow(screen, folder, WindowPilot.SittingMode, SittingTimeout, "The sitting did not end", SittingLevels);
        var curve = new SortedDictionary<int, double>(lines.Where(line => line[0] == WindowPilot.Weighed)
            .ToDictionary(line => (int)Number(line[1]), line => Number(line[2]) / Megabyte));
        return (curve, watch.Elapsed.TotalMinutes);
    }

    /// <summary>Starts the game with the pilot in that mode, shows what it reports as it goes, and answers all once it has finished.</summary>
    private static List<string[]> Follow(VirtualScreen screen, string folder, string mode, TimeSpan timeout, string late, int levels = 0)
    {
        string report = Path.Combine(folder, "pilot.txt");
        File.Delete(report);
        var watch = Stopwatch.StartNew();
        using var game = screen.StartGame(folder, mode, report, levels);
        int shown = 0;
        while (true)
        {
            if (watch.Elapsed > timeout || game.HasExited) throw new InvalidOperationException(Trouble(late, folder));
            var lines = ReadReport(report);
            foreach (var line in lines.Skip(shown)) Console.Error.WriteLine($"window {mode}: {string.Join(' ', line)}");
            shown = lines.Count;
            if (lines.Find(line => line[0] == WindowPilot.Failed) is { } failed)
                throw new InvalidOperationException($"The pilot failed in its {mode}: {string.Join(' ', failed.Skip(1))}");
            if (lines.Any(line => line[0] == WindowPilot.Finished))
            {
                game.Kill(entireProcessTree: true);
                game.WaitForExit();
                return lines;
            }
            Thread.Sleep(250);
        }
    }

    private static List<string[]> ReadReport(string path)
    {
        if (!File.Exists(path)) return [];
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return [.. reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split(' '))];
    }

    private static string Trouble(string what, string folder)
    {
        string log = Path.Combine(folder, "gleam.log");
        return $"{what}. The game's log ends: {(File.Exists(log) ? string.Join(" | ", File.ReadLines(log).TakeLast(5)) : "(none)")}";
    }

    /// <summary>An X server of its own, with a window manager when there is one, for as long as it lives.</summary>
    private sealed class VirtualScreen : IDisposable
    {
        private const string LaunchSize = "1280x1080x24";

        private readonly Process server;
        private readonly Process? manager;
        private readonly string display;

        /// <summary>The game's window keeps the size that it opened at.</summary>
        private readonly Dictionary<string, (double Width, double Height)> sizes = [];

        public VirtualScreen(string size = LaunchSize)
        {
            string file = Path.GetTempFileName();
            server = Process.Start(new ProcessStartInfo("bash", ["-c", $"exec Xvfb -displayfd 3 -screen 0 {size} 3>'{file}' 2>/dev/null"]))!;
            var watch = Stopwatch.StartNew();
            while (new FileInfo(file).Length == 0)
            {
                if (watch.Elapsed > TimeSpan.FromSeconds(20) || server.HasExited) throw new InvalidOperationException("Xvfb did not start.");
                Thread.Sleep(20);
            }
            Thread.Sleep(50);
            display = ":" + File.ReadAllText(file).Trim();
            File.Delete(file);
            if (IsOnPath("openbox")) manager = Start(new ProcessStartInfo("bash", ["-c", "exec openbox >/dev/null 2>&1"]));
        }

        public Process StartGame(string folder, string mode, string report, int levels = 0)
        {
            string pilot = typeof(WindowPilot).Assembly.Location;
            var start = new ProcessStartInfo("dotnet", [typeof(GameWindow).Assembly.Location, "--data-dir", folder])
            {
                Environment =
                {
                    ["SDL_AUDIO_DRIVER"] = "dummy",
                    ["DOTNET_STARTUP_HOOKS"] = pilot,
                    [WindowPilot.ModeVariable] = mode,
                    [WindowPilot.ReportVariable] = report,
                    [WindowPilot.LevelsVariable] = levels.ToString(CultureInfo.InvariantCulture),
                },
                RedirectStandardError = true,
            };
            return Start(start);
        }

        public string? FindWindow()
        {
            return Ask("search", "--onlyvisible", "--name", "^Gleam$").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        }

        /// <summary>The window's size in the screen's pixels, as the window manager has it now.</summary>
        public (double Width, double Height) Size(string window)
        {
            var values = Ask("getwindowgeometry", "--shell", window).Split('\n').Select(line => line.Split('='))
                .Where(pair => pair.Length == 2).ToDictionary(pair => pair[0], pair => Number(pair[1]));
            return (values["WIDTH"], values["HEIGHT"]);
        }

        public void Resize(string window, int width, int height) => Ask("windowsize", window, $"{width}", $"{height}");

        /// <summary>
        /// A click at a point of the view, in its units from the bottom left, by the X server's own pointer. A press and a release
        /// rather than xdotool's click, which waits a tenth of a second after it, so that the presses would come further apart
        /// than the bench's period and the bench would see the answer that much late. The button is held for a moment, as a
        /// finger holds it: a release in the same instant as its press reaches the game twice through the window manager's grab.
        /// </summary>
        public void Click(string window, double x, double y)
        {
            if (!sizes.TryGetValue(window, out var size)) sizes[window] = size = Size(window);
            var (width, height) = size;
            Ask("mousemove", "--window", window, $"{(int)(x / View.Width * width)}", $"{(int)((1 - y / View.Height) * height)}",
                "mousedown", "1", "sleep", "0.01", "mouseup", "1");
        }

        public void Dispose()
        {
            foreach (var process in new[] { manager, server })
            {
                if (process is null || process.HasExited) continue;
                process.Kill();
                process.WaitForExit();
            }
        }

        /// <summary>Runs xdotool and answers what it printed.</summary>
        private string Ask(params string[] arguments)
        {
            using var tool = Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true });
            string answer = tool.StandardOutput.ReadToEnd();
            tool.WaitForExit();
            return answer;
        }

        private Process Start(ProcessStartInfo start)
        {
            start.Environment["DISPLAY"] = display;
            start.UseShellExecute = false;
            var process = Process.Start(start)!;

            // What is not read could fill its pipe and stall the program.
            if (start.RedirectStandardError)
            {
                process.ErrorDataReceived += (_, _) => { };
                process.BeginErrorReadLine();
            }
            return process;
        }
    }
}
