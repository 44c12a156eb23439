/*
 * Builds the node tree of the special shop popup and attaches a SpecialShopPanel to its root.
 * Build lays out the frame, calling Item for each index below SpecialShopEvent.ITEM_COUNT and
 * Banner for the two notices at the bottom. Empty texts and the item icon's null sprite leave
 * those nodes blank at build time.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the special shop.</summary>
static class SpecialShopPanelLayout
{
    /// <summary>
    /// Item subtracts 1 from the column to centre the grid, which only works for three columns.
    /// </summary>
    const int COLUMNS = 3;
    const float ITEM_WIDTH = 248;
    const float ITEM_HEIGHT = 350;

    public static Node Build() => Popup.Root("special_shop_panel",
        Popup.HeadedFrame("events/header_shop", new Skin(Palette.Teal, Palette.Purple), "Special Shop", 1340,
            EventWidgets.TimeLeft().At(-185, 490),
            Picture("wallet", "ui/bar_track", 280, 68).At(250, 490).With(
                Text("currency_text", "", TextStyles.Plain(44, Color.White), 180).At(24, 1),
                Icon("gem", "common/gem", 100).At(Anchor.Left, 18, 2)),
            Text("description_text", "", TextStyles.Brown(46), 780).At(0, 395),
            Box("items", Enumerable.Range(0, SpecialShopEvent.ITEM_COUNT).Select(Item)).At(0, 165),
            Banner("buy_all_back1", Palette.Orange, $"Buy all and get Free {SpecialShopPanel.BUY_ALL_BONUS}",
                Icon("currency_icon", "common/coin", 92)),
            Banner("buy_all_back2", Palette.Purple, "Sold out. Bonus collected!", EventWidgets.Tick("done", 84))))
        .With(new SpecialShopPanel());

    /// <summary>
    /// Names count from 1 while index counts from 0. Cards are 22 apart, so index 4 is item5 in the
    /// middle column of the second row, at (0, -372) within the grid.
    /// </summary>
    static Node Item(int index) => Pressable($"item{index + 1}", ITEM_WIDTH, ITEM_HEIGHT,
        Card("bg1", ITEM_WIDTH, ITEM_HEIGHT).With(Icon("glow", "common/glow", 240).Tinted(Palette.Yellow.Main).At(0, 66)),
        Inset("bg2", ITEM_WIDTH, ITEM_HEIGHT),
        Icon("icon", sprite: null, 164).At(0, 70),
        Text("icon_text", "", TextStyles.Outlined(54), 200).At(0, -8),
        Picture("price_back", Art.Get("ui/button", Palette.Green), 208, 100).At(0, -102).With(
            Icon("currency_icon", "common/gem", 66).At(-46, 7),
            Text("price_text", "", TextStyles.Outlined(50, Palette.Green), 100).At(36, 7)),
        EventWidgets.Tick("v_icon", 110).At(0, -100))
        .At((index % COLUMNS - 1) * (ITEM_WIDTH + 22), -(index / COLUMNS) * (ITEM_HEIGHT + 22));

    /// <summary>
    /// Both banners get the same place, so they would overlap if shown together.
    /// </summary>
    static Node Banner(string name, Hue hue, string text, Node icon) =>
        Notice(name, hue, 830, 116).At(0, -490).With(
            Row("content", 16, Text("text", text, TextStyles.Outlined(46, hue), 0).With(new TextWidthFitter(590)), icon).At(0, 3));
}
