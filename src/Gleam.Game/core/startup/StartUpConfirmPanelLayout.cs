/*
 * Builds the node tree of the notice and attaches a StartUpConfirmPanel to it. The names
 * policy_link_button and ok_button must match those that the panel's Init binds. ExitName is null,
 * so the frame has no close button and OK takes that role.
 */
namespace Gleam.Game;

/// <summary>The look of the first-start notice.</summary>
static class StartUpConfirmPanelLayout
{
    public static Node Build() =>
        Popup.Root("start_up_confirm_panel",
            Popup.Frame(new PopupLook { ExitName = null }, "Welcome!", 1090,
                Widgets.Shine("shine", 480).At(0, 225),
                Widgets.Icon("firefly", "common/firefly_happy", 360).At(0, 225).With(Animator.Playing(Motions.Bob)),
                Widgets.Caption("message", "Before you play, please read how Gleam looks after your data.", height: 130).At(0, -35),
                Widgets.Button("policy_link_button", "Privacy Policy", Palette.Blue, 480, 112).At(0, -185),
                Widgets.Button("ok_button", "OK", Palette.Green, 480, 160).At(0, -355)).At(0, -170))
        .With(new StartUpConfirmPanel());
}
