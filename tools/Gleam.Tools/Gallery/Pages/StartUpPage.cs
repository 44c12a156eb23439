/*
 * Shows what a player may meet before or around play: the first run, a required update, save
 * trouble and the covers between scenes. Each method starts its games at the point it needs, from
 * the splash, from a notice or from the map. Where the moment of a screen is not known in advance,
 * the code waits for a button or a condition and not for a fixed time.
 */
namespace Gleam.Tools;

/// <summary>
/// The splash with its notice and update screen, the notices of a damaged save and of progress that is not being saved, and the three
/// scene covers.
/// </summary>
internal sealed class StartUpPage : IGalleryPage
{
    public void Draw(Album album)
    {
        DrawFirstRun(album);
        DrawUpdate(album);
        DrawDamagedSave(album);
        DrawUnsavedProgress(album);
        DrawCovers(album);
    }

    private static void DrawFirstRun(Album album)
    {
        using var game = GameDriver.StartAtSplash();
        game.Wait(0.95f);
        album.Shoot("splash", game);
        game.WaitForTarget("ok_button");
        album.Shoot("notice", game);
        game.Click("ok_button");
        // While the bar does not exist yet the comparison with null is false, so the wait simply
        // goes on.
        game.WaitUntil(() => game.Find("loading_bar")?.Get<ProgressBar>().Value > 0.4f);
        game.Step(2);
        album.Shoot("loading", game);
    }

    private static void DrawUpdate(Album album)
    {
        var device = new Device();
        // The save is written to the device before the game starts on it, because the splash reads
        // it at once.
        new SaveBuilder(device).Set("force_update_v", 2);
        using var game = GameDriver.StartAtSplash(device);
        game.Wait(1.2f);
        album.Shoot("update", game);
    }

    private static void DrawDamagedSave(Album album)
    {
        // The game is started with the notice in place of its usual start, which is handed to the
        // notice as the step to follow.
        using var game = new GameDriver(new Device(), () => DamagedSaveNotice.Show("save.db.damaged-1", GleamGame.Start));
        game.WaitForTarget("ok_button");
        album.Shoot("damaged_save", game);
    }

    private static void DrawUnsavedProgress(Album album)
    {
        // Makes a path of 480 characters, 13 for the beginning and 467 for 18 folders with their
        // slashes, to test how the notice fits it.
        string deep = "/home/player/" + string.Join('/', Enumerable.Repeat("a folder with a long name", 18));
        (string Name, SaveFailure Failure)[] failures =
        [
            ("unsaved_progress", new("/home/player/.local/share/Gleam", "the disk is full", "Make some room on the disk")),
            ("unsaved_progress_deep", new(deep, "the save may not be written", "Give your user the right to write there")),
            ("unsaved_progress_held", new("/home/player/.local/share/Gleam", "another program is holding the save",
                "Close that program, such as a backup or an open database tool")),
        ];
        foreach (var (name, failure) in failures)
        {
            // Each failure gets its own game, so no earlier notice is on the screen.
            using var game = MapDriving.StartOnMap(3);
            UnsavedProgressNotice.Show(failure);
            game.WaitForTarget("ok_button");
            album.Shoot(name, game);
        }
    }

    private static void DrawCovers(Album album)
    {
        using var game = GameDriver.StartPanels();
        Backdrop.Valley();
        // ChangeScene is not told which look to use; the names only label the pictures and must
        // match the order in which the covers come.
        foreach (string look in new[] { "bands", "marbles", "boosters" })
        {
            SceneChanger.Get().ChangeScene(SceneNames.LEVEL_MAP, override_on_finish_show: () => { });
            album.Strip($"cover_{look}_closing", game, pictures: 6, framesBetween: 6);
            album.Shoot($"cover_{look}", game);
            // The cover has to finish before the next change is started.
            game.WaitUntil(() => !SceneChanger.Get().is_running);
        }
    }
}
