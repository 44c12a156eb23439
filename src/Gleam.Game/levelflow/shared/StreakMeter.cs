/*
 * Shows a win streak as a crown and a bar with three booster markers. Show resets everything for a
 * number of wins, and LateStep then plays the filling on the clock of the sheet that the meter
 * lies on. The meter therefore has to be placed somewhere under a SlidingSheet.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The win streak on a <see cref="SlidingSheet"/>: its crown, and a bar that fills past the boosters that it gives.</summary>
public sealed class StreakMeter : Component
{
    const float SECONDS_PER_WIN = 0.5f;
    const float BAR_WIDTH = 600;
    const float BAR_X = 24;

    /// <summary>By wins, from one: how full the bar gets, and how far into its filling that win's booster lights up.</summary>
    static readonly IReadOnlyList<(float Fill, float LightsAt)> STEPS = [(0.31f, 0), (0.73f, 0.3f), (1, 0.6f)];

    int count;
    /// <summary>
    /// How many markers have lit up since Show, and so also the index in STEPS of the next one.
    /// </summary>
    int lit;

    SlidingSheet sheet => field ??= Node.FindInParents<SlidingSheet>()!;
    ProgressBar bar => field ??= Node.GetInChildren<ProgressBar>();

    public static Node Create() => Box("win_streak_parent",
        Card("row_back", 816, 124),
        Crown(1), Crown(2), Crown(3),
        Widgets.ProgressBar("bar", BAR_WIDTH, 50, Palette.Yellow).At(BAR_X, 4),
        Marker(1, 0.24f), Marker(2, 0.62f), Marker(3, 1)).Sized(816, 128).With(new StreakMeter());

    /// <summary>
    /// Wins beyond the last step look like the last: five wins show the third crown. With none, no
    /// crown is shown and LateStep leaves the bar empty.
    /// </summary>
    public void Show(int wins)
    {
        (count, lit, bar.Value) = (Math.Min(wins, STEPS.Count), 0, 0);
        for (int number = 1; number <= STEPS.Count; number++)
        {
            Node.Require($"crown{number}").SetActive(number == count);
            Light(number, false);
        }
    }

    public override void LateStep()
    {
        if (count == 0) return;

        // The filling takes longer for more wins: 0.5 seconds for one, 1.5 for three. Progress is
        // negative until the sheet's content starts, which keeps the bar at 0 and the markers
        // dark.
        float progress = sheet.ContentTime / (SECONDS_PER_WIN * count);
        bar.Value = STEPS[count - 1].Fill * SlidingSheet.Overshoot(progress);
        // At most one marker lights per frame, in order. With two wins the first lights as soon as
        // progress passes 0, the second past 0.3, which is 0.3 seconds in.
        if (lit < count && progress > STEPS[lit].LightsAt) Light(++lit, true);
    }

    static Node Crown(int number) => Icon($"crown{number}", $"events/crown_{number}", 104).At(-340, 8);

    /// <summary>
    /// The place is a share of the bar's width: 0.24 gives 24 + (0.24 - 0.5) * 600 = -132.
    /// </summary>
    static Node Marker(int number, float place) => Box($"boost{number}",
        Shine("effect", 150),
        Icon("socket", Art.Get("ui/button_round", Palette.Grey), 98),
        Icon("circle", Art.Get("ui/button_round", Palette.Green), 98).With(Animator.Playing(Motions.PopIn)),
        Icon("booster", EventWidgets.PRE_GAME_BOOSTERS[number - 1], 70).At(0, 4)).At(BAR_X + (place - 0.5f) * BAR_WIDTH, 4);

    void Light(int number, bool is_lit)
    {
        var marker = Node.Require($"boost{number}");
        marker.Require("circle").SetActive(is_lit);
        marker.Require("effect").SetActive(is_lit);
    }
}
