using System.Runtime.CompilerServices;

namespace Gleam.Harness;

/// <summary>
/// Runs the game without a window and does what a player does. Every call makes its run the current one, so the game's static
/// accessors answer for the driver that was used last. An error line in the log fails the call that stepped it.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    private static readonly TimeSpan FrameLength = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Time.FramesPerSecond + 1);

    private readonly Action boot;
    private readonly List<string> expectedErrors = [];
    private bool hasFailed;

    /// <param name="boot">Puts the first things on the stage of a new run.</param>
    public GameDriver(Device device, Action boot)
    {
        (Device, this.boot) = (device, boot);
        Run = Launch();
    }

    private GameDriver(Run run) => (Device, boot, Run) = (new Device(), () => { }, run);

    public Device Device { get; }

    public Run Run { get; private set; }

    public MemoryLog Log { get; } = new();

    public RecordingSink Sounds { get; } = new();

    public ManualClock Clock => Device.Clock;

    /// <summary>How one frame is run, for a tool that has to time or watch each of them.</summary>
    public Action<Run> Stepper { get; set; } = run => run.Step();

    /// <summary>
    /// Drives a run that another host steps, such as the real window, with that host's clock. <paramref name="stepper"/> hands
    /// each step over to the host and returns when it has been made.
    /// </summary>
    public static GameDriver Attach(Run run, Action<Run> stepper) => new(run) { Stepper = stepper };

    /// <summary>A run with nothing on its stage, for trying a piece by itself.</summary>
    public static GameDriver Empty(int seed = 1) => new(new Device { Seed = seed }, () => { });

    /// <summary>Makes this driver's run the current one, for a test that has two.</summary>
    public GameDriver Use()
    {
        Run.MakeCurrent();
        return this;
    }

    /// <summary>Steps frames; the wall clock moves along.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(FrameLength);
            Stepper(Run);
            CheckLog();
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds * Time.FramesPerSecond));

    /// <summary>Steps until the condition holds, and fails if it does not within that many seconds of game time.</summary>
    public void WaitUntil(
        Func<bool> condition, float seconds = 20, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, seconds)) throw Failure($"Waited {seconds} s in vain for: {what}");
    }

    public bool TryWaitUntil(Func<bool> condition, float seconds)
    {
        Use();
        for (int framesLeft = (int)(seconds * Time.FramesPerSecond); !condition(); framesLeft--)
        {
            if (framesLeft == 0) return false;
            Step();
        }
        return true;
    }

    /// <summary>Moves the wall clock without stepping, as when the computer sleeps.</summary>
    public void MoveClock(TimeSpan span) => Clock.Advance(span);

    /// <summary>Closes the window in good order and starts the game again on the same device.</summary>
    public void Restart()
    {
        Run.Dispose();
        CheckLog();
        Run = Launch();
    }

    /// <summary>Ends the run between two frames as a kill would, without its quit callbacks, and starts the game again.</summary>
    public void Kill()
    {
        CheckLog();
        Run = Launch();
    }

    /// <summary>Lets error lines that contain this text pass; they stay in <see cref="MemoryLog.Lines"/>.</summary>
    public void ExpectError(string fragment) => expectedErrors.Add(fragment);

    public void Dispose()
    {
        Run.Dispose();
        if (!hasFailed) CheckLog();
    }

    /// <summary>An exception that says where the game stands: the visible texts and a screenshot's path.</summary>
    public DriverException Failure(string problem)
    {
        hasFailed = true;
        string path = Path.Combine(Path.GetTempPath(), "gleam-failures", $"{Guid.NewGuid():N}.png");
        SaveScreenshot(path);
        string texts = string.Join(" | ", VisibleTexts()).ReplaceLineEndings(" ");
        return new DriverException($"{problem}\nSeed {Device.Seed}, frame {Time.Frame}. Visible texts: {texts}\nScreenshot: {path}");
    }

    private Run Launch()
    {
        var run = new Run(new RunHost
        {
            Seed = Device.Seed,
            Clock = Device.Clock,
            Store = Device.Store,
            Http = Device.Network,
            Shell = Device.Shell,
            Services = Device.Services,
            Audio = Sounds,
            Log = Log,
        });
        boot();
        return run;
    }

    private void CheckLog()
    {
        if (Log.Errors.Count == 0) return;
        string[] unexpected = [.. Log.Errors.Where(line => !expectedErrors.Any(line.Contains)).Distinct()];
        Log.Errors.Clear();
        if (unexpected.Length > 0) throw Failure($"Error lines in the log:\n{string.Join('\n', unexpected.Take(12))}");
    }
}
