using static Gleam.Harness.MapDriving;
using static Gleam.Tests.Table;

namespace Gleam.Tests;

public sealed class ProgressBarTests
{
    [Theory]
    [InlineData(12, 0.4f)]
    [InlineData(1, 0.15f)]
    [InlineData(29, 29 / 30f)]
    public void The_star_chest_shows_its_stars_as_their_share_of_the_groove(int stars, float share)
    {
        using var game = StartOnMap(2, save => save.Set("scs", stars));
        game.Click("star_chest_button");
        game.WaitForText($"{stars}/30");
        game.Wait(1);

        Assert.Equal(share, DrawnShare(game.Find("star_chest_panel/bar")!), tolerance: 0.005f);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(2000)]
    public void The_score_bar_reaches_a_stars_mark_with_its_score(int score)
    {
        using var game = Unwinnable().Stars(4000, 8000).Open();
        var bar = Controller.top_bar.Node.GetInChildren<ScoreBar>();
        while (bar.tracked_score < score) bar.ScoreUpdate(score);

        // The first star's mark stands at a quarter of the two-star score.
        Assert.Equal(score / 10_000f, DrawnShare(bar.Node), tolerance: 0.001f);
        Assert.Equal(score >= 1000, game.IsShown("fulls1/star"));

        // A fill thinner than a pixel of a small window still draws.
        using var small = game.Screenshot(width: 270);
    }

    /// <summary>How much of the groove inside its track a bar's fill covers on the screen, from the groove's left end.</summary>
    private static float DrawnShare(Node track)
    {
        var (outer, fill) = (HitTest.VisibleRect(track), HitTest.VisibleRect(track.Require("fill")));
        float margin = fill.Min.X - outer.Min.X;
        return fill.Width / (outer.Width - 2 * margin);
    }
}
