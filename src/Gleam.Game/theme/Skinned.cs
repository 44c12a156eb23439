namespace Gleam.Game;

/// <summary>Marks an image, or a label's outline, as taking its colour from the <see cref="Skin"/>.</summary>
public sealed class Skinned(Func<Skin, Hue> pick) : Component
{
    public static Skinned AsFrame() => new(skin => skin.Frame);

    public static Skinned AsRibbon() => new(skin => skin.Ribbon);

    public void Wear(Skin skin) => Node.SetHue(pick(skin));
}
