namespace Gleam.Harness;

/// <summary>Remembers what was played instead of playing it.</summary>
public sealed class RecordingSink : IAudioSink
{
    public float MasterVolume { get; set; } = 1;

    public bool IsHeld { get; set; }

    public List<Voice> Voices { get; } = [];

    public int CountOf(string clipName) => Voices.Count(voice => voice.Clip.Name == clipName);

    public void Play(Voice voice) => Voices.Add(voice);
}
