namespace Gleam.Harness;

/// <summary>The player's way into a level and out of it.</summary>
public static class LevelFlowDriving
{
    public const string PlayButton = "level_start_panel/play_button";

    extension(GameDriver game)
    {
        /// <summary>Opens a level's start panel, presses Play, and waits until a tap on the board would count.</summary>
        public void StartLevelFromMap(int level)
        {
            LevelMap.OpenStartPanel(level);
            game.PressPlay();
        }

        /// <summary>Presses the start panel's Play, and gets past the rating question and the level's opening popups.</summary>
        public void PressPlay()
        {
            game.Click(PlayButton);
            game.WaitForBoard();
            game.WaitForPlay();
        }

        /// <summary>Waits for the scene change that uncovers a level, and turns the rating question down on the way.</summary>
        public void WaitForBoard()
        {
            var changer = SceneChanger.Get();
            game.WaitUntil(() =>
            {
                if (PanelBase.current[PanelBase.POPUPS] is RateUsPanel) game.Back();
                return changer.is_running;
            }, 30, "the scene to change");
            game.WaitUntil(() => !changer.is_running);
        }
    }
}
