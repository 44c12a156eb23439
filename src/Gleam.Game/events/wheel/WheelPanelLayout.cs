/*
 * Builds the wheel popup, with its info sheet, and attaches a WheelPanel that finds the nodes by
 * name. Wheel puts the sectors inside the node that turns, and Sector places each one so that its
 * index alone tells how far the wheel must turn to show it.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the prize wheel's popup.</summary>
static class WheelPanelLayout
{
    /// <summary>
    /// A prize cell of 118 reaches 218 + 59 = 277 from the centre, inside the wheel's radius of
    /// 320.
    /// </summary>
    const float PRIZE_RADIUS = 218;
    const float BUTTON_WIDTH = 420;
    const float BUTTON_HEIGHT = 124;

    /// <summary>
    /// The spin button, the video button and its cover share one spot, and WheelPanel.SyncButtons
    /// picks which are seen. The hours in the rules are plain text and must follow
    /// FREE_SPIN_SECONDS in WheelEvent.
    /// </summary>
    public static Node Build() => Popup.Root("wheel_panel",
        Popup.HeadedFrame("events/header_wheel", new Skin(Palette.Frame, Palette.Pink), "Prize Wheel", 1600,
            EventWidgets.TimeLeft().At(-185, 640),
            Picture("coupons", "ui/bar_track", 230, 68).At(275, 640).With(
                Text("coupon_text", "", TextStyles.Plain(42, Color.White), 130).At(28, 1),
                Icon("coupon_icon", "events/coupon", 112).At(Anchor.Left, 14, 2)),
            GiftLadderBar.Create("wheel_icon", "events/wheel_icon").At(24, 466),
            Wheel().Scaled(0.88f).At(0, 42),
            Text("spin_time_text", "", TextStyles.Brown(38), 780).At(0, -304),
            Box("buttons",
                Icon("wheel_fly", "events/wheel_icon", 90).Hidden(),
                Button("spin_button", "Spin!", Palette.Green, BUTTON_WIDTH, BUTTON_HEIGHT).With(Animator.Playing(Motions.Pulse)),
                VideoButton("video_button", "Spin", BUTTON_WIDTH, BUTTON_HEIGHT),
                VideoCover()).At(0, -398),
            BundleStrip.Create().At(0, -608),
            EventWidgets.InfoButton()),
        EventWidgets.InfoSheet(
            EventWidgets.Rule("events/wheel_icon", "Spin for free every 4 hours, or watch a video to spin again"),
            EventWidgets.Rule("events/coupon", "A coupon gives an extra spin and raises the prizes and the bundle"),
            EventWidgets.Rule("common/gift", "Every spin fills the bar: open gifts at 3, 8 and 15 spins")))
        .With(new WheelPanel());

    /// <summary>
    /// Only the spin node turns; the frame and pointer are its siblings and stay still. Its
    /// children must stay in sector order, since WheelPanel picks them by index.
    /// </summary>
    static Node Wheel() => Box("wheel",
        Shine("shine", 900),
        Icon("spin", "events/wheel", 640).With(Enumerable.Range(0, WheelEvent.SECTOR_COUNT).Select(Sector)),
        Icon("wheel_frame", "events/wheel_frame", 720),
        Icon("pointer", "events/wheel_pointer", 130).At(0, 336));

    /// <summary>Sector i stands upright under the pointer when the wheel has turned i eighths.</summary>
    static Node Sector(int index)
    {
        // Sector 2 gets -90 degrees, which puts it at the right, lying on its side. A turn of 2 *
        // 45 = 90 degrees brings it upright to the top.
        float angle = -360f * index / WheelEvent.SECTOR_COUNT;
        // The coupon is a plain icon because WheelPanel.WinCoupon takes its image for the flight
        // to the counter.
        var picture = index == WheelEvent.COUPON_SECTOR ? Icon($"{index}", "events/coupon", 140) : PrizeCell.Create($"{index}", 118);
        return picture.At(Mathf.Direction(90 + angle) * PRIZE_RADIUS).Rotated(angle);
    }

    /// <summary>It swallows the video button's clicks; nothing else enforces the gap between two videos.</summary>
    static Node VideoCover() => Picture("video_cover", Art.Get("ui/button", Palette.Grey), BUTTON_WIDTH, BUTTON_HEIGHT)
        .With(new ClickBlocker())
        .With(Icon("video", "common/video", 76).At(-56, 8), Spinner("sync_icon", 72).At(56, 8));
}
