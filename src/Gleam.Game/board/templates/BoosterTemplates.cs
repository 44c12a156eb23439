/*
 * Builds the boosters along one path: Powered loads a sprite for each power and hands over to
 * Booster, which Tnt, having a single picture, calls directly.
 */
using static Gleam.Game.Parts;

namespace Gleam.Game;

/// <summary>The boosters. They breathe while they lie in the pile, which tells the player that they can be tapped.</summary>
static class BoosterTemplates
{
    const int POWERS = 3;

    static readonly Clip BREATH = new Clip("breath", 1.3f, loops: true).Scale("", Curve.Swing(0.98f, 1.05f));

    public static Node Rocket() => Powered("rocket", new QX_BoosterHorz());

    public static Node Cross() => Powered("cross", new QX_BoosterHorzVert());

    public static Node Bomb() => Powered("bomb", new QX_BoosterArea());

    public static Node Tnt() => Booster("tnt", new QX_TNT(), Flashing("visual", Art.Get("common/tnt")).Scaled(BallTemplates.ICON_SCALE));

    static Node Powered(string name, QX_Booster booster)
    {
        // Powers count from 1 but the list from 0, so rocket_1 lands at index 0.
        booster.power_sprites = [.. Enumerable.Range(1, POWERS).Select(power => BoardArt.Get($"boosters/{name}_{power}"))];
        return Booster(name, booster, Flashing("visual", booster.power_sprites[0]));
    }

    /// <summary>
    /// Breathing has a node of its own, so it multiplies the visual's scale, such as 0.84 for Tnt,
    /// instead of overwriting it.
    /// </summary>
    static Node Booster(string name, QX_Booster booster, Node visual) =>
        Loose(name, booster).With(new Node("breath").With(Animator.Playing(BREATH)).With(visual));
}
