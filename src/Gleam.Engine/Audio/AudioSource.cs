namespace Gleam.Engine;

/// <summary>Plays a clip. Each <see cref="Play"/> of a one-shot clip sounds over the ones before it.</summary>
public sealed class AudioSource : Component
{
    private Voice? voice;
    private float endsAt;

    public AudioClip? Clip { get; set; }

    public bool Loops { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            voice?.Volume = value;
        }
    } = 1;

    /// <summary>The speed of the next play; 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>Told by frame time, so that it is the same with and without a sound device.</summary>
    public bool IsPlaying => voice is { Paused: false } && (Loops || Time.UnscaledElapsed < endsAt);

    /// <summary>Starts the clip; a loop that has been started goes on from where it is.</summary>
    public void Play()
    {
        if (Clip is null) return;
        if (Loops && voice is not null)
        {
            voice.Paused = false;
            return;
        }
        voice = new Voice(Clip, Loops) { Volume = Volume, Gain = Volume, Pitch = Pitch };
        endsAt = Time.UnscaledElapsed + Clip.Length / Pitch;
        Run.Current.Host.Audio.Play(voice);
    }

    /// <summary>Holds a loop where it is, and ends a one-shot clip.</summary>
    public void Pause()
    {
        if (Loops) voice?.Paused = true;
        else Stop();
    }

    public void Stop()
    {
        voice?.Stopped = true;
        voice = null;
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnCloned() => voice = null;
}
