/*
 * Assembles the popup's node tree and attaches DailyEventPanel to its root; names such as c_icon,
 * bar and claim_button must match those the panel looks up.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the daily event's popup.</summary>
static class DailyEventPanelLayout
{
    const float BAR_WIDTH = 690;

    public static Node Build() => Popup.Root("daily_event_panel",
        Popup.HeadedFrame("events/header_daily", new Skin(Palette.Blue, Palette.Orange), "Daily Event", 1300,
            EventWidgets.TimeLeft().At(10, 475),
            Shine("shine", 340).At(0, 290),
            Icon("c_icon", sprite: null, 200).At(0, 300).With(Animator.Playing(Motions.Bob)),
            Badge("cur_count", "", Palette.Blue, 220, 78, "cur_count_text").At(0, 175),
            Caption("description_text", "", 760, 120, 44).At(0, 55),
            Inset("well", EventWidgets.CONTENT_WIDTH, 330).At(0, -195).With(
                ProgressBar("bar", BAR_WIDTH, 56).At(-24, -52).With(Enumerable.Range(1, DailyEvent.GIFT_COUNT).Select(Gift))),
            Button("claim_button", "", text_name: "claim_text").At(0, -475)))
        .With(new DailyEventPanel());

    static Node Gift(int number)
    {
        float size = number == DailyEvent.GIFT_COUNT ? 160 : 136;
        // Gift n sits where quarter n of the bar ends, measured from the bar's middle: -172.5, 0
        // and 172.5 for the first three. The larger last one is pulled in by 14, from 345 to 331.
        float x = BAR_WIDTH * ((float)number / DailyEvent.GIFT_COUNT - 0.5f) - (number == DailyEvent.GIFT_COUNT ? 14 : 0);
        return EventWidgets.BarGift(number, DailyEventPanel.GIFT_LOOKS[number - 1], "", size, 132).At(x, 0);
    }
}
