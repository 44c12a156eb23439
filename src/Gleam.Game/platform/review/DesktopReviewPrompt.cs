/*
 * Opens a dialog whose star buttons set a rating that Submit writes to a journal, while cancelling
 * writes nothing; both ways end by passing null to the caller.
 */
namespace Gleam.Game;

/// <summary>Asks for one to five stars, and notes them in a file.</summary>
public sealed class DesktopReviewPrompt(IDataFiles files) : IReviewPrompt
{
    readonly Journal journal = new(files, "reviews.log");

    public void Show(Action<string?> done)
    {
        var dialog = SystemDialog.Open(DesktopReviewPromptLayout.Build());
        var stars = dialog.Node.Require("stars").Children;
        int rating = 0;

        var submit = dialog.Node.OnClick("review_submit_button", () => dialog.Close(Submit));
        // Disabled until a star is chosen, so that the initial rating of 0 is not submitted.
        submit.Interactable = false;
        dialog.CancelWith("review_cancel_button", () => done(null));
        foreach (var star in stars) star.Get<Button>().Clicked += () => Choose(star.SiblingIndex + 1);

        void Choose(int count)
        {
            rating = count;
            submit.Interactable = true;
            // Sets every star, so going from 5 down to 3 lights indexes 0 to 2 and darkens 3 and
            // 4.
            foreach (var star in stars) star.Require("lit").SetActive(star.SiblingIndex < count);
        }

        void Submit()
        {
            journal.Record($"{rating} of {stars.Count} stars");
            done(null);
        }
    }
}
