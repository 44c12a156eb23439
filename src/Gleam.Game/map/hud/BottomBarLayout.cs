/*
 * Builds the node tree of the bottom bar, with its origin at the middle of the screen's lower
 * edge. LevelMapHud finds the play button, its dark glow and the team spinner by name, so a
 * renamed node breaks that lookup. It also ties clicks to tabs by position, so their order here
 * has to match its TAB_ constants.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The five tabs, the raised plate under the selected one, and the play button. <see cref="TabBar"/> places them.</summary>
public static class BottomBarLayout
{
    const float HEIGHT = 140;

    public static Node Build() => Bar().With(
        Picture("play_button_black", "common/glow", 420, 420).Scaled(1.5f, 0.8f).At(0, 150).Tinted(Palette.Ink.WithAlpha(0.6f)),
        Picture("bar", "map/bottom_bar", View.Width + 8, HEIGHT + 4).At(0, HEIGHT / 2 - 2),
        Box("separators", Enumerable.Range(1, 4).Select(_ => Separator())),
        Picture("back", Art.Get("ui/tab", Palette.Orange), TabBar.SELECTED_WIDTH, 190).At(0, 89).With(new ClickBlocker())
            .With(Text("level_number_text", "", TextStyles.Outlined(50, Palette.Orange), 256).At(0, -41)),
        Box("tabs",
            Tab("shop_btn", "map/tabs/shop", "Shop"),
            Tab("heart_btn", "map/tabs/inbox", "Lives"),
            Tab("home_btn", "map/tabs/home", null),
            Tab("teams_btn", "map/tabs/teams", "Teams").With(Spinner("team_button_sync_obj", 84).At(0, 36).Hidden()),
            Tab("top_players_btn", "common/trophy", "Top")),
        PlayButtonAnimListener.AddTo(Button("play_button", "Play", Palette.Green, 360, 150)).At(0, 168));

    /// <summary>
    /// The blocker keeps taps that miss the tabs from reaching the map behind.
    /// </summary>
    static Node Bar() => new Node("bottom").Sized(View.Width, HEIGHT).Pivoted(0.5f, 0).At(Anchor.Bottom).With(new ClickBlocker());

    static Node Separator() => Box("separator", Plate("line", 5, 96, Palette.Frame.Rim.WithAlpha(0.55f), 2).At(0, 24));

    /// <summary>
    /// A null caption leaves the label out, as for the home tab.
    /// </summary>
    static Node Tab(string name, string art, string? caption)
    {
        var tab = Pressable(name, 190, 120, Icon("icon", art, 98).At(0, 36), LevelMapHudLayout.Dot().At(52, 68));
        if (caption is not null) tab.With(Text("caption", caption, TextStyles.Outlined(26, Palette.Orange), 170).At(0, -24));

        // The tab's centre stands low in the bar, and its target has to reach the bar's top edge.
        tab.Pivot = new Vector2(0.5f, 0.3f);
        // The face needs the same pivot as its tab, or it would sit off the area that takes the
        // press.
        tab.Require("face").Pivot = tab.Pivot;
        return tab;
    }
}
