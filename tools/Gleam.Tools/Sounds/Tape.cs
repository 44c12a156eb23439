namespace Gleam.Tools;

/// <summary>
/// A sound being made, layer on layer. Pitches are steps of the C major pentatonic scale (0 is middle C, 5 an octave up), so that
/// whatever sounds together agrees. On a looping tape, what rings past the end comes in again at the start.
/// </summary>
internal sealed class Tape(float seconds, bool loops = false)
{
    private const float Rate = Wav.SampleRate;
    private const float MiddleC = 261.63f;

    /// <summary>A layer falls to e^-5 of its level over its length.</summary>
    private const float Falloff = 5;

    private static readonly int[] Semitones = [0, 2, 4, 7, 9];

    private readonly float[] samples = new float[(int)(seconds * Rate)];
    private readonly Random noise = new(1);

    public static float Hertz(int step)
    {
        int octave = (int)MathF.Floor(step / 5f);
        return MiddleC * MathF.Pow(2, octave + Semitones[step - 5 * octave] / 12f);
    }

    public Tape Note(Timbre timbre, int step, float length, float at = 0, float level = 1) => Glide(timbre, step, step, length, at, level);

    /// <summary>A note that slides from one step to another.</summary>
    public Tape Glide(Timbre timbre, int from, int to, float length, float at = 0, float level = 1)
    {
        float start = Hertz(from), interval = Hertz(to) / start;
        double phase = 0;
        return Layer(at, length, progress =>
        {
            phase += Math.Tau * start * MathF.Pow(interval, Ease.Out.At(progress)) / Rate;
            float sum = 0;
            foreach (var (ratio, strength, decay) in timbre.Partials)
            {
                if (start * ratio < Rate * 0.4f) sum += (float)Math.Sin(phase * ratio) * strength * MathF.Exp(-Falloff * decay * progress);
            }
            return sum * level * Ease.Smooth.At(progress * length / timbre.Attack);
        });
    }

    /// <summary>Notes one after another.</summary>
    public Tape Run(Timbre timbre, int[] steps, float gap, float length, float at = 0, float level = 1)
    {
        foreach (var (index, step) in steps.Index()) Note(timbre, step, length, at + index * gap, level);
        return this;
    }

    /// <summary>A burst of noise in a band that sweeps between two frequencies.</summary>
    public Tape Burst(float fromHertz, float toHertz, float length, float at = 0, float level = 1) =>
        Noise(fromHertz, toHertz, length, at, progress =>
            level * MathF.Exp(-Falloff * progress) * Mathf.Clamp01(progress * length / 0.002f));

    /// <summary>Noise that swells and fades, like moving air.</summary>
    public Tape Whoosh(float fromHertz, float toHertz, float length, float at = 0, float level = 1) =>
        Noise(fromHertz, toHertz, length, at, progress => level * MathF.Pow(MathF.Sin(progress * MathF.PI), 2));

    /// <summary>Many tiny bursts, thinning out: crumbs, splinters, leaves.</summary>
    public Tape Crackle(int grains, float hertz, float length, float at = 0, float level = 1)
    {
        for (int i = 0; i < grains; i++)
        {
            float share = (float)i / grains, pitch = hertz * noise.Range(0.6f, 1.5f);
            Burst(pitch, pitch * 0.7f, 0.04f, at + length * share * noise.Range(share, 1), level * (1 - 0.8f * share));
        }
        return this;
    }

    /// <summary>Adds fading repeats of all that is on the tape.</summary>
    public Tape Echo(float delay, float level, int repeats = 3)
    {
        float[] dry = [.. samples];
        for (int repeat = 1; repeat <= repeats; repeat++)
        {
            int shift = (int)(delay * repeat * Rate);
            float gain = MathF.Pow(level, repeat);
            for (int i = 0; i < dry.Length; i++) Add(i + shift, dry[i] * gain);
        }
        return this;
    }

    /// <summary>The samples, scaled to that peak and, unless they loop, faded to nothing at the end.</summary>
    public float[] Finish(float peak)
    {
        float gain = peak / samples.Max(MathF.Abs);
        return [.. samples.Select((sample, i) => sample * gain * (loops ? 1 : Mathf.Clamp01((samples.Length - 1 - i) / (0.015f * Rate))))];
    }

    private Tape Noise(float fromHertz, float toHertz, float length, float at, Func<float, float> envelope)
    {
        float low = 0, band = 0;
        return Layer(at, length, progress =>
        {
            // A state-variable filter; narrow bands are lifted so that the level means about the same at any frequency.
            float tuning = 2 * MathF.Sin(MathF.PI * MathF.Min(fromHertz * MathF.Pow(toHertz / fromHertz, progress), 7000) / Rate);
            low += tuning * band;
            band += tuning * (noise.Range(-1f, 1f) - low - 0.7f * band);
            return band * envelope(progress) * 0.7f / MathF.Sqrt(tuning);
        });
    }

    private Tape Layer(float at, float length, Func<float, float> sampleAt)
    {
        int first = (int)(at * Rate), count = (int)(length * Rate);
        for (int i = 0; i < count; i++)
        {
            float progress = (float)i / count;
            Add(first + i, sampleAt(progress) * Mathf.Clamp01((1 - progress) * 5));
        }
        return this;
    }

    private void Add(int index, float value)
    {
        if (loops || index < samples.Length) samples[index % samples.Length] += value;
    }
}
