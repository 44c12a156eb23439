namespace Gleam.Game;

/// <summary>The look of the update screen. It cannot be closed, so it shows no close button.</summary>
static class UpdateClientPanelLayout
{
    public static Node Build() =>
        Popup.Root("update_client_panel",
            Widgets.Picture("shade", sprite: null, View.Width, View.Height).Tinted(Palette.Night.Rim.WithAlpha(0.45f)),
            Popup.Frame(new PopupLook { ExitName = null }, "Time to Update", 1040,
                Widgets.Icon("picture", "core/update", 420).At(0, 185).With(Animator.Playing(Motions.Bob)),
                Widgets.Caption("message", "A new version is ready.\nUpdate to keep playing!", height: 170).At(0, -110),
                Widgets.Button("update_button", "Update", Palette.Green, 480, 160).At(0, -325)).At(0, -170))
        .With(new UpdateClientPanel());
}
