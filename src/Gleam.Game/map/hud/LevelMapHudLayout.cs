using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The display as a whole. It lies over the map and the full screens, and under the popups.</summary>
public static class LevelMapHudLayout
{
    const float COLUMN_X = 106;
    const float COLUMN_TOP = -166;

    public static Node Build()
    {
        var top = TopBarLayout.Build();
        var hud = Canvas.Create("map_hud", LevelMapRules.DRAW_ORDER_HUD).With(
            Box("track_map",
                EventColumn("left", EventButtonsLayout.Left()).At(Anchor.TopLeft, COLUMN_X, COLUMN_TOP),
                EventColumn("right", EventButtonsLayout.Right()).At(Anchor.TopRight, -COLUMN_X, COLUMN_TOP),
                RoundButton("settings_button", "common/gear", Palette.Frame, 124).At(Anchor.BottomLeft, COLUMN_X, 218)
                    .With(Dot().At(44, 44)),
                CrossPromotion().At(Anchor.BottomRight, -COLUMN_X, 226),
                TopBarLayout.Medals(),
                HotAirBallLayout.Build(top)).Sized(View.Width, View.Height),
            top,
            BottomBarLayout.Build());

        // It has nothing to show until the map has initialised it.
        return hud.With(new LevelMapHud(hud) { Enabled = false });
    }

    /// <summary>The red sign that something waits.</summary>
    public static Node Dot() => Badge("notify", "!", Palette.Red, 52, 52).With(Animator.Playing(Motions.Wiggle)).Hidden();

    static Node EventColumn(string name, IEnumerable<Node> buttons) => Column(name, 6, buttons).Pivoted(0.5f, 1);

    static Node CrossPromotion() => Pressable("cp_button", 140, 140,
        Card("card", 140, 140),
        Icon("cp_icon", "common/video", 104).At(0, 5),
        Badge("mark", "AD", Palette.Purple, 76, 44).At(-36, 60)).Hidden();
}
