namespace Gleam.Engine;

/// <summary>The sink of a run that has no sound device.</summary>
public sealed class SilentSink : IAudioSink
{
    public float MasterVolume { get; set; } = 1;

    public bool IsHeld { get; set; }

    public void Play(Voice voice)
    {
    }
}
