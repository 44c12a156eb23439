namespace Gleam.Game;

/// <summary>
/// Tells the player, before the game starts, that the save could not be read, where it has been kept, and how a save in the cloud
/// comes back.
/// </summary>
public static class DamagedSaveNotice
{
    public static void Show(string kept_file, Action then)
    {
        string message = $"Your save could not be read, so the game starts anew. It is kept in the data folder as {kept_file}.\n"
            + "Saved your progress? After the first level, sign in again in Settings, Save Progress, to get it back.";
        var frame = Popup.Frame(SystemDialog.LOOK, "Save Damaged", 1060,
            Widgets.Icon("firefly", "common/firefly_sad", 250).At(0, 285),
            Widgets.Caption("message", message, height: 400).At(0, -35),
            Widgets.Button("ok_button", "OK").At(0, -345));
        SystemDialog.Open(frame).CancelWith("ok_button", then);
    }
}
