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

            // Even the smallest share shows a whole round end.
            fill.Width = field > 0 ? Mathf.Lerp(fill.Height, Node.Width - 2 * fill.AnchoredPosition.X, field) : 0;
        }
    }
}
