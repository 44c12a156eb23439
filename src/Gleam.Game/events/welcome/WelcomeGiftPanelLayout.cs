/*
 * Builds the welcome popup and attaches its WelcomeGiftPanel. The amounts of coins and lives come
 * from the panel's constants, so the text follows what is paid.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the welcome gift. The mascot takes the place above the title, so the illustration is inside.</summary>
static class WelcomeGiftPanelLayout
{
    /// <summary>
    /// The names coin, lives and claim_button must stay as they are: WelcomeGiftPanel looks them up
    /// to start the prize flights and to bind the claim.
    /// </summary>
    public static Node Build() => Popup.Root("welcome_gift_panel",
        Popup.Frame(new PopupLook { ExitName = null }, "Welcome Gift", 1330,
            Picture("illustration", "events/header_welcome", EventWidgets.CONTENT_WIDTH, 374).At(0, 345)
                .With(Sparkles("sparkles", 600, 280)),
            Text("description_text", "A little something to get you rolling!", TextStyles.Brown(42), 780).At(0, 110),
            Inset("well", EventWidgets.CONTENT_WIDTH, 440).At(0, -160).With(
                EventWidgets.Goods("coin", "common/coins", "coin_text", $"{WelcomeGiftPanel.COINS}", 190).At(-160, 108),
                EventWidgets.Goods("lives", "common/heart_unlimited", "lives_text",
                    EventTexts.Hours(WelcomeGiftPanel.LIVES_MINUTES), 190).At(160, 108),
                Row("boosters", 12, EventWidgets.PRE_GAME_BOOSTERS.Concat(EventWidgets.IN_GAME_BOOSTERS).Select(Booster)).At(0, -115)),
            Button("claim_button", "Claim").At(0, -492).With(Animator.Playing(Motions.Pulse))).At(0, -150))
        .With(new WelcomeGiftPanel());

    /// <summary>
    /// The count is fixed text, matching Pay, which gives each booster's recipe once; a change
    /// there needs one here.
    /// </summary>
    static Node Booster(string art) => EventWidgets.Goods("booster", art, "text", "x1", 112);
}
