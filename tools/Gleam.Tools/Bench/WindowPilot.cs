using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Gleam.Desktop;
using SDL;

namespace Gleam.Tools;

/// <summary>
/// Rides inside the built program, loaded by the runtime before its Main, and reports to the window benchmark through a file. It
/// either only watches for the map to answer, or plays a whole sitting with the bot through the window's input queue.
/// </summary>
internal static class WindowPilot
{
    public const string ModeVariable = "GLEAM_BENCH_PILOT";
    public const string ReportVariable = "GLEAM_BENCH_REPORT";
    public const string LevelsVariable = "GLEAM_BENCH_LEVELS";
    public const string WatchMode = "watch";
    public const string SittingMode = "sitting";
    public const string ResizeMode = "resize";
    public const string BareMode = "bare";
    public const string DragMode = "drag";

    /// <summary>Report lines: the first word says what, the numbers follow.</summary>
    public const string PlayButton = "play_button";
    public const string Answered = "answered";
    public const string LevelDone = "level";
    public const string Weighed = "weighed";
    public const string Finished = "finished";
    public const string Failed = "failed";
    public const string Resized = "resized";
    public const string Steady = "steady";
    public const string Settled = "settled";

    /// <summary>The window's size in pixels before each resize, and after it.</summary>
    public static readonly (int Width, int Height) SmallWindow = (540, 960), LargeWindow = (3840, 2160);

    /// <summary>Resizes to the large window, each from the small one.</summary>
    public const int Resizes = 3;

    /// <summary>Levels between weighings of the process; the last level is weighed too.</summary>
    public const int LevelsBetweenWeighings = 10;

    private static readonly TimeSpan SamplePeriod = TimeSpan.FromSeconds(0.25);

    /// <summary>Levels between looks at every tab and event panel.</summary>
    private const int LevelsBetweenTours = 5;
    private const float SecondsOnEachScreen = 1;

    private static readonly string[] Tabs = ["shop_btn", "heart_btn", "teams_btn", "top_players_btn", "home_btn"];

    private static string reportPath = "";

    /// <summary>Called by the runtime's start-up hook.</summary>
    public static void Install()
    {
        // The tool's own assemblies lie beside it, not beside the game.
        string folder = Path.GetDirectoryName(typeof(WindowPilot).Assembly.Location)!;
        AssemblyLoadContext.Default.Resolving += (context, name) =>
            Path.Combine(folder, name.Name + ".dll") is var path && File.Exists(path) ? context.LoadFromAssemblyPath(path) : null;

        reportPath = Environment.GetEnvironmentVariable(ReportVariable) ?? "";
        switch (Environment.GetEnvironmentVariable(ModeVariable))
        {
            case WatchMode:
                Watch();
                break;
            case SittingMode:
                Sit(int.Parse(Environment.GetEnvironmentVariable(LevelsVariable) ?? "30", CultureInfo.InvariantCulture));
                break;
            case ResizeMode:
                Resize();
                break;
            case BareMode:
                Bare();
                break;
            case DragMode:
                Drag();
                break;
        }
    }

    public static long ResidentBytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }

    private static void Report(string line) => File.AppendAllText(reportPath, line + "\n");

    /// <summary>Says where the map's play button is as soon as there is one, and when a click on it has opened the start panel.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Watch()
    {
        var (placed, answered) = (false, false);
        MainLoop.Pilot = _ =>
        {
            if (!placed && LevelMapHud.instance is { } hud)
            {
                var point = HitTest.VisibleRect(hud.bottom_play_level_button).Center;
                Report(FormattableString.Invariant($"{PlayButton} {point.X:0} {point.Y:0}"));
                placed = true;
            }
            if (answered || PanelBase.current[PanelBase.POPUPS] is not LevelStartPanel) return;
            Report(Answered);
            answered = true;
        };
    }

    /// <summary>
    /// Once the map is up and has settled, resizes the window from small to large and back, and reports for each resize to the
    /// large size the first frame, measured from the resize itself, and the longest of those that follow while the pictures of the
    /// new size come in; and a steady frame at that size after them. Frames are timed as they are handed to the display, pacing included.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Resize() => MainLoop.Shown = new ResizeTimer(() => Playthrough.MapIsReady).Shown;

    /// <summary>
    /// In place of the game, a window made as the game makes its own, whose frames only clear it, paced as the game's are and
    /// resized and timed as <see cref="Resize"/> does; what the display and its GL cost at those sizes whatever is drawn.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static unsafe void Bare()
    {
        var timer = new ResizeTimer(() => true);
        var window = new GameWindow();
        var empty = GameDriver.Empty();
        var renderer = new Renderer();
        var pacer = new FramePacer();

        // Until the benchmark ends the process, once the report is finished.
        for (long last = Stopwatch.GetTimestamp(); ;)
        {
            SDL_Event next;
            while (SDL3.SDL_PollEvent(&next)) { }
            long now = Stopwatch.GetTimestamp();
            int steps = pacer.StepsFor(Stopwatch.GetElapsedTime(last, now));
            last = now;
            if (steps == 0)
            {
                SDL3.SDL_DelayNS((ulong)pacer.UntilNextStep.TotalNanoseconds);
                continue;
            }
            window.Draw(renderer, empty.Run);
            window.Present();
            timer.Shown();
        }
    }

    /// <summary>Says when the map is up and has settled, for the benchmark to drag the window's corner from outside.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Drag()
    {
        var settling = TimeSpan.FromSeconds(6);
        long? ready = null;
        MainLoop.Shown = () =>
        {
            if (ready is null && Playthrough.MapIsReady) ready = Stopwatch.GetTimestamp();
            if (ready is not { } since || Stopwatch.GetElapsedTime(since) < settling) return;
            Report(Settled);
            MainLoop.Shown = null;
        };
    }

    private sealed unsafe class ResizeTimer(Func<bool> ready)
    {
        private static readonly TimeSpan Settling = TimeSpan.FromSeconds(4);
        private static readonly TimeSpan Following = TimeSpan.FromSeconds(2);
        private static readonly TimeSpan Reaching = TimeSpan.FromSeconds(5);

        private readonly List<double> steady = [];
        private Phase phase = Phase.Starting;
        private long since = Stopwatch.GetTimestamp(), lastShown;
        private int resizes;
        private double first, longest;

        private enum Phase
        {
            Starting,
            Shrinking,
            Growing,
            Following,
            Steadying,
            Done,
        }

        public void Shown()
        {
            long now = Stopwatch.GetTimestamp();
            var (size, elapsed, frame) = (PixelSize(), Stopwatch.GetElapsedTime(since, now), Stopwatch.GetElapsedTime(lastShown, now));
            lastShown = now;
            switch (phase)
            {
                case Phase.Starting when ready():
                    Request(SmallWindow, Phase.Shrinking, now);
                    break;
                case Phase.Shrinking or Phase.Growing when elapsed > Reaching && size != Target():
                    Report($"{Failed} the window is {size.Width} x {size.Height} pixels, not {Target().Width} x {Target().Height}");
                    phase = Phase.Done;
                    break;
                case Phase.Shrinking when size == SmallWindow && elapsed > Settling:
                    Request(LargeWindow, Phase.Growing, now);
                    break;
                case Phase.Growing when size == LargeWindow:
                    // The first frame at the new size, from the resize on.
                    (first, longest, phase, since) = (elapsed.TotalMilliseconds, 0, Phase.Following, now);
                    break;
                case Phase.Following:
                    longest = Math.Max(longest, frame.TotalMilliseconds);
                    if (elapsed > Following) (phase, since) = (Phase.Steadying, now);
                    break;
                case Phase.Steadying when elapsed <= Following:
                    steady.Add(frame.TotalMilliseconds);
                    break;
                case Phase.Steadying:
                    Report(FormattableString.Invariant($"{Resized} {first:0.0} {longest:0.0}"));
                    Report(FormattableString.Invariant($"{Steady} {steady.Order().ElementAt(steady.Count / 2):0.0}"));
                    steady.Clear();
                    if (++resizes < Resizes) Request(SmallWindow, Phase.Shrinking, now);
                    else
                    {
                        Report(Finished);
                        phase = Phase.Done;
                    }
                    break;
            }
        }

        private static SDL_Window* Window()
        {
            using var windows = SDL3.SDL_GetWindows();
            return windows![0];
        }

        private static (int Width, int Height) PixelSize()
        {
            int width, height;
            SDL3.SDL_GetWindowSizeInPixels(Window(), &width, &height);
            return (width, height);
        }

        private (int Width, int Height) Target() => phase == Phase.Shrinking ? SmallWindow : LargeWindow;

        private void Request((int Width, int Height) size, Phase next, long now)
        {
            float density = SDL3.SDL_GetWindowPixelDensity(Window());
            SDL3.SDL_SetWindowSize(Window(), (int)(size.Width / density), (int)(size.Height / density));
            (phase, since) = (next, now);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Sit(int levels)
    {
        // The two threads take turns, so that the bot reads the game only while the loop waits.
        var (hostsTurn, pilotsTurn) = (new SemaphoreSlim(0), new SemaphoreSlim(0));
        var (run, done) = ((Run?)null, false);
        MainLoop.Unpaced = true;
        MainLoop.Pilot = current =>
        {
            if (done) return;
            run = current;
            pilotsTurn.Release();
            hostsTurn.Wait();
        };

        var pilot = new Thread(Fly) { IsBackground = true, Name = "Pilot" };
        pilot.Start();

        void Fly()
        {
            pilotsTurn.Wait();
            try
            {
                Play(run!, levels, _ =>
                {
                    hostsTurn.Release();
                    pilotsTurn.Wait();
                });
                Report(Finished);
            }
            catch (Exception failure)
            {
                Report($"{Failed} {failure.Message.ReplaceLineEndings(" ")}");
            }
            (done, MainLoop.Unpaced) = (true, false);
            hostsTurn.Release();
        }
    }

    private static void Play(Run run, int levels, Action<Run> handOver)
    {
        var game = GameDriver.Attach(run, handOver);
        game.WaitUntil(() => Playthrough.MapIsReady, 60, "the map");
        int first = PlayerData.GetMaxLevelCompleted(), tourDue = first + LevelsBetweenTours;
        Tour(game);

        var player = new Playthrough(game)
        {
            LooksAround = () =>
            {
                if (PlayerData.GetMaxLevelCompleted() < tourDue) return false;
                game.Back();
                game.WaitUntil(() => Playthrough.MapIsReady, 30, "the map to be quiet");
                Tour(game);
                tourDue = PlayerData.GetMaxLevelCompleted() + LevelsBetweenTours;
                return true;
            },
        };
        for (int played = 1; played <= levels; played++)
        {
            player.Complete(first + played);
            Report(FormattableString.Invariant($"{LevelDone} {played} {ResidentBytes()}"));
            if (played % LevelsBetweenWeighings == 0 || played == levels) Weigh(game, played);
        }
    }

    /// <summary>Every bottom tab, then every event's panel and the settings, each by a click.</summary>
    private static void Tour(GameDriver game)
    {
        foreach (string tab in Tabs)
        {
            game.Click(tab);
            game.Wait(SecondsOnEachScreen);
        }
        game.WaitForQuietMap();

        var buttons = MapDriving.Hud.Node.GetAllInChildren<EventButton>(includeInactive: false).ConvertAll(button => button.Node);
        foreach (var button in buttons.Append(game.Find("settings_button")!))
        {
            if (!button.ActiveInHierarchy) continue;
            game.Click(button);
            game.Wait(SecondsOnEachScreen);
            game.WaitForQuietMap();
        }
    }

    /// <summary>
    /// Lets the window run at its own pace for a while, as a player would between levels, so that the heap is trimmed; then weighs
    /// it as the mean over one more period of trimming, since between two trims it rises and falls by about ten megabytes.
    /// </summary>
    private static void Weigh(GameDriver game, int played)
    {
        MainLoop.Unpaced = false;
        var start = DateTime.UtcNow;
        var (weighFrom, until) = (start + NativeHeap.TrimPeriod * 1.2, start + NativeHeap.TrimPeriod * 2.2);
        var nextSample = weighFrom;
        var samples = new List<long>();
        while (DateTime.UtcNow < until)
        {
            game.Step();
            if (DateTime.UtcNow < nextSample) continue;
            samples.Add(ResidentBytes());
            nextSample += SamplePeriod;
        }
        MainLoop.Unpaced = true;
        Report(FormattableString.Invariant($"{Weighed} {played} {(long)samples.Average()}"));
    }
}
