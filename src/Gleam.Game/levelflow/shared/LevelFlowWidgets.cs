using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The pieces that several of the level's popups have in common.</summary>
static class LevelFlowWidgets
{
    const float BANNER_HEIGHT = 300;

    /// <summary>An illustration across a frame's paper.</summary>
    public static Node Banner(string art) => Picture("banner", art, EventWidgets.CONTENT_WIDTH, BANNER_HEIGHT)
        .With(Sparkles("sparkles", EventWidgets.CONTENT_WIDTH - 120, BANNER_HEIGHT - 80));
}
