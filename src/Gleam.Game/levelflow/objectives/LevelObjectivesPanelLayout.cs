/*
 * Builds the node tree of the goals popup and attaches a new LevelObjectivesPanel to it. The panel
 * looks its parts up by name, so names such as "tap_to_skip", "skip_button" and "text1" must match
 * on both sides. The hint, the gift and the video question start hidden, and the skip button is
 * sized to the whole view so that a tap beside the frame counts too.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the popup that shows a level's goals.</summary>
static class LevelObjectivesPanelLayout
{
    public static Node Build() => Popup.Root("level_objectives_panel",
        Popup.Frame(new PopupLook { ExitName = null }, "Collect", 520,
            Inset("well", EventWidgets.CONTENT_WIDTH, 290).At(0, -16).With(
                ObjectiveRow.Create(icon_size: 156, pitch: 188, Count).At(0, 36))).With(HardLook.Emblem()),
        Badge("tap_to_skip", "Tap to skip", Palette.Night, 420, 88).At(0, -340).With(Animator.Playing(Motions.Pulse)).Hidden(),
        new Node("skip_button").Sized(View.Width, View.Height).With(new Button { Padding = View.Height }),
        StartGift().At(0, -520).Hidden(),
        Box("reward_video_confirm",
            Veil(),
            Blocker(),
            VideoLayouts.Question(new PopupLook { Name = "question", ExitName = null }, "Watch a video AD and claim the free gift?"))
            .Hidden())
        .With(new LevelObjectivesPanel());

    /// <summary>
    /// The label starts empty; SetObjectives finds "text1" in each slot, then scales it and writes
    /// the number.
    /// </summary>
    static Node Count() => Pill("number_parent", Palette.Night, 140, 80).At(0, -118)
        .With(Text("text1", "", TextStyles.Outlined(60, Palette.Night), 160));

    static Node StartGift() => Card("video_parent", 860, 220).With(
        GiftLooks.Picture("icon", MapGift.GIFT_LOOK, 170).At(-316, 10),
        PriceButton("coin_button", $"{LevelObjectivesPanel.START_GIFT_PRICE}", 280, 130).At(-60, 4),
        VideoButton("ad_button", "Free", 300, 130).At(246, 4));
}
