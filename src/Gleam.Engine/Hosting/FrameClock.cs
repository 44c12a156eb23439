/*
 * Counts frames and sums scaled time, advanced once by each Run.Step, so a Scale set mid-frame
 * first shows in the next Delta.
 */
namespace Gleam.Engine;

/// <summary>The state behind <see cref="Time"/>.</summary>
internal sealed class FrameClock
{
    public float Scale { get; set; } = 1;

    public float Delta { get; private set; } = Time.FixedDelta;

    public double Elapsed { get; private set; }

    public int Frame { get; private set; }

    public void Advance()
    {
        Frame++;
        Delta = Time.FixedDelta * Scale;
        Elapsed += Delta;
    }
}
