/*
 * Builds an offer strip with two faces in one place, an offer card and a thank-you inset, and
 * keeps no state of its own. Create lays out both faces; Show then finds their nodes by name,
 * uncovers one by the window's purchase flag and fills in the offer. Buy starts the purchase,
 * whose grant sets that flag, so the faces change at the next Show. The caller must hand Show and
 * Buy the same goods, or the card promises something other than what is sold.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The bundle that a side game offers once in each window, at the foot of its popup.</summary>
static class BundleStrip
{
    public static readonly Color RAISED = new(0, 1, 0);

    const float WIDTH = 812;
    const float HEIGHT = 216;

    public static Node Create() => Box("bundle",
        GoldCard("iap_parent", WIDTH, HEIGHT).With(
            Badge("heading", "Special Bundle", Palette.Red, 310, 56).At(-120, 96),
            EventWidgets.Goods("coin", "common/coins", "coin_text", "", 116).At(-326, 0),
            EventWidgets.Goods("lives", "common/heart_unlimited", "lives_text", "", 104).At(-192, -4),
            EventWidgets.BoosterTrio("booster1", EventWidgets.PRE_GAME_BOOSTERS, 112).At(-50, -2),
            EventWidgets.BoosterTrio("bottom_booster1", EventWidgets.IN_GAME_BOOSTERS, 112).At(90, -2),
            EventWidgets.Struck("old_price", 44, 120).At(280, 66),
            Button("buy_button", "", Palette.Green, 216, 116, "buy_text").At(280, -24)),
        Inset("panel_back_b", WIDTH, HEIGHT).With(
            Icon("firefly", "common/firefly_happy", 190).At(-280, 0),
            Caption("thanks_text", "Thank you! A new bundle comes when the timer ends.", 540, 170, 40).At(100, 0)));

    /// <param name="is_raised">The player's play has improved the offer.</param>
    public static void Show(Node panel, SideGameWindow window, Goods goods, bool is_raised)
    {
        var strip = panel.Require("bundle");
        strip.Require("iap_parent").SetActive(!window.IsPurchased());
        strip.Require("panel_back_b").SetActive(window.IsPurchased());

        // BundleTier stays within 1 to 3, so one index serves the price, the old price and the
        // product that Buy sells.
        strip.SetText("buy_text", Product.Bundle(window.BundleTier).Price);
        strip.SetText("old_price", IAPPanel.bundle_old_prices[window.BundleTier]);
        strip.SetText("coin_text", $"{goods.Coins}");
        // Part hours are dropped: 90 minutes reads "1 Hour".
        strip.SetText("lives_text", EventTexts.Hours(goods.LivesMinutes));
        strip.SetText("booster1", $"x{goods.Boosters}");
        strip.SetText("bottom_booster1", $"x{goods.Boosters}");
        // White is set back explicitly, because the same nodes serve later showings and would
        // otherwise stay green.
        strip.Require("coin_text").Tinted(is_raised ? RAISED : Color.White);
        strip.Require("lives_text").Tinted(is_raised ? RAISED : Color.White);
    }

    public static void Buy(PanelBase panel, SideGameWindow window, Goods goods, string event_prefix) =>
        new OfferPurchase(Product.Bundle(window.BundleTier), goods, Receipt.Bundle, $"{event_prefix}{window.BundleTier}")
        {
            Panel = panel,
            Granted = window.OnPurchase,
        }.Start();
}
