namespace Gleam.Game;

/// <summary>The colours of frames and title ribbons.</summary>
public sealed record Skin(Hue Frame, Hue Ribbon)
{
    public static readonly Skin Normal = new(Palette.Frame, Palette.Orange);
    public static readonly Skin Hard = new(Palette.Crimson, Palette.Night);
    public static readonly Skin Golden = new(Palette.Gold, Palette.Purple);

    /// <summary>Recolours every <see cref="Skinned"/> piece of a layout.</summary>
    public void ApplyTo(Node root)
    {
        foreach (var piece in root.GetAllInChildren<Skinned>()) piece.Wear(this);
    }
}
