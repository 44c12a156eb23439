namespace Gleam.Engine;

/// <summary>Sums the playing voices into one mono signal, behind a limiter that keeps any number of them from clipping.</summary>
public sealed class Mixer : IAudioSink
{
    private const float GainStep = 1f / (0.008f * Wav.SampleRate);

    private readonly List<Voice> voices = [];
    private readonly Limiter limiter = new();

    /// <summary>Follows <see cref="IsHeld"/> as a voice's gain follows its volume.</summary>
    private float heldGain = 1;

    public float MasterVolume { get; set; } = 1;

    public bool IsHeld { get; set; }

    public void Play(Voice voice)
    {
        // Read the file here rather than on the device's thread.
        if (voice.Clip.Samples.Length == 0 || (IsHeld && !voice.Loops)) return;
        lock (voices) voices.Add(voice);
    }

    /// <summary>Fills the buffer with what comes next. Safe to call from the device's thread.</summary>
    public void Render(Span<float> buffer)
    {
        buffer.Clear();

        // Held, the voices go on only for as long as they take to fade out, and then wait where they are.
        var sounding = IsHeld ? buffer[..Math.Min(buffer.Length, (int)MathF.Ceiling(heldGain / GainStep))] : buffer;
        if (sounding.IsEmpty) return;
        lock (voices)
        {
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                if (!Mix(voices[i], sounding)) voices.RemoveAt(i);
            }
        }
        limiter.Apply(sounding);

        float target = IsHeld ? 0 : 1;
        if (heldGain == target) return;
        foreach (ref float output in sounding)
        {
            heldGain = Mathf.MoveTowards(heldGain, target, GainStep);
            output *= heldGain;
        }
    }

    /// <returns>Whether the voice has more to play.</returns>
    private bool Mix(Voice voice, Span<float> buffer)
    {
        short[] samples = voice.Clip.Samples;
        bool halted = voice.Paused || voice.Stopped;
        float target = halted ? 0 : voice.Volume * MasterVolume;
        foreach (ref float output in buffer)
        {
            voice.Gain = MasterVolume == 0 && voice.Position == 0 ? 0 : Mathf.MoveTowards(voice.Gain, target, GainStep);
            if (halted && voice.Gain == 0) return !voice.Stopped;

            int index = (int)voice.Position;
            float sample = float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(voice.Position - index));
            output += sample / short.MaxValue * voice.Gain;

            voice.Position += voice.Pitch;
            if (voice.Position < samples.Length) continue;
            if (!voice.Loops) return false;
            voice.Position -= samples.Length;
        }
        return true;
    }
}
