namespace Gleam.Engine;

/// <summary>Where sound goes.</summary>
public interface IAudioSink
{
    /// <summary>Scales everything that plays; 0 is silence.</summary>
    float MasterVolume { get; set; }

    void Play(Voice voice);
}
