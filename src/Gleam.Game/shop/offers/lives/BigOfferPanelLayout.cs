/*
 * Builds the unlimited-lives popup and attaches its panel. Prices and hours start empty, because
 * BigOfferPanel.Sync fills them by node name each time.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the unlimited-lives offer.</summary>
static class BigOfferPanelLayout
{
    /// <summary>
    /// The struck old price hangs to the left of the buy button as its child, so it moves with the
    /// button when the column is laid out.
    /// </summary>
    public static Node Build() => Popup.Root("big_offer_panel",
        OfferWidgets.MascotFrame("shop/header_lives", new Skin(Palette.Teal, Palette.Red), "Unlimited Lives", 1240,
            EventWidgets.TimeLeft(400).At(0, 455),
            Caption("description_text", "Play all day and never wait for a life!", 788, 70, 42).At(0, 370),
            Inset("well", EventWidgets.CONTENT_WIDTH, 430).At(0, 105).With(
                OfferWidgets.Showpiece("lives", "shop/winged_heart", "lives_text").At(0, -10).Scaled(1.1f)),
            Column("choices", 24,
                PriceButton("buy_button", "", text_name: "buy_text").With(EventWidgets.Struck("old_price", 54, 160).At(-312, 6)),
                VideoButton()).At(0, -326)))
        .With(new BigOfferPanel());

    /// <summary>
    /// The label takes its minutes from the panel's constant, so it matches the prize. The heart
    /// has a name of its own because the prize flies from it.
    /// </summary>
    static Node VideoButton() => BlankButton("video_button", Palette.Purple, 440, 130, Row("content", 10,
        Icon("video", "common/video", 80),
        Text("text", $"+{BigOfferPanel.VIDEO_MINUTES} Min", ButtonText(Palette.Purple, 116), 200),
        Icon("video_live_icon", "common/heart_unlimited", 80)));
}
