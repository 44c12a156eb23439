namespace Gleam.Engine;

/// <summary>One playing of a clip. The game sets its controls while the sink reads them.</summary>
public sealed class Voice(AudioClip clip, bool loops)
{
    public AudioClip Clip => clip;

    public bool Loops => loops;

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    public bool Paused { get; set; }

    public bool Stopped { get; set; }

    /// <summary>In samples of the clip.</summary>
    internal double Position { get; set; }

    /// <summary>Follows the volume over a few milliseconds, so that pausing and stopping do not click.</summary>
    internal float Gain { get; set; }
}
