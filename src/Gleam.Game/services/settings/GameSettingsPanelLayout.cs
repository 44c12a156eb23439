/*
 * Builds the node tree of the settings popup and attaches a GameSettingsPanel to it. The two
 * classes are tied by node names: the panel's Init and Sync look up buttons, texts and the notify
 * badge by the strings given here, so a rename has to be made in both. The chat and version texts
 * are built empty, because Sync writes them at each Show.
 */
namespace Gleam.Game;

/// <summary>The look of the settings popup and of its exit confirmation.</summary>
static class GameSettingsPanelLayout
{
    /// <summary>
    /// Distance of the two button columns from the middle. Entries 380 wide at -200 and 200 leave a
    /// gap of 400 - 380 = 20 between them.
    /// </summary>
    const float COLUMN = 200;

    public static Node Build() =>
        Popup.Root("game_settings_panel",
            Popup.Frame("Settings", 1330,
                Widgets.Inset("switches", 780, 200).At(0, 410).With(
                    MuteSwitch("music_button", "common/music").At(-295, 0),
                    MuteSwitch("sound_button", "common/sound").At(-140, 0),
                    Widgets.BlankButton("chat_button", Palette.Green, 410, 130,
                        Widgets.Icon("icon", "services/chat", 76).At(-142, 0),
                        Widgets.Text("text", "", TextStyles.Outlined(42, Palette.Green), 280).At(42, 0)).At(160, 0)),
                Widgets.IconButton("save_progress_button", "services/cloud", "Save Progress", Palette.Green, 780, 160).At(0, 190),
                Entry("change_name_button", "services/profile", "Profile").At(-COLUMN, 5),
                Entry("contact_us_button", "services/mail", "Support").At(COLUMN, 5)
                    .With(Widgets.Badge("notify", "!").At(Anchor.TopRight, -16, -10).With(Animator.Playing(Motions.Pulse))),
                Entry("share_button", "services/share", "Share").At(-COLUMN, -170),
                Entry("privacy_policy_button", "services/shield", "Privacy").At(COLUMN, -170),
                Widgets.IconButton("exit_game_button", "services/door", "Exit Game", Palette.Red, 480, 136).At(0, -375),
                Widgets.Text("version_text", "", TextStyles.Brown(34), 600).At(0, -525)),
            ExitConfirmation())
        .With(new GameSettingsPanel());

    /// <summary>
    /// The icon covers -162 to -62 and the label -58 to 162, so a longer text has 220 to fit into
    /// before it meets the icon.
    /// </summary>
    static Node Entry(string name, string art, string text) => Widgets.BlankButton(name, Palette.Blue, 380, 150,
        Widgets.Icon("icon", art, 100).At(-112, 0),
        Widgets.Text("text", text, TextStyles.Outlined(48, Palette.Blue), 220).At(52, 0));

    /// <summary>
    /// The slash bears Audio's own name for the mark and starts hidden. Nothing in this class shows
    /// it; the settings panel hands the finished button to Audio.RegisterToMute.
    /// </summary>
    public static Node MuteSwitch(string name, string art)
    {
        var button = Widgets.RoundButton(name, art, Palette.Blue, 140);
        var slash = Widgets.Plate(Audio.MUTED_MARK, 140, 28, Palette.Red.Rim, radius: 14).At(0, 6).Rotated(45).Hidden();
        // The core is 10 smaller than the slash both ways, 130 by 18 in 140 by 28, which leaves a
        // rim of 5 all round.
        button.Require("face").With(slash.With(Widgets.Plate("core", 130, 18, Palette.Red.Main, radius: 9)));
        return button;
    }

    /// <summary>
    /// Built visible, and hidden by the panel's Sync before the popup shows. The frame has no exit
    /// name of its own, so the question is answered through yes_button or no_button.
    /// </summary>
    static Node ExitConfirmation() => Widgets.Box("exit_game_verify",
        Widgets.Veil(),
        Widgets.Blocker(),
        Popup.Frame(new PopupLook { Name = "question", ExitName = null, Width = 860 }, "Exit Game", 760,
            Widgets.Icon("firefly", "common/firefly_sad", 270).At(0, 115),
            Widgets.Caption("message", "Do you want to leave?", height: 70).At(0, -62),
            Widgets.Row("choices", 36,
                Widgets.Button("yes_button", "Yes", Palette.Red, 320),
                Widgets.Button("no_button", "No", Palette.Green, 320)).At(0, -205)).With(Animator.Playing(Motions.PopIn)));
}
