using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The lives, the XP dial around the player's badge, and the coins.</summary>
public static class TopBarLayout
{
    public const float HEIGHT = 140;

    /// <summary>The share of a full turn that the dial's arc covers, round ends included.</summary>
    public const float XP_ARC_SHARE = 206 / 360f;

    static readonly Clip LEVEL_UP_GLOW = new Clip("level_up_glow", 1.4f)
        .Scale("", [(0, 0.3f), (0.2f, 1, Ease.Out), (0.7f, 1.1f), (1, 0, Ease.In)])
        .Active("", 0, 1);

    public static Node Build() => Bar().With(
        Picture("back", Art.Get("ui/header", Palette.Frame), View.Width + 16, HEIGHT + 36).At(0, -8),
        Counter("lives_parent", Text("duration_text", "", TextStyles.Plain(44, Color.White), 190).At(34, 1),
            Icon("lives_icon", "common/heart", 116)
                .With(Text("lives_text", "", TextStyles.Outlined(54, Palette.Red), 80).At(0, 4))).At(-336, 4),
        Counter("coins_parent", Text("coins_text", "", TextStyles.Plain(46, Color.White), 140).At(8, 1),
            Icon("coin_icon", "common/coin", 108), Plus()).At(346, 4),
        XpDial().At(0, -16));

    /// <summary>They hang under the dial but belong to the map, so that they leave the full screens clear.</summary>
    public static Node Medals() =>
        Row("medals_parent", 10, Medal("1", "gold"), Medal("2", "silver"), Medal("3", "bronze")).At(Anchor.Top, 0, -234);

    static Node Bar() => new Node("top").Sized(View.Width, HEIGHT).At(Anchor.Top, 0, -HEIGHT / 2).With(new ClickBlocker());

    static Node Counter(string name, Node text, Node icon, params IEnumerable<Node> extras) =>
        Pressable(name, 330, 110, [Picture("track", "ui/bar_track", 300, 80).At(12, 0), text, icon.At(-120, 0), .. extras]);

    static Node Plus() =>
        Icon("plus", Art.Get("ui/button_round", Palette.Green), 84).At(124, -2).With(Icon("sign", "common/plus", 46).At(0, 5));

    static Node Medal(string name, string metal) => Picture(name, "map/event_label", 124, 48).Hidden().With(
        Icon("icon", "events/medal_" + metal, 66).At(-34, -2),
        Text("text", "", TextStyles.Plain(32, Color.White), 62).At(22, 1));

    static Node XpDial()
    {
        var dial = Pressable("xp_bar", 220, 220,
            Icon("dial", "map/xp_dial", 240),
            Arc(),
            Box("player_badge", Icon("bg", "ui/circle", 106), Icon("icon", PortraitSet.PLAYERS.Picture(0), 96)).With(new Portrait()),
            Shine("level_up_effect", 260).At(-92, 34).With(Animator.Playing(LEVEL_UP_GLOW)).Hidden(),
            Icon("xp_level_badge", "map/xp_badge", 92).At(-92, 34)
                .With(Text("xp_level_text", "", TextStyles.Outlined(40, Palette.Blue), 66).At(0, 2)),
            Icon("xp_icon", "common/xp", 80).At(92, 34),
            Box("particle_holder", Sparks().At(0, -82)));
        return dial.With(NameHint().At(96, -76)).With(new XPBar(dial));
    }

    /// <summary>
    /// Drawn clockwise from the top, as an image fills; mirrored and turned, it runs from the left through the bottom.
    /// </summary>
    static Node Arc() =>
        new Node("bar_front").Sized(240, 240).Scaled(-1, 1).Rotated(77)
            .With(new Image(Art.Get("map/xp_arc")) { FillMode = FillMode.Clockwise });

    static Node Sparks()
    {
        var style = new ParticleStyle
        {
            Sprites = [Art.Get("common/sparkle")],
            Colors = [Color.White, Palette.Green.Light],
            Loops = true,
            PerSecond = 50,
            Speed = (60, 160),
            Size = (24, 48),
            Lifetime = 0.4f,
        };
        return new Node("sparks").With(new ParticleSystem(style) { FollowsCanvas = true, PlaysOnEnable = false });
    }

    /// <summary>It fits between the bar and the top of a full screen.</summary>
    static Node NameHint()
    {
        var anim = new Animator(MapClips.BUBBLE_POP);
        var pop = Box("pop",
            Badge("bubble", "Change your name!", Palette.Orange, 380, 60).At(232, 0),
            Icon("arrow", "common/arrow", 64).At(26, 4).Rotated(155).With(Animator.Playing(Motions.Pulse)));
        return Box("change_name_parent", pop.With(anim).Hidden()).With(new LevelMapChangeNameHint(anim));
    }
}
