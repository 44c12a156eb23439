namespace Gleam.Harness;

public sealed partial class GameDriver
{
    /// <summary>Starts the game as a returning player with that save, and waits until the splash has gone.</summary>
    public static GameDriver Start(int seed = 1, Action<SaveBuilder>? save = null) => Start(new Device { Seed = seed }, save);

    public static GameDriver Start(Device device, Action<SaveBuilder>? save = null)
    {
        var builder = new SaveBuilder(device).Returning();
        save?.Invoke(builder);

        var game = StartAtSplash(device);
        game.WaitPastSplash();
        return game;
    }

    /// <summary>Starts the game on the device as it is, without a step. On a new device that is the very first run.</summary>
    public static GameDriver StartAtSplash(Device? device = null) => new(device ?? new Device(), GleamGame.Start);

    /// <summary>A run with the game's resources and panels but no scene, for trying a panel or a rule by itself.</summary>
    public static GameDriver StartPanels(int seed = 1, Action<SaveBuilder>? save = null) => StartPanels(new Device { Seed = seed }, save);

    public static GameDriver StartPanels(Device device, Action<SaveBuilder>? save = null)
    {
        var builder = new SaveBuilder(device).Returning();
        save?.Invoke(builder);

        return new GameDriver(device, () =>
        {
            GleamGame.Register();
            LevelMapGameBase.Get().Hide();
            PanelsCanvas.Get();
        });
    }

    /// <summary>Waits until the map's scene is loaded and uncovered; also of use after <see cref="Restart"/>.</summary>
    public void WaitPastSplash() =>
        WaitUntil(() => Stage.SceneName == SceneNames.LEVEL_MAP && !SceneChanger.Get().is_running, what: "the splash to go");
}
