/*
 * Builds the node tree of a level button and defines its two clips. LevelMapLevelButton finds the
 * pieces by name and fills in sprite, number and stars, so a renamed piece must be renamed there
 * too.
 */
using static Gleam.Game.LevelMapLayout;
using static Gleam.Game.LevelMapRules;

namespace Gleam.Game;

/// <summary>A level button's pieces and clips.</summary>
public static class LevelButtonLayout
{
    /// <summary>The diameter of the circle that takes taps.</summary>
    public const float WORLD_SIZE = 160 / View.UnitsPerWorld;

    public static readonly Hue[] BANDS =
        [Palette.Blue, Palette.Orange, Palette.Teal, Palette.Purple, Palette.Red, Palette.Green, Palette.Pink];

    /// <summary>
    /// Starts at scale 0, so a button posed at its beginning can't be seen.
    /// </summary>
    public static readonly Clip SHOW = new Clip("level_button_show_anim", 0.35f).Scale("", Curve.Between(0, 1, Ease.OutBack));

    /// <summary>
    /// The two curves work against each other: at 0.2 they are 1.3 and 0.78, whose product is about
    /// 1, so the button squashes rather than swells. Both end at 1.
    /// </summary>
    public static readonly Clip UNLOCK = new Clip("level_button_unlock_anim", 0.55f).Scale("",
        [(0, 1), (0.2f, 1.3f), (0.5f, 0.9f), (0.75f, 1.08f), (1, 1)],
        [(0, 1), (0.2f, 0.78f), (0.5f, 1.2f), (0.75f, 0.96f), (1, 1)]);

    public static TextStyle NumberStyle(Hue hue) => TextStyles.Outlined(58, hue);

    public static Node Build() => new Node("level_button").With(new Node("animated").With(new Animator(SHOW, UNLOCK)).With(
        new Node("button_sprite").With(new SpriteRenderer(null, DRAW_ORDER_LEVEL_BUTTON)),
        WorldPanel("number", DRAW_ORDER_LEVEL_BUTTON_TEXT, Widgets.Text("level_text", "", NumberStyle(BANDS[0]), 0).At(0, 5)),
        Star("star_1", -0.28f, -0.29f, 60, 16),
        Star("star_3", 0.28f, -0.29f, 60, -16),
        Star("star_2", 0, -0.37f, 68, 0)));

    static Node Star(string name, float x, float y, float size, float tilt) =>
        WorldPicture(name, Art.Get("common/star"), size, DRAW_ORDER_LEVEL_BUTTON_STARS).At(x, y).Rotated(tilt);
}
