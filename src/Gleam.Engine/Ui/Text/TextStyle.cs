namespace Gleam.Engine;

/// <summary>How a <see cref="Label"/> looks. Lengths are in its node's units.</summary>
public sealed record TextStyle(float Size, Color Color)
{
    /// <summary>The width of the outline as a share of the size; 0 for none.</summary>
    public float Outline { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>How far the outline is drawn out downward, as a share of the size.</summary>
    public float Drop { get; init; }

    public TextAlign Align { get; init; }

    /// <summary>Hangs the text from the top of its box instead of centring it.</summary>
    public bool AlignsTop { get; init; }

    /// <summary>Breaks lines at the box's width. Line ends in the text always break.</summary>
    public bool Wraps { get; init; }

    /// <summary>The text shrinks to fit its box, down to this share of the size; what still does not fit ends in an ellipsis.</summary>
    public float SmallestScale { get; init; } = 0.5f;

    /// <summary>From baseline to baseline, as a share of the size.</summary>
    public float LineHeight { get; init; } = 1.18f;

    /// <summary>Reads &lt;color=#rrggbb&gt; and &lt;/color&gt;. Never set it on a label that shows another player's words.</summary>
    public bool ReadsColorTags { get; init; }
}
