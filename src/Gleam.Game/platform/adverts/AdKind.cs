namespace Gleam.Game;

/// <summary>An advert either interrupts the player or is watched for a reward.</summary>
public enum AdKind
{
    Interstitial,
    Rewarded,
}
