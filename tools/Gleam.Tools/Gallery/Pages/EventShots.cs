namespace Gleam.Tools;

/// <summary>What the pages of the live events share.</summary>
internal static class EventShots
{
    public static GameDriver Start(Action<SaveBuilder>? save = null)
    {
        var game = GameDriver.StartPanels(save: builder =>
        {
            builder.LevelsCompleted(30).Name("Glimmer");
            save?.Invoke(builder);
        });
        Backdrop.Valley();
        return game;
    }

    /// <summary>Opens a popup afresh, and takes its picture when it has settled.</summary>
    public static void ShootPopup(this Album album, string name, GameDriver game, PanelBase panel, float seconds = 0.5f)
    {
        PanelBase.AddAndPop(panel);
        game.Wait(seconds);
        album.Shoot(name, game);
    }

    public static void ShootAfterClick(this Album album, string name, GameDriver game, string target, float seconds = 0.5f)
    {
        game.Click(target);
        game.Wait(seconds);
        album.Shoot(name, game);
    }
}
