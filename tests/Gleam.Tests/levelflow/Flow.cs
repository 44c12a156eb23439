using static Gleam.Tests.Table;

namespace Gleam.Tests;

/// <summary>Ways into the level flow's popups.</summary>
internal static class Flow
{
    public static LevelStartPanel StartPanel => LevelStartPanel.instance;

    /// <summary>A player on the map who is not asked to rate the game.</summary>
    public static GameDriver OnMap(int completed, Action<SaveBuilder>? save = null) => MapDriving.StartOnMap(completed, builder =>
    {
        builder.NoPromotion().Set(Keys.Get().rate_us_level, 1000);
        save?.Invoke(builder);
    });

    extension(GameDriver game)
    {
        public void OpenStartPanel(int level)
        {
            LevelMap.OpenStartPanel(level);
            game.Wait(0.3f);
        }

        public void WaitForPopup(PanelBase? popup) =>
            game.WaitUntil(() => Shopping.ShownPopup == popup && popup is not { time: > 0 }, what: $"the popup {popup?.Node.Name}");

        public void WaitForVideo() => game.WaitUntil(() => SDKManager.Get().HasRewardVideo(false), 60);

        /// <summary>Takes the level's moves away, and waits for the offer of more.</summary>
        public void RunOutOfMoves()
        {
            Controller.AddMoves(-Controller.MovesLeft);
            Controller.AddCheckGameEndTime(0.1f);
            game.WaitForPopup(OutOfMovesPanel.instance);
        }

        public void QuitLevel()
        {
            game.Back();
            game.Click("gameplay_settings_panel/exit_game_button");
            game.Click("exit_gameplay_panel/okay_button");
            game.WaitForPopup(StartPanel);
        }
    }
}
