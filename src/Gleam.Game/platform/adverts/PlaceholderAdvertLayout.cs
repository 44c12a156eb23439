/*
 * Builds the advert's picture once and then moves its marbles: PlaceholderAdvert opens what Build
 * returns, finds the countdown, the bar and the marbles by name, and calls Bounce in each frame.
 */
namespace Gleam.Game;

/// <summary>The look of an advert: the firefly over a line of bouncing marbles, and the time left.</summary>
static class PlaceholderAdvertLayout
{
    const float MARBLE_GAP = 130;
    const float BOUNCE_HEIGHT = 110;

    public static Node Build(AdKind kind)
    {
        bool rewarded = kind == AdKind.Rewarded;
        string notice = rewarded ? "Watch to the end to get your reward." : "The game goes on in a moment.";
        // PlaceholderAdvert hooks a click to this exit name for rewarded adverts alone, so the two
        // must agree; an interstitial gets no exit.
        var look = SystemDialog.LOOK with { Width = 1000, ExitName = rewarded ? "advert_close_button" : null };
        return Popup.Frame(look, "Advert", 1440,
            Widgets.Icon("scene", "services/advert_scene", 850).At(0, 150).With(
                Widgets.Text("slogan", "Have a gleaming day!", TextStyles.Outlined(68, Palette.Blue), 780).At(0, 200),
                Widgets.Icon("firefly", "common/firefly_happy", 300)
                    .With(new Animator(Motions.Bob) { PlaysOnEnable = true, UsesUnscaledTime = true }),
                Widgets.Box("marbles", Palette.Balls.Select(hue => Marble("marble", hue, 108))).At(0, -305)),
            Widgets.ProgressBar("advert_progress", 700, hue: Palette.Purple).At(-65, -370),
            Marble("seconds", Palette.Purple, 116).At(365, -370)
                .With(Widgets.Text("advert_countdown", "", TextStyles.Outlined(62, Palette.Purple), 90)),
            Widgets.Caption("notice", notice, 820, 70).At(0, -490),
            Widgets.Caption("small_print", "This is a placeholder. Nothing is advertised.", 820, 60, size: 34).At(0, -565));
    }

    /// <summary>
    /// Works from the time played, not from the last position, so the frame rate does not alter the
    /// motion.
    /// </summary>
    public static void Bounce(Node marbles, float seconds)
    {
        int count = marbles.Children.Count;
        for (int i = 0; i < count; i++)
        {
            // Each marble trails its left neighbour by 0.5 / 4 = 0.125 seconds; the absolute value
            // turns the swing below the line into another bounce.
            float lift = MathF.Abs(MathF.Sin(seconds * 4 - i * 0.5f));
            // Centres the row for odd and even counts: four marbles stand at -195, -65, 65 and
            // 195.
            marbles.Children[i].At((i - (count - 1) / 2f) * MARBLE_GAP, lift * BOUNCE_HEIGHT);
        }
    }

    static Node Marble(string name, Hue hue, float size) => Widgets.Icon(name, Art.Get("services/marble", hue), size);
}
