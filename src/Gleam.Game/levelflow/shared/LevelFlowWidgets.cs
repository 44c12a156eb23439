using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The pieces that several of the level's popups have in common.</summary>
static class LevelFlowWidgets
{
    const float BANNER_HEIGHT = 300;

    /// <summary>An illustration across a frame's paper.</summary>
    public static Node Banner(string art) => Picture("banner", art, EventWidgets.CONTENT_WIDTH, BANNER_HEIGHT)
        .With(Sparkles("sparkles", EventWidgets.CONTENT_WIDTH - 120, BANNER_HEIGHT - 80));

    /// <summary>Dims the popup that a question lies over.</summary>
    public static Node Veil() => Plate("veil", 3 * View.Width, 3 * View.Height, Palette.Ink.WithAlpha(0.7f));
}
