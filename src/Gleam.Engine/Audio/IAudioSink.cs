namespace Gleam.Engine;

/// <summary>Where sound goes.</summary>
public interface IAudioSink
{
    /// <summary>Scales everything that plays; 0 is silence.</summary>
    float MasterVolume { get; set; }

    /// <summary>
    /// Silences everything while the program is out of sight, with each sound held where it is until it is released. A sound
    /// that starts meanwhile is not heard, then or later; a loop waits at its start.
    /// </summary>
    bool IsHeld { get; set; }

    void Play(Voice voice);
}
