namespace Gleam.Game;

/// <summary>The bar that chases the score and lights a star at each of three marks.</summary>
public sealed class ScoreBar : Component
{
    public const int STARS = 3;

    const float ONE_STAR_SHARE_OF_TWO = 0.25f;
    const float MAX_TWO_STAR_SHARE_OF_THREE = 0.75f;
    const float FULL_BAR_SHARE_OF_THREE = 1.25f;
    const float CHASE_DIVISOR = 5;

    float[] thresholds = [];
    float max_score = 1;

    /// <summary>The score that the bar shows.</summary>
    public float tracked_score { get; private set; }

    Node Fill => field ??= Node.Require("fill");

    Node[] Stars => field ??= [.. Enumerable.Range(1, STARS).Select(number => Node.Require($"fulls{number}"))];

    /// <summary>Empties the bar and places the stars. It caps the level's two-star score, which holds for the win too.</summary>
    public void ScoreInit(QX_Game game)
    {
        game.two_stars_score = Math.Min(game.two_stars_score, (int)(MAX_TWO_STAR_SHARE_OF_THREE * game.three_stars_score));
        thresholds = [ONE_STAR_SHARE_OF_TWO * game.two_stars_score, game.two_stars_score, game.three_stars_score];
        max_score = Math.Max(1, FULL_BAR_SHARE_OF_THREE * game.three_stars_score);

        for (int i = 0; i < STARS; i++)
        {
            Stars[i].SetActive(false);
            Stars[i].Parent!.At(WidthOf(thresholds[i]), 2);
        }

        tracked_score = 0;
        Fill.Width = 0;
    }

    public void ScoreUpdate(int score)
    {
        if (tracked_score == score) return;

        float gap = score - tracked_score;
        float step = gap < CHASE_DIVISOR ? gap : gap / CHASE_DIVISOR;
        tracked_score = Math.Min(tracked_score + step, max_score);

        // In step with the stars' marks; the first few points end round too, only smaller.
        Fill.Width = WidthOf(tracked_score);
        for (int i = 0; i < thresholds.Length; i++)
        {
            if (tracked_score > thresholds[i]) Stars[i].SetActive(true);
        }
    }

    float WidthOf(float score) => score / max_score * Node.Width;
}
