namespace Gleam.Tests;

/// <summary>Ways to bring a player onto the map in a given state.</summary>
static class MapPlay
{
    public static readonly Vector2 OpenRoad = new(540, 900);

    public static LevelMap Map => LevelMap.instance!;

    public static LevelMapHud Hud => LevelMapHud.instance!;

    /// <summary>A player who has had every gift up to here, on the map with nothing left to watch.</summary>
    public static GameDriver Start(int completed, Action? prepare = null)
    {
        var game = GameDriver.Start(seed: 1, save => save.LevelsCompleted(completed).With(() =>
        {
            PlayerData.SetWelcomeGiftClaimed(true);
            PlayerData.SetLastClaimedLevelMapGift(completed + 1);
            prepare?.Invoke();
        }));
        game.WaitForQuietMap();
        return game;
    }

    extension(GameDriver game)
    {
        public void WaitForQuietMap() => game.WaitUntil(() => LevelMap.instance?.CanClickHUDButton() == true, 40);

        /// <summary>Leaves behind what the board does after a new highest win, and waits until the sequence has begun.</summary>
        public void ReturnFromWin(Action? earn = null)
        {
            int level = PlayerData.GetMaxLevelCompleted() + 1;
            PlayerData.SetMaxLevelCompleted(level);
            (LevelMap.last_played_level, LevelMap.avatar_next_level) = (level, level + 1);
            earn?.Invoke();
            game.ReturnToMap();
        }

        public void ReturnToMap()
        {
            SceneChanger.Get().ChangeScene(SceneNames.LEVEL_MAP);
            game.WaitUntil(() => Map.HasPendingSteps);
        }

        public void TapLevel(int level) => game.TapWorld(LevelMapScroller.GetLevelButtonWorldPosition(level));

        /// <summary>Opens the gift in the gift popup and takes it without a video.</summary>
        public void TakeGift()
        {
            game.WaitUntil(() => GiftCollectPanel.instance.Node.ActiveSelf, 40);
            game.WaitUntil(() =>
            {
                game.Tap(new Vector2(60, 60));
                return !GiftCollectPanel.instance.Node.ActiveSelf;
            });
        }
    }
}
