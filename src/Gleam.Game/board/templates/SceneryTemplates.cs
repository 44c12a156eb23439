using static Gleam.Game.Parts;

namespace Gleam.Game;

/// <summary>What lies behind the board and what grows on its solid parts.</summary>
static class SceneryTemplates
{
    /// <summary>The world keeps half of this clear around a decoration, which holds it off the wooden rim.</summary>
    const float DECORATION_CLEARING = 0.52f;

    const float DECORATION_SCALE = 0.8f;

    static readonly string[] DECORATIONS = ["daisies", "blossom", "mushrooms", "stones", "ladybird", "shrub"];

    /// <summary>The dark well, taller than the view so that it can slide as the camera travels.</summary>
    public static Node Background() => Picture("room_bg", "world/well", QX_StaticRules.DRAW_ORDER_BG);

    public static IReadOnlyList<Func<Node>> Decorations() => [.. DECORATIONS.Select(name => (Func<Node>)(() => Decoration(name)))];

    static Node Decoration(string name) => new Node(name)
        .With(new CircleCollider { Radius = DECORATION_CLEARING, Enabled = false })
        .With(Picture("sprite", "decor/" + name, QX_StaticRules.DRAW_ORDER_BOARD_FILL_DECOR).Scaled(DECORATION_SCALE));
}
