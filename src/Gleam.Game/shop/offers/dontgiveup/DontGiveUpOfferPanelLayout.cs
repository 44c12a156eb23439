/*
 * Builds one popup for both kinds of level and switches its look. The coin, lives and price texts
 * are left empty for DontGiveUpOfferPanel.Sync, which finds them by name, while the booster count
 * is fixed at build time from BOOSTERS. The panel's Show calls SetHardLevel each time, since the
 * same tree serves the next level too.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the don't-give-up offer, on an ordinary level and on a hard one.</summary>
static class DontGiveUpOfferPanelLayout
{
    const string HEADER = "shop/header_dont_give_up";
    const string HARD_HEADER = "shop/header_dont_give_up_hard";

    /// <summary>
    /// PileArt(3) gives shop/coins_4, and the picture stays the same whatever the tier.
    /// </summary>
    public static Node Build() => Popup.Root("dont_give_up_offer_panel",
        Veil(),
        Popup.HeadedFrame(HEADER, Skin.Normal, "Don't Give Up!", 1220,
            Caption("description_text", "You were so close! Take this kit and try again.", 700, 120).At(0, 420),
            Inset("well", EventWidgets.CONTENT_WIDTH, 460).At(0, 112).With(
                OfferWidgets.Showpiece("coin", OfferWidgets.PileArt(3), "coin_text").At(-175, 34),
                EventWidgets.Struck("low_coin_text", 52, 170).At(-175, -172),
                EventWidgets.Goods("lives", "common/heart_unlimited", "lives_text", "", 220).At(210, 20),
                Text("lives_caption", "unlimited lives", TextStyles.Brown(40), 320).At(210, -172)),
            OfferWidgets.SixBoosters($"{DontGiveUpOfferPanel.BOOSTERS}").At(0, -220),
            OfferWidgets.BuyButton("price_text").At(0, -424),
            Box("hard_graphics", Skull().At(-310, -420).Rotated(10), Skull().At(310, -420).Rotated(-10))))
        .With(new DontGiveUpOfferPanel());

    public static void SetHardLevel(Node panel, bool hard)
    {
        (hard ? Skin.Hard : Skin.Normal).ApplyTo(panel);
        panel.Require<Image>("illustration").Sprite = Art.Get(hard ? HARD_HEADER : HEADER);
        // Set both ways, so the skulls of a hard level are gone at the next ordinary one.
        panel.Require("hard_graphics").SetActive(hard);
    }

    static Node Skull() => Icon("skull", "common/skull", 120);
}
