/*
 * Builds the node trees of the balls, of the tokens and tools among them, and of the layers that
 * cover a ball. A loose object starts with Loose, which takes its name and component, and hangs
 * its pictures under Standing; the layers skip both and carry an Upright themselves. Sprite lists
 * go into the component here, in colour order, while the renderer starts with the first of them.
 * Each call makes a new tree with a new component.
 */
using static Gleam.Game.Parts;

namespace Gleam.Game;

/// <summary>The balls, the tokens and tools that lie among them, and the layers that cover a ball.</summary>
static class BallTemplates
{
    /// <summary>Brings a shared icon, 256 canvas units wide with a margin, to the size of a loose object.</summary>
    public const float ICON_SCALE = 0.84f;

    /// <summary>
    /// Tracks find their nodes by name, so these names must match the ones in MagicBall. A full
    /// turn ends where it began, so the loop shows no jump.
    /// </summary>
    static readonly Clip HALO_SHINE = new Clip("shine", 8, loops: true)
        .Rotation("halo", Curve.Between(0, -360))
        .Alpha("icon_addative", Curve.Swing(0, 0.55f, times: 6));

    public static Node ColorBall() =>
        Loose("color_ball", new QX_ColorBall { main_sprites = BoardArt.Balls() }).With(Standing(Flashing("sprite", BoardArt.Ball(1))));

    public static Node MagicBall()
    {
        // There are five halos, and icons_pos gets one zero offset for each, so both lists take
        // the same index.
        var halos = BoardArt.MagicHalos();
        var ball = new QX_MagicBall { main_sprites = BoardArt.Balls(), icons_sprite = halos, icons_pos = new Vector2[halos.Count] };
        return Loose("magic_ball", ball).With(Animator.Playing(HALO_SHINE)).With(Standing(
            Flashing("sprite", BoardArt.Ball(1)),
            new Node("halo").With(
                Picture("icon", halos[0], QX_StaticRules.DRAW_ORDER_BALLS_ICON),
                Light("icon_addative", halos[0], QX_StaticRules.DRAW_ORDER_BALLS_ICON + 1))));
    }

    public static Node Pearl() => Token("league_event_item", Art.Get("events/pearl"), ICON_SCALE);

    public static Node Gem() => Token("shop_event_item", Art.Get("common/gem"), ICON_SCALE);

    public static Node Crown() => Token("golden_level_item", BoardArt.Get("items/crown"), 1.05f);

    public static Node Key() => Loose("key", new QX_Key()).With(Standing(Picture("sprite", "items/key").Scaled(1.08f)));

    public static Node BringDown() => Loose("bring_down", new QX_BringDown()).With(Standing(Picture("sprite", "items/acorn")));

    public static Node Bottle()
    {
        // Index 0 is colour 1 and index 4 is colour 5; the sixth colour has no entry.
        var bottles = BoardArt.SpecialColors("bottles");
        return Loose("color_bottle", new QX_ColorBottle { main_sprites = bottles })
            .With(Standing(Picture("sprite", bottles[0]).Scaled(1.14f).At(0, 0.04f)));
    }

    public static Node PinLayer() => Picture("pin_layer", "layers/pin").With(new Upright());

    public static Node IceLayer() => Picture("ice_layer", "layers/ice").With(new Upright());

    public static Node ChainLayer() =>
        new Node("chain_layer").With(new Upright()).With(Picture("0", "layers/chain_under"), Picture("1", "layers/chain_over"));

    /// <summary>
    /// The scale sits on the standing node, so picture and light grow together and the loose node
    /// keeps its own scale.
    /// </summary>
    static Node Token(string name, Sprite sprite, float scale) => Loose(name, new QX_EventCollectBall()).With(
        Standing(Picture("sprite", sprite), Light("addative", sprite, QX_StaticRules.DRAW_ORDER_BALLS + 1)).Scaled(scale));
}
