/*
 * Builds the node tree of the rating dialog, whose stars and buttons DesktopReviewPrompt finds by
 * name, so a name changed here must change there too.
 */
namespace Gleam.Game;

/// <summary>The look of the rating prompt.</summary>
static class DesktopReviewPromptLayout
{
    const float STAR_SIZE = 136;

    public static Node Build() =>
        Popup.Frame(SystemDialog.LOOK, "Your Rating", 760,
            Widgets.Inset("well", 780, 200).At(0, 130),
            Widgets.Row("stars", 10, Enumerable.Range(1, 5).Select(Star)).At(0, 130),
            Widgets.Caption("notice", "Your rating stays on this computer.", 780, 70, size: 42).At(0, -45),
            Widgets.Row("choices", 36,
                Widgets.Button("review_cancel_button", "Not Now", Palette.Blue, 360),
                Widgets.Button("review_submit_button", "Submit", Palette.Green, 380)).At(0, -200));

    /// <summary>
    /// Both icons have the same size and place, so the lit one covers the empty one when shown. It
    /// starts hidden because no star is chosen yet.
    /// </summary>
    static Node Star(int number) => Widgets.Pressable($"review_star_{number}", STAR_SIZE, STAR_SIZE,
        Widgets.Icon("empty", "common/star_empty", STAR_SIZE),
        Widgets.Icon("lit", "common/star", STAR_SIZE).With(Animator.Playing(Motions.PopIn)).Hidden());
}
