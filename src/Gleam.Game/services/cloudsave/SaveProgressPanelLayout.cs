/*
 * Builds the cloud save popup as a node tree and attaches the SaveProgressPanel that drives it.
 * The three pages lie on top of each other in "views", and the panel shows one by its name. The
 * panel also finds the buttons, the spinner and its parent by name, so the names must match on
 * both sides.
 */
namespace Gleam.Game;

/// <summary>The look of the cloud save popup: signed out, signed in, and just saved.</summary>
static class SaveProgressPanelLayout
{
    /// <summary>
    /// Shared by the pages, so the buttons keep their height when the view changes.
    /// </summary>
    const float BUTTON_Y = -350;

    /// <summary>
    /// "sync_parent" stays outside "views" because ShowView switches off every child there but the
    /// one it names, while the spinner has to appear over whichever page is open.
    /// </summary>
    public static Node Build() =>
        Popup.Root("save_progress_panel",
            Popup.Frame("Save Progress", 1060,
                Widgets.Box("views",
                    Page("connect_parent", "services/cloud_save", "Never lose a level!",
                        "Sign in to keep your progress safe and to play on other computers.",
                        Widgets.Row("choices", 24,
                            Widgets.IconButton("facebook_button", "services/account", "Sign In", Palette.Green, 520),
                            Widgets.Button("apple_button", "Device", Palette.Blue, 250))),
                    Page("disconnect_parent", "services/cloud_done", "You are signed in",
                        "Your levels, coins and boosters\nare saved as you play.",
                        Widgets.Row("choices", 36,
                            Widgets.Button("disconnect_button", "Sign Out", Palette.Blue, 400),
                            Widgets.Button("cancel_button", "OK", Palette.Green, 340))),
                    Page("save_confirm", "services/cloud_done", "Progress saved!", "From now on it is saved\nas you play.",
                        Widgets.Button("ok_button", "OK")).With(Widgets.Sparkles("sparkles", 640, 340).At(0, 210))),
                Widgets.Icon("sync_parent", Art.Get("services/marble", Palette.Frame), 256).At(0, 160)
                    .With(Widgets.Icon("spin", "common/spinner", 160))).At(0, -90))
        .With(new SaveProgressPanel());

    /// <summary>
    /// The name becomes that of the page's root box, which ShowView compares with the view it was
    /// asked for.
    /// </summary>
    static Node Page(string name, string art, string headline, string message, Node buttons) => Widgets.Box(name,
        Widgets.Picture("picture", art, 620, 360).At(0, 210).With(Animator.Playing(Motions.Bob)),
        Widgets.Text("headline", headline, TextStyles.Ink(62), 760).At(0, -35),
        Widgets.Caption("message", message, 760, 130).At(0, -160),
        buttons.At(0, BUTTON_Y));
}
