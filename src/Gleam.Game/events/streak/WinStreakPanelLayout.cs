/*
 * Builds the node tree of the win streak popup, with one Stage column for each count from 1 to 3,
 * and attaches a WinStreakPanel. That panel reads BAR_STOPS by count and switches each stage's
 * shine and tick by name.
 */
using static Gleam.Game.Widgets;

namespace Gleam.Game;

/// <summary>The look of the win streak's popup.</summary>
static class WinStreakPanelLayout
{
    /// <summary>How far the bar is filled by each count.</summary>
    public static readonly IReadOnlyList<float> BAR_STOPS = [0, 0.12f, 0.5f, 1];

    /// <summary>
    /// Stage 2 stands in the middle, so the three columns sit at -256, 0 and 256.
    /// </summary>
    const float STAGE_PITCH = 256;

    public static Node Build() => Popup.Root("win_streak_panel",
        Popup.HeadedFrame("events/header_streak", new Skin(Palette.Frame, Palette.Red), "Win Streak", 1240,
            Caption("description_text", "Win new levels in a row to start each level with free boosters!").At(0, 415),
            Inset("well", EventWidgets.CONTENT_WIDTH, 570).At(0, 45).With(
                ProgressBar("bar", 640, 48, Palette.Yellow).At(0, 25),
                Stage(1), Stage(2), Stage(3)),
            Text("warning", "Lose a level and the streak is gone.", TextStyles.Brown(40), 760).At(0, -300),
            Button("ok_button", "OK").At(0, -440)))
        .With(new WinStreakPanel());

    /// <summary>
    /// The number is part of the names that WinStreakPanel looks up. It also picks the crown, which
    /// grows from 162 to 206, and the booster, whose list counts from 0.
    /// </summary>
    static Node Stage(int number) => Box($"stage{number}",
        Shine($"addative{number}", 270).At(0, 170),
        Icon("crown", $"events/crown_{number}", 140 + number * 22).At(0, 170),
        Badge("wins", number == 1 ? "1 win" : $"{number} wins", Palette.Orange, 160, 66).At(0, 25),
        Card($"boost{number}", 210, 210).At(0, -145).With(
            Icon("booster", EventWidgets.PRE_GAME_BOOSTERS[number - 1], 150).At(0, 8),
            EventWidgets.Tick("circle", 84).At(74, -70))).At((number - 2) * STAGE_PITCH, 0);
}
