/*
 * Builds the node trees of the two pause popups and attaches their panels. Settings leads on to
 * Exit through its "exit_game_button", and both panels find their buttons by the names given here.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The looks of the in-level settings and of the question before leaving.</summary>
static class PauseLayouts
{
    /// <summary>
    /// The title is left empty because GameplaySettingsPanel.Show writes the level number into it.
    /// </summary>
    public static Node Settings() => Popup.Create("gameplay_settings_panel", "", 760,
        Inset("switches", EventWidgets.CONTENT_WIDTH, 310).At(0, 85).With(
            Switch("music_button", "common/music", "Music").At(-170, 0),
            Switch("sound_button", "common/sound", "Sound").At(170, 0)),
        IconButton("exit_game_button", "services/door", "Exit Level", Palette.Red, 560).At(0, -195))
        .With(new GameplaySettingsPanel());

    public static Node Exit() => Popup.Create("exit_gameplay_panel", "Exit Level?", 940,
        Inset("well", EventWidgets.CONTENT_WIDTH, 380).At(0, 145).With(
            Icon("firefly", "common/firefly_sad", 330).At(-130, 0).With(Animator.Playing(Motions.Bob)),
            Icon("heart", "common/heart_broken", 210).At(190, -10).Rotated(-8)),
        Caption("description_text", "Your progress in this level\nwill be lost!").At(0, -128),
        Button("okay_button", "Exit", Palette.Red).At(0, -295))
        .With(new ExitGameplayPanel());

    /// <summary>
    /// Both boxes are called "switch"; the given name goes to the mute switch inside, and by that
    /// name the panel registers it with Audio.
    /// </summary>
    static Node Switch(string name, string art, string caption) => Box("switch",
        GameSettingsPanelLayout.MuteSwitch(name, art).At(0, 34).Scaled(1.25f),
        Text("caption", caption, TextStyles.Brown(46), 260).At(0, -98));
}
