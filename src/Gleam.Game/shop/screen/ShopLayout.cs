using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the shop's two screens: a stall with an awning over the list.</summary>
static class ShopLayout
{
    const float TOP_BAR_HEIGHT = 260;

    // The map's own bars are drawn over the tab.
    const float TAB_TOP = 340;
    const float TAB_BOTTOM = 130;

    public static Node BuildPopup() => Popup.Root("iap_panel",
        Backdrop().With(new Group()),
        new Node("list_place").Sized(View.Width, View.Height - TOP_BAR_HEIGHT).With(ShopListLayout.Build()),
        new Node("top").Sized(View.Width, TOP_BAR_HEIGHT).With(
            Awning().At(0, -20),
            CoinCounter().At(-336, 30),
            Popup.Ribbon("Shop", Skin.Normal, 440).At(84, 22),
            CloseButton().At(440, 34)))
        .With(new IAPPanel());

    public static Node BuildTab() => Popup.Root("iap_panel_2",
        Backdrop(),
        ListArea(new Vector2(View.Width, View.Height - TAB_TOP - TAB_BOTTOM)).At(0, (TAB_BOTTOM - TAB_TOP) / 2),
        new Node("top").At(Anchor.Top, 0, -TAB_TOP).With(
            Awning().At(0, 110),
            Popup.Ribbon("Shop", Skin.Normal, 520).At(0, 52),
            CloseButton().At(440, 104)))
        .With(new IAPPanel2());

    static Node ListArea(Vector2 size) => new Node("scroll_view_rect").Sized(size.X, size.Y).With(new UIFitter(size));

    static Node Backdrop() => Picture("backdrop", "shop/backdrop", View.Width, View.Height);

    /// <summary>It hangs over the list's upper edge, and takes the clicks that would reach the entries under it.</summary>
    static Node Awning() => Picture("awning", "shop/awning", View.Width, 300).With(new ClickBlocker());

    static Node CoinCounter() => Picture("coins", "ui/bar_track", 270, 84).With(
        Text("coin_text", "", TextStyles.Outlined(50), 170).At(28, 2),
        Icon("coin_icon", "common/coin", 104).At(Anchor.Left, 20, 2));
}
