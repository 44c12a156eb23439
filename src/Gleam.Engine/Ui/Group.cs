namespace Gleam.Engine;

/// <summary>Fades a part of a layout as one, or lets clicks fall through it.</summary>
public sealed class Group : TreeModifier
{
    public float Alpha { get; set; } = 1;

    /// <summary>When off, nothing below takes or blocks a click.</summary>
    public bool TakesClicks { get; set; } = true;

    /// <summary>When off, the targets below still block clicks but do not answer them.</summary>
    public bool Interactable { get; set; } = true;

    internal override TreeContext Apply(TreeContext context) =>
        context with { Alpha = context.Alpha * Alpha, TakesClicks = context.TakesClicks && TakesClicks };
}
