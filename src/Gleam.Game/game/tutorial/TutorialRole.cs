namespace Gleam.Game;

/// <summary>What happens to a staged object in its scene.</summary>
[Flags]
public enum TutorialRole
{
    None = 0,

    /// <summary>The finger points at it.</summary>
    Aimed = 1,

    /// <summary>Hit at the tap.</summary>
    Tapped = 2,

    /// <summary>Hit a moment after the tap.</summary>
    HitLater = 4,

    /// <summary>Unseen until the later hits.</summary>
    Appears = 8,

    /// <summary>Drops onto the scene's prop between the tap and the later hits.</summary>
    Falls = 16,

    Chained = 32,
}
