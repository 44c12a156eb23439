namespace Gleam.Game;

/// <summary>
/// Tells the player, once while saving keeps failing, that their progress is not being saved, why, and where. The store goes on
/// trying, and its first commit that works writes all that changed meanwhile; should saving fail again after that, they are told
/// again.
/// </summary>
public sealed class UnsavedProgressNotice : Component
{
    bool is_told;

    /// <summary>Watches the current run's store from now on.</summary>
    public static void Watch() => Stage.AddPersistent(new UnsavedProgressNotice());

    public static void Show(SaveFailure failure)
    {
        // What to do comes before the folder, whose path may be long enough to be cut short.
        string message = $"Your progress is not being saved, as {failure.Why}. {failure.Remedy}, and the game saves again by "
            + $"itself, with all that you did meanwhile.\nThe save is in the folder {failure.Folder}.";
        var frame = Popup.Frame(SystemDialog.LOOK, "Not Saving", 1160,
            Widgets.Icon("firefly", "common/firefly_sad", 250).At(0, 335),
            Widgets.Caption("message", message, width: 800, height: 500, size: 42).At(0, -35),
            Widgets.Button("ok_button", "OK").At(0, -395));
        SystemDialog.Open(frame).CancelWith("ok_button", () => { });
    }

    public override void Step()
    {
        if (Run.Current.Host.Store.Failure is not { } failure)
        {
            is_told = false;
            return;
        }

        // Not over another dialog, which would lose its clicks to this one.
        if (is_told || Input.Modal is not null) return;
        is_told = true;
        Show(failure);
    }
}
