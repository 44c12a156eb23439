/*
 * Plays journeys on the level map through a driven game and checks the avatar, the camera, the
 * open popup and the player's data afterwards. The tests start on the map with a number of levels
 * completed, so StartOnMap(1) makes level 2 the next one to play. Those about winning go on
 * through WinAndLeave, which returns while the map still has steps to run, and then wait for what
 * the steps bring. Expected places come from PlaceOf, so they follow the map's own layout.
 */
using static Gleam.Harness.MapDriving;

namespace Gleam.Tests;

public class MapJourneyTests
{
    /// <summary>
    /// Read afresh at each use, so a condition polled by WaitUntil sees popups come and go; null
    /// means that none is open.
    /// </summary>
    static PanelBase? Popup => PanelBase.current[PanelBase.POPUPS];

    [Fact]
    public void Leaving_the_win_of_level_two_shows_the_jump_and_ends_on_the_next_start_panel()
    {
        using var game = StartOnMap(1);
        WinAndLeave(game);
        var avatar = Map.level_map_player_avatar.Node;
        Assert.Equal(PlaceOf(2), avatar.Position);

        game.WaitUntil(() => Popup is LevelStartPanel);

        Assert.True(Vector2.Distance(PlaceOf(3), avatar.Position) < 0.01f);
        Assert.Equal("Level 3", game.TextOf("level_start_panel/title_back"));
        Assert.NotEqual("0/30", game.TextOf("star_chest_button/button_text"));
        Assert.False(Map.HasPendingSteps);
    }

    [Fact]
    public void Leaving_the_win_of_level_five_opens_the_gift_which_walks_on_to_level_twenty()
    {
        using var game = StartOnMap(4);
        WinAndLeave(game);
        // Counted after the win, so that the 50 below is the gift's alone.
        int coins = PlayerData.GetCoins();

        game.TakeGift();
        game.WaitUntil(() => Vector2.Distance(game.Find("map_gift")!.Position, PlaceOf(20)) < 0.3f);

        Assert.Equal(coins + 50, PlayerData.GetCoins());
        // The gift grants 30 minutes; the range leaves up to one minute for the walk to level 20.
        Assert.InRange(LivesManager.GetUliminitedLivesStamp() - TimeParser.GetTimeStamp(), 29 * 60, 30 * 60);
        Assert.Equal("Level 6", game.TextOf("level_start_panel/title_back"));
    }

    [Fact]
    public void With_fifteen_levels_done_only_the_road_up_to_sixteen_is_open()
    {
        using var game = StartOnMap(15);
        Assert.Equal("Level 16", game.TextOf("level_number_text"));
        game.WaitForShown("map_parent/finger", seconds: 6);

        game.TapLevel(17);
        Assert.Null(Popup);

        // A drag that begins on the open level's button must not count as a tap on it.
        var on_sixteen = Camera.WorldToScreen(PlaceOf(16));
        game.Drag(on_sixteen, on_sixteen + new Vector2(0, 100));
        Assert.Null(Popup);

        game.Wait(1);
        game.TapLevel(16);
        Assert.Equal("Level 16", game.TextOf("level_start_panel/title_back"));
        game.Click("level_start_panel/exit_button");
        game.Wait(6);
        Assert.False(game.IsShown("map_parent/finger"));

        for (int i = 0; i < 4; i++) game.Drag(new Vector2(540, 1500), new Vector2(540, 400));
        game.Wait(3);
        Assert.InRange(Camera.Position.Y - PlaceOf(22).Y, 0, 2.1f);

        game.Click("lives_parent");
        game.WaitForText("Your lives are full!");
        Assert.Null(Popup);
    }

    [Fact]
    public void A_popup_keeps_the_map_still_and_the_back_key_closes_it_before_it_opens_the_settings()
    {
        using var game = StartOnMap(15, save => save.Lives(2));
        game.Click("lives_parent");
        Assert.IsType<OutOfLivesPanel>(Popup);
        var camera = Camera.Position;

        game.Drag(new Vector2(20, 1500), new Vector2(20, 600));
        game.Drag(new Vector2(1060, 300), new Vector2(20, 300));
        game.Scroll(new Vector2(20, 900), 3);
        game.Wait(1);
        Assert.Equal((camera, LevelMapHud.TAB_HOME), (Camera.Position, Hud.selected_bottom_button_id));

        game.Back();
        Assert.Null(Popup);
        game.Back();
        Assert.IsType<GameSettingsPanel>(Popup);
    }

    [Theory]
    [InlineData(7, nameof(WinStreakPanel))]
    [InlineData(25, nameof(VipEventPanel))]
    [InlineData(39, nameof(SaveProgressPanel))]
    public void An_introduction_comes_last_before_the_start_panel_of_its_level(int completed, string introduction)
    {
        using var game = StartOnMap(completed, save => save.Set("teamtut1", 1));
        game.ReturnFromWin();

        var opened = new List<string>();
        // A poll with no popup waits on, and one with the start panel ends the wait. Any other
        // popup is noted by type name and closed with Back, so that the next in line can open. The
        // last name noted is therefore the popup directly before the start panel.
        game.WaitUntil(() =>
        {
            if (Popup is null or LevelStartPanel) return Popup is not null;
            opened.Add(Popup.GetType().Name);
            game.Back();
            return false;
        }, 60);

        Assert.Equal(introduction, opened[^1]);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Back_from_a_loss_only_a_player_without_lives_is_offered_the_wheel(int lives, bool wheel)
    {
        using var game = StartOnMap(15, save => save.Lives(lives));

        game.ReturnToMap();
        game.Wait(3);

        // With 0 lives the wheel must be the open popup; with 1 life no popup at all may be open.
        Assert.Equal(wheel ? WheelPanel.instance : null, Popup);
    }

    static Vector2 PlaceOf(int level) => LevelMapScroller.GetLevelButtonWorldPosition(level);

    static void WinAndLeave(GameDriver game)
    {
        game.Click("bottom/play_button");
        game.PressPlay();
        Assert.True(new Bot(game).PlayLevel().Won);
        game.Click("level_start_panel/exit_button", seconds: 40);
        // Returning before the steps have run lets a caller still find the avatar on the level
        // just won.
        game.WaitUntil(() => Map.HasPendingSteps);
    }
}
