namespace Gleam.Game;

/// <summary>The look of the rate-us question.</summary>
static class RateUsPanelLayout
{
    public static Node Build() =>
        Popup.Create("rate_us_panel", "Rate Us", 1120,
            Widgets.Box("parent1",
                Widgets.Picture("stars", "services/rate_stars", 760, 280).At(0, 285).With(Animator.Playing(Motions.Pulse)),
                Widgets.Sparkles("sparkles", 720, 240).At(0, 285),
                Widgets.Text("headline", "Do you enjoy Gleam?", TextStyles.Ink(64), 780).At(0, 85),
                Widgets.Caption("message", "A few stars from you would make our firefly glow!", 720, 130).At(0, -35),
                Widgets.Row("choices", 36,
                    Widgets.Button("no_button", "No", Palette.Blue, 300),
                    Widgets.Button("yes_button", "Yes!", Palette.Green, 440)).At(0, -220),
                Widgets.IconButton("rateus_button", "services/store_bag", "Rate on the store page", Palette.Blue, 776, 112).At(0, -395)))
        .With(new RateUsPanel());
}
