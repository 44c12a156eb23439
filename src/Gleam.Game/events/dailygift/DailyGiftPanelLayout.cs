/*
 * Assembles the popup's node tree, with three day cards above two, and attaches DailyGiftPanel to
 * its root; Init finds the cards by the names item1 to item5.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the daily gift's popup.</summary>
static class DailyGiftPanelLayout
{
    /// <summary>
    /// Day 5 spans two columns: 248 + 22 + 248 = 518 wide, centred at 135 between the columns at 0
    /// and 270.
    /// </summary>
    public static Node Build() => Popup.Root("daily_gift_panel",
        Popup.HeadedFrame("events/header_daily_gift", new Skin(Palette.Frame, Palette.Pink), "Daily Gift", 1220,
            Text("description_text", "", TextStyles.Brown(44), 780).At(0, 430),
            Day(1, 248).At(-270, 205), Day(2, 248).At(0, 205), Day(3, 248).At(270, 205),
            Day(4, 248).At(-270, -140), Day(5, 518).At(135, -140).With(Sparkles("sparkles", 400, 180).At(0, -30)),
            Button("claim_button", "", text_name: "claim_text").At(0, -430)))
        .With(new DailyGiftPanel());

    /// <summary>
    /// The count and the tick hang under icon, so SyncDay turns a gift into its prize by switching
    /// just gift and icon.
    /// </summary>
    static Node Day(int number, float width) => Card($"item{number}", width, 324).With(
        Picture("bg", "events/day_tile", width - 28, 288).At(0, 5),
        Icon("glow", "common/glow", 250).At(0, -30),
        Text("text_day", "", TextStyles.Outlined(42), width - 36).At(0, 110),
        GiftLooks.Picture("gift", DailyGiftPanel.GIFT_LOOKS[number - 1], number == DailyGift.DAYS ? 220 : 180).At(0, -36),
        Icon("icon", sprite: null, 140).At(0, -16).With(
            Text("icon_text", "", TextStyles.Outlined(52), 200).At(0, -80),
            EventWidgets.Tick("tick", 64).At(70, 52)));
}
