using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Gleam.Desktop;

/// <summary>Steps a run at 60 Hz and draws it, until the window is closed or the process is told to end.</summary>
public static class MainLoop
{
    /// <summary>The log line that marks the end of the start.</summary>
    public const string FirstFrameLine = "The first frame is up";

    public static void Play(GameWindow window, Run run)
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        using var renderer = new Renderer();
        var (events, pacer, warmer) = (new EventPump(window, run), new FramePacer(), new ArtWarmer());

        run.Step();
        window.Draw(renderer, run);
        window.Present();
        Log.Info(FirstFrameLine);

        for (long last = Stopwatch.GetTimestamp(); !run.QuitRequested;)
        {
            events.Pump();
            long now = Stopwatch.GetTimestamp();
            int steps = pacer.StepsFor(Stopwatch.GetElapsedTime(last, now));
            last = now;
            for (int i = 0; i < steps; i++) run.Step();

            if (steps == 0)
            {
                SDL.SDL3.SDL_DelayNS((ulong)pacer.UntilNextStep.TotalNanoseconds);
            }
            else if (!events.IsMinimised)
            {
                window.Draw(renderer, run);
                window.Present();
                warmer.Update(Renderer.RasterScale(window.Viewport.Width));
            }
        }

        void Quit(PosixSignalContext signal)
        {
            signal.Cancel = true;
            run.Post(run.RequestQuit);
        }
    }
}
