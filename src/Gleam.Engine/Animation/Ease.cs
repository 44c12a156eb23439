namespace Gleam.Engine;

/// <summary>The shape of a move between two values.</summary>
public enum Ease
{
    /// <summary>Starts and ends gently.</summary>
    Smooth,
    Linear,

    /// <summary>Starts slowly.</summary>
    In,

    /// <summary>Ends slowly.</summary>
    Out,

    /// <summary>Draws back before it goes.</summary>
    InBack,

    /// <summary>Overshoots and settles.</summary>
    OutBack,
    OutElastic,
    OutBounce,

    /// <summary>Holds the first value, then jumps.</summary>
    Step,
}
