using System.Diagnostics;

namespace Gleam.Desktop;

/// <summary>Steps a run at 60 Hz and draws it, until the window is closed or the process is told to end.</summary>
public static class MainLoop
{
    /// <summary>The log line that marks the end of the start.</summary>
    public const string FirstFrameLine = "The first frame is up";

    /// <summary>Whether the log that a game writes says that its first frame is up, for whoever watches it from outside.</summary>
    public static bool HasDrawnFirstFrame(string log) => File.Exists(log) && File.ReadAllText(log).Contains(FirstFrameLine);

    /// <summary>
    /// Called on the loop's thread before every step. The benchmark's autopilot watches and plays through it, with the input queue
    /// that the mouse also fills.
    /// </summary>
    public static Action<Run>? Pilot { get; set; }

    /// <summary>Steps and draws as fast as the computer can, in place of 60 times a second, so that the autopilot's sittings are short.</summary>
    public static bool Unpaced { get; set; }

    /// <summary>Called on the loop's thread as each frame after the first is handed to the display; the benchmark times frames by it.</summary>
    public static Action? Shown { get; set; }

    /// <summary>
    /// What is drawn ahead goes only into a frame whose own work, with what is drawn ahead, stays under this. The wait in
    /// <see cref="GameWindow.Present"/> for the display does not count: drawing ahead follows it.
    /// </summary>
    private static readonly TimeSpan RoomForDrawingAhead = TimeSpan.FromMilliseconds(8);

    /// <summary>A picture drawn ahead in more than this had the driver build something, and is the last in its frame.</summary>
    private static readonly TimeSpan CheapDrawing = TimeSpan.FromMilliseconds(2);

    /// <param name="ahead">Pictures of what is to come, drawn where the next frame covers them while the player waits.</param>
    internal static void Play(GameWindow window, Run run, QuitSignals signals, DrawingAhead ahead, Action afterFirstFrame)
    {
        var (events, pacer, warmer) = (new EventPump(window, run), new FramePacer(), new ArtWarmer());
        using var renderer = new Renderer { Warmer = warmer };
        bool copiedAhead = false;

        run.Step();

        // The first frame's pictures are rasterised on the warmer's threads beside its drawing, which takes each as it is done.
        warmer.Update(Renderer.RasterScale(window.Viewport.Width));
        window.Draw(renderer, run);
        window.Present();
        Log.Info(FirstFrameLine);
        afterFirstFrame();

        for (long last = Stopwatch.GetTimestamp(); !run.QuitRequested && !signals.HasCome;)
        {
            events.Pump();
            long now = Stopwatch.GetTimestamp();
            int steps = Unpaced ? 1 : pacer.StepsFor(Stopwatch.GetElapsedTime(last, now));
            last = now;
            for (int i = 0; i < steps; i++)
            {
                Pilot?.Invoke(run);
                run.Step();
            }

            if (steps == 0)
            {
                SDL.SDL3.SDL_DelayNS((ulong)pacer.UntilNextStep.TotalNanoseconds);
            }
            else if (!events.IsMinimised)
            {
                window.Draw(renderer, run);
                var room = RoomForDrawingAhead - Stopwatch.GetElapsedTime(now);
                window.Present();
                Shown?.Invoke();
                warmer.Update(Renderer.RasterScale(window.Viewport.Width));
                if (room > TimeSpan.Zero && !ahead.IsEmpty)
                {
                    // The first copy takes a frame of its own.
                    if (copiedAhead) DrawAhead(window, ahead, room);
                    else window.CopyAhead();
                    copiedAhead = true;
                }
            }
        }
    }

    private static void DrawAhead(GameWindow window, DrawingAhead ahead, TimeSpan room)
    {
        for (long start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < room && ahead.TryTake(out var picture);)
        {
            long drawn = Stopwatch.GetTimestamp();
            using (picture) window.DrawAhead(picture);
            if (Stopwatch.GetElapsedTime(drawn) > CheapDrawing) return;
        }
    }
}
