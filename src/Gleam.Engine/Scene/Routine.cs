/*
 * Drives an enumerator of waits: Advance runs it to its next yield and stores that duration, and
 * Resume counts it down by frame time until it advances again. Advance has to come first, because
 * Resume reads the current wait.
 */
namespace Gleam.Engine;

/// <summary>Work spread over frames; see <see cref="Node.StartRoutine"/>.</summary>
public sealed class Routine
{
    private const float Tolerance = 1e-4f;

    private readonly IEnumerator<Wait> steps;
    private float secondsLeft;
    private int lastFrame;

    internal Routine(IEnumerator<Wait> steps) => this.steps = steps;

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    internal void Resume()
    {
        // A routine already advanced this frame keeps its new wait whole until the next.
        if (!IsRunning || lastFrame == Time.Frame) return;
        secondsLeft -= steps.Current.IsUnscaled ? Time.UnscaledDelta : Time.Delta;
        if (secondsLeft <= Tolerance) Advance();
    }

    internal void Advance()
    {
        lastFrame = Time.Frame;
        try
        {
            if (steps.MoveNext()) secondsLeft = steps.Current.Duration;
            else Stop();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Error(exception);
        }
    }
}
