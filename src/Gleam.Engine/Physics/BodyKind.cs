namespace Gleam.Engine;

/// <summary>How a <see cref="Body"/> takes part in the simulation.</summary>
public enum BodyKind
{
    /// <summary>Falls, and is pushed by what it touches.</summary>
    Dynamic,

    /// <summary>Moves only by its own velocity, and pushes dynamic bodies aside.</summary>
    Kinematic,

    /// <summary>Never moves by itself.</summary>
    Static,
}
