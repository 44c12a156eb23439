/*
 * Builds the sign-in form as a tree of widgets, which PassphraseSignIn opens in a dialog; it finds
 * the fields, the buttons and the fault text by their names, so a name changed here must change
 * there too.
 */
namespace Gleam.Game;

/// <summary>The look of the sign-in form.</summary>
static class PassphraseSignInLayout
{
    const float FIELD_WIDTH = 780;

    public static Node Build()
    {
        var passphrase = Widgets.Field("passphrase_input", "Passphrase", FIELD_WIDTH, max_length: 100);
        // Widgets.Field gives back a node, not the text field itself, so the component is looked
        // up within it.
        passphrase.GetInChildren<TextField>().IsSecret = true;

        return Popup.Frame(SystemDialog.LOOK, "Sign In", 1060,
            Widgets.Icon("account", "services/account", 220).At(-280, 260),
            Widgets.Text("advice", "Pick a name and a passphrase. The same two bring your progress back on any computer.",
                TextStyles.Brown(40).Wrapped().Left(), 530, 230).At(125, 260),
            Widgets.Field("account_input", "Account name", FIELD_WIDTH, max_length: 40).At(0, 50),
            passphrase.At(0, -95),
            Widgets.Text("fault_text", "", TextStyles.Plain(36, Palette.Red.Shade), FIELD_WIDTH).At(0, -208),
            Widgets.Row("choices", 36,
                Widgets.Button("sign_in_cancel_button", "Cancel", Palette.Red, 340),
                Widgets.Button("sign_in_button", "Sign In", Palette.Green, 400)).At(0, -350));
    }
}
