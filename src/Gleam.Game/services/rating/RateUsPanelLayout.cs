/*
 * Builds the popup's node tree and attaches a new RateUsPanel, which finds its parts by name. The
 * names of the buttons and of parent1 and parent2 must match those that RateUsPanel looks up, or
 * its clicks and its page reset lose their targets. Both pages come from one helper, and parent2
 * starts hidden.
 */
namespace Gleam.Game;

/// <summary>The look of the rate-us popup: the question, and a word of thanks. The stars and the store button belong to both.</summary>
static class RateUsPanelLayout
{
    public static Node Build() =>
        Popup.Create("rate_us_panel", "Rate Us", 1120,
            Widgets.Picture("stars", "services/rate_stars", 760, 280).At(0, 285).With(Animator.Playing(Motions.Pulse)),
            Widgets.Sparkles("sparkles", 720, 240).At(0, 285),
            Page("parent1", "Do you enjoy Gleam?", "A few stars from you would make our firefly glow!",
                Widgets.Row("choices", 36,
                    Widgets.Button("no_button", "No", Palette.Blue, 300),
                    Widgets.Button("yes_button", "Yes!", Palette.Green, 440))),
            Page("parent2", "That is lovely to hear!", "Would you tell the other players on the store page?",
                Widgets.Icon("firefly", "common/firefly_happy", 220)).Hidden(),
            Widgets.IconButton("rateus_button", "services/store_bag", "Rate on the store page", Palette.Blue, 776, 112).At(0, -395))
        .With(new RateUsPanel());

    /// <summary>
    /// The foot is the part that differs in kind: a row of two buttons on one page, an icon on the
    /// other, both hung at the same offset.
    /// </summary>
    static Node Page(string name, string headline, string message, Node foot) => Widgets.Box(name,
        Widgets.Text("headline", headline, TextStyles.Ink(64), 780).At(0, 85),
        Widgets.Caption("message", message, 720, 130).At(0, -35),
        foot.At(0, -220));
}
