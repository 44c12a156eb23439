namespace Gleam.Game;

/// <summary>Tells the player, before the game starts, that the save could not be read and where it has been kept.</summary>
public static class DamagedSaveNotice
{
    public static void Show(string kept_file, Action then)
    {
        string message = $"Your save could not be read, so the game starts anew. It is kept in the data folder as {kept_file}.";
        var frame = Popup.Frame(SystemDialog.LOOK, "Save Damaged", 1060,
            Widgets.Icon("firefly", "common/firefly_sad", 340).At(0, 230),
            Widgets.Caption("message", message, height: 260).At(0, -90),
            Widgets.Button("ok_button", "OK").At(0, -345));
        SystemDialog.Open(frame).CancelWith("ok_button", then);
    }
}
