/*
 * Builds the bar's tree: a row of three booster buttons and the TNT button, with the skip hint
 * above. Both kinds of button come from Socket, whose node names BoosterButton looks up;
 * QX_GameBottomBar finds the buttons, icons and meter by name too. The halo, glow, plus, tick and
 * hint start out of sight until that code shows them.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the bottom bar.</summary>
static class QX_GameBottomBarLayout
{
    const float HEIGHT = 240;
    const float BUTTON_SIZE = 196;
    const float BUTTON_PITCH = 244;
    const float ICON_SIZE = 128;

    public static Node Build() => Picture("bottom_bar", "hud/bottom_bar", View.Width, HEIGHT)
        .With(Enumerable.Range(0, QX_GameBottomBar.BOOSTERS).Select(i => Booster($"booster{i}").At(PlaceOf(i))))
        .With(
            Tnt().At(PlaceOf(QX_GameBottomBar.BOOSTERS)),
            Badge("tap_to_skip", "Tap to skip", Palette.Night, 420, 88).At(0, 172).With(Animator.Playing(Motions.Pulse)).Hidden());

    /// <summary>
    /// The 1.5 is the middle of places 0 to 3, so the four buttons stand at -366, -122, 122 and
    /// 366; a fifth would need another middle.
    /// </summary>
    static Vector2 PlaceOf(int button) => new((button - 1.5f) * BUTTON_PITCH, -6);

    static Node Booster(string name) => Socket(name, "hud/booster_socket", Icon("icon", "common/hammer", ICON_SIZE).At(0, 5));

    static Node Tnt()
    {
        var fill = new Image(Art.Get("hud/meter_fill")) { Fill = 0, FillMode = FillMode.FromBottom };
        var glow = Box("glow", Shine("shine", 330), Sparkles("sparkles", 170, 170)).With(new Group { Alpha = 0 });

        // A world sprite rather than an image, because a copy of it flies onto the board.
        var barrel = new SpriteRenderer(Art.Get("common/tnt")) { FollowsCanvas = true };
        // A world sprite comes in its own size, so the scale brings it to the width of the other
        // icons, 128.
        var icon = new Node("icon").With(barrel).Scaled(ICON_SIZE / barrel.Sprite!.WorldSize.X).At(0, 9);

        var button = Socket("booster_tnt", "hud/meter_socket", new Node("fill").Sized(145, 145).At(0, 5).With(fill), icon).With(glow);
        // The glow joins the button last, so it has to be sent behind the socket that it shines
        // around.
        glow.MoveToBack();
        return button;
    }

    /// <summary>
    /// All three marks sit in number_back, so hiding that one node for a free TNT hides them
    /// together.
    /// </summary>
    static Node Socket(string name, string art, params Node[] content) => Pressable(name, BUTTON_SIZE, BUTTON_SIZE,
        Shine("halo", 330, Color.White).Hidden(),
        Icon("socket", art, BUTTON_SIZE).With(content),
        Box("number_back",
            Badge("count", "", Palette.Red, 74, 66),
            Mark("plus", "common/plus", Palette.Green),
            Mark("v", "common/check", Palette.Yellow).With(Animator.Playing(Motions.PopIn))).At(70, -62));

    static Node Mark(string name, string art, Hue hue) =>
        Picture(name, Art.Get("ui/pill", hue), 68, 68).With(Icon("sign", art, 44).At(0, 1)).Hidden();
}
