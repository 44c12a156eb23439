namespace Gleam.Harness;

/// <summary>Why the bot stopped playing.</summary>
public enum PlayEnding
{
    Won,
    OutOfMoves,

    /// <summary>There were moves left, but for a long time nothing that could be tapped.</summary>
    Stuck,
}
