namespace Gleam.Harness;

/// <summary>Ways to bring a player onto the map in a given state, and to act there.</summary>
public static class MapDriving
{
    /// <summary>A screen point that nothing of the display covers.</summary>
    public static readonly Vector2 OpenRoad = new(540, 900);

    public static LevelMap Map => LevelMap.instance!;

    public static LevelMapHud Hud => LevelMapHud.instance!;

    /// <summary>A player who has had every gift up to here, on the map with nothing left to watch.</summary>
    public static GameDriver StartOnMap(int completed, Action<SaveBuilder>? save = null, Device? device = null)
    {
        var game = GameDriver.Start(device ?? new Device(), builder =>
        {
            builder.LevelsCompleted(completed).NothingDueOnMap(completed);
            save?.Invoke(builder);
        });
        game.WaitForQuietMap();
        return game;
    }

    /// <summary>The welcome gift and the road's gifts and items have been taken.</summary>
    public static SaveBuilder NothingDueOnMap(this SaveBuilder save, int completed) => save
        .Set(Keys.Get().welcome_gift, 1)
        .Set(Keys.Get().last_cliamed_level_map_gift, completed + 1)
        .Set("mapcaretclaimed", completed + 1);

    extension(GameDriver game)
    {
        /// <summary>Waits for the after-level sequence to end, and closes whatever it opens with the back key.</summary>
        public void WaitForQuietMap() => game.WaitUntil(() =>
        {
            if (PanelBase.current[PanelBase.POPUPS] is null) return LevelMap.instance?.CanClickHUDButton() == true;
            game.Back();
            return false;
        }, 60, "the map to fall quiet");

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
            game.WaitUntil(() => !SceneChanger.Get().is_running);
        }

        public void TapLevel(int level) => game.TapWorld(LevelMapScroller.GetLevelButtonWorldPosition(level));

        /// <summary>Waits for the gift popup, and taps it until it has gone.</summary>
        public void TakeGift()
        {
            var popup = GiftCollectPanel.instance.Node;
            game.WaitUntil(() => popup.ActiveSelf, 40, "a gift");
            game.WaitUntil(() =>
            {
                game.Tap(new Vector2(40, 1500));
                return !popup.ActiveSelf;
            }, what: "the gift to close");
        }
    }
}
