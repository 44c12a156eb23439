namespace Gleam.Engine;

/// <summary>
/// Turns a signal down where it would clip. It delays the signal by 3 ms and lowers the gain over that time, since a gain that
/// fell only with the peak would cut its top flat.
/// </summary>
internal sealed class Limiter
{
    private const float Ceiling = 0.9f;
    private const int LookAhead = 128;
    private const float Recovery = 1 + 1 / (0.25f * Wav.SampleRate);

    private readonly float[] delayed = new float[LookAhead];
    private readonly float[] cuts = new float[LookAhead];
    private double cutSum;
    private float allowedGain = 1;
    private int place;

    public void Apply(Span<float> buffer)
    {
        foreach (ref float sample in buffer)
        {
            allowedGain = MathF.Min(MathF.Min(1, allowedGain * Recovery), Ceiling / MathF.Abs(sample));
            float cut = 1 - allowedGain;
            cutSum += (double)cut - cuts[place];
            (cuts[place], delayed[place]) = (cut, sample);
            place = (place + 1) % LookAhead;
            sample = delayed[place] * (float)(1 - cutSum / LookAhead);
        }
    }
}
