namespace Gleam.Game;

/// <summary>The store's own rating prompt. It never tells what the player answered.</summary>
public interface IReviewPrompt
{
    /// <summary>Ends with null, or with the name of the error when the prompt could not be prepared or launched.</summary>
    void Show(Action<string?> done);
}
