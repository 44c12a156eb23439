namespace Gleam.Game;

/// <summary>Fills its track from the left.</summary>
public sealed class ProgressBar(Node fill) : Component
{
    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            field = Mathf.Clamp01(value);

            // The fill shows its share of the groove and no more; one shorter than it is high still ends round, only smaller.
            fill.Width = field * (Node.Width - 2 * fill.AnchoredPosition.X);
        }
    }
}
