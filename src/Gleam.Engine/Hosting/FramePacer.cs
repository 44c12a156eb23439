namespace Gleam.Engine;

/// <summary>Tells a host how many 60 Hz steps are due, whatever the rate at which it draws.</summary>
public sealed class FramePacer
{
    /// <summary>Time beyond this many steps is let go, so that a stall is not followed by a burst.</summary>
    public const int MostStepsAtOnce = 3;

    /// <summary>A frame this close to one step counts as exactly one; or a 60 Hz display would at times get two, or none.</summary>
    private const double Snap = 0.06;

    private double owedSteps;

    public TimeSpan UntilNextStep => TimeSpan.FromSeconds((1 - owedSteps) * Time.FixedDelta);

    public int StepsFor(TimeSpan elapsed)
    {
        double steps = elapsed.TotalSeconds * Time.FramesPerSecond;
        owedSteps += Math.Abs(steps - 1) < Snap ? 1 : Math.Min(steps, MostStepsAtOnce);
        int due = (int)owedSteps;
        owedSteps -= due;
        return due;
    }
}
