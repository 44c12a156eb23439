using Gleam.Game;

namespace Gleam.Harness;

/// <summary>Puts a driver straight on the board, without the start-up and the map.</summary>
public static class BoardDriving
{
    /// <summary>A level number that has no guidance, is neither hard nor golden, and asks for its file's full star scores.</summary>
    public const int PlainLevel = 20;

    private static readonly int[] TutorialIds = [.. Enumerable.Range(1, 13)];

    extension(GameDriver driver)
    {
        /// <summary>
        /// Starts a level on a new device, as the newest level of a player who has seen every tutorial. Without
        /// <paramref name="file"/> it is the shipped level of that number.
        /// </summary>
        /// <param name="prepare">Runs just before the level starts, to change the save.</param>
        public static GameDriver OnBoard(byte[]? file, int level = PlainLevel, int seed = 1, Action? prepare = null)
        {
            var started = new GameDriver(new Device { Seed = seed }, () =>
            {
                GleamGame.Register();
                LevelMapGameBase.Get().Hide();
            });
            PlayerData.SetMaxLevelCompleted(level - 1);
            foreach (int id in TutorialIds) PlayerData.SetWonTutorial(id, 1);
            prepare?.Invoke();
            started.StartLevel(file, level);
            return started;
        }

        /// <summary>Swaps the board for a fresh level at once.</summary>
        public void StartLevel(byte[]? file, int level = PlainLevel)
        {
            driver.Use();
            if (PanelBase.current[PanelBase.POPUPS] is not null) PanelBase.Pop(PanelBase.POPUPS);
            QX_Pool.instance.RestoreObjects();
            if (file is null) QX_Game.instance.PrepareLevel(level);
            else QX_Game.instance.SetLevelData(QX_LevelData.FromBytes(file), level);
            QX_Game.instance.Show();
            driver.Step();
        }

        /// <summary>Sits through the opening pan and closes whatever opens the level, until a tap would count.</summary>
        public void WaitForPlay()
        {
            const int FramesBetweenKeys = 30;

            driver.WaitUntil(() =>
            {
                var game = QX_Game.instance;
                bool isCovered = PanelBase.current[PanelBase.POPUPS] is not null || game.tutorial_manager.Node.ActiveSelf;
                if (PanelBase.current[PanelBase.POPUPS] is LevelObjectivesPanel) driver.Tap(View.Size / 2);
                else if (isCovered && Time.Frame % FramesBetweenKeys == 0) driver.Run.Input.Strike(new KeyStroke(Key.Escape));
                return game.game_over || game.DidWin() || game.MovesLeft <= 0 || (game.AcceptsTaps && !game.world.camera_moving);
            }, seconds: 30, "the board to take taps");
        }
    }
}
