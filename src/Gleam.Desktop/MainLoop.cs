using System.Diagnostics;

namespace Gleam.Desktop;

/// <summary>Steps a run at 60 Hz and draws it, until the window is closed or the process is told to end.</summary>
public static class MainLoop
{
    /// <summary>The log line that marks the end of the start.</summary>
    public const string FirstFrameLine = "The first frame is up";

    internal static void Play(GameWindow window, Run run, QuitSignals signals)
    {
        using var renderer = new Renderer();
        var (events, pacer, warmer) = (new EventPump(window, run), new FramePacer(), new ArtWarmer());

        run.Step();
        window.Draw(renderer, run);
        window.Present();
        Log.Info(FirstFrameLine);

        for (long last = Stopwatch.GetTimestamp(); !run.QuitRequested && !signals.HasCome;)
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
    }
}
