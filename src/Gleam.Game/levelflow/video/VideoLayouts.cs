/*
 * Builds the two video popups and attaches the panel component that drives each. The panels bind
 * their buttons by node name in Init, so the names here and there must agree.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The looks of the question before a video, and of the video offer at a level's start.</summary>
static class VideoLayouts
{
    /// <summary>
    /// TryShowWithAction writes the question into "description_text" at each showing, and turns
    /// "veil" on only when the question covers another popup.
    /// </summary>
    public static Node Confirm() => Popup.Root("reward_video_confirm_panel",
        Veil(),
        Question(new PopupLook { Width = 880 }, ""))
        .With(new RewardVideoConfirmPanel());

    /// <summary>A frame with a "description_text", a "yes_button" and a "no_button".</summary>
    public static Node Question(PopupLook look, string text) => Popup.Frame(look, "Watch a Video", 860,
        Shine("shine", 320).At(0, 170),
        Icon("video", "common/video", 220).At(-30, 180).Rotated(6),
        Icon("gift", "common/gift", 140).At(100, 126).With(Animator.Playing(Motions.Wiggle)),
        Caption("description_text", text, 720, 170).At(0, -56),
        Row("choices", 32,
            Button("no_button", "No", Palette.Blue, 280),
            VideoButton("yes_button", "Yes", 400)).At(0, -252));

    /// <summary>
    /// StartBoostAdPanel binds "video_button" and "no_thanks_button" alone, so the frame gets no
    /// exit name, and refusing goes through "No Thanks".
    /// </summary>
    public static Node StartBoost() => Popup.Root("start_boost_ad_panel",
        Popup.Frame(new PopupLook { ExitName = null }, "Free Boost!", 1040,
            LevelFlowWidgets.Banner("levelflow/banner_boost").At(0, 240),
            Caption("description_text", "Watch a video and start with\na free booster or extra moves!").At(0, 0),
            VideoButton("video_button", "Watch", 480).At(0, -176).With(Animator.Playing(Motions.Pulse)),
            Button("no_thanks_button", "No Thanks", Palette.Blue, 380, 116).At(0, -350)))
        .With(new StartBoostAdPanel());
}
