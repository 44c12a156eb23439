/*
 * Builds the purchase failure popup, whose "close_button" does the same as the exit button, since
 * IAPErrorPanel.Init ties both to one handler.
 */
namespace Gleam.Game;

/// <summary>The look of the purchase failure popup.</summary>
static class IAPErrorPanelLayout
{
    public static Node Build() =>
        Popup.Create("iap_error_panel", "Purchase Failed", 960,
            Widgets.Picture("picture", "shop/purchase_failed", 480, 340).At(0, 170),
            Widgets.Caption("message", "The purchase did not go through.\nYou have not been charged.", 780, 130).At(0, -95),
            Widgets.Button("close_button", "OK").At(0, -290))
        .With(new IAPErrorPanel());
}
