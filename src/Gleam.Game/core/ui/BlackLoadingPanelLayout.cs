/*
 * Builds the tree for BlackLoadingPanel: a shade of the view's full size at 0.72 alpha, a glow,
 * and a spinner that takes its speed from the panel's constant.
 */
namespace Gleam.Game;

/// <summary>The look of the busy overlay.</summary>
static class BlackLoadingPanelLayout
{
    public static Node Build() =>
        Popup.Root("black_loading_panel",
            Widgets.Picture("black", sprite: null, View.Width, View.Height).Tinted(Palette.Night.Rim.WithAlpha(0.72f)),
            Widgets.Icon("glow", "common/glow", 520).Tinted(Palette.Frame.Main.WithAlpha(0.7f)),
            Widgets.Spinner("sync", 200, speed: BlackLoadingPanel.SPIN_SPEED))
        .With(new BlackLoadingPanel());
}
