/*
 * Switches between the tabs around the level map by drag, flick, button and back key, and checks
 * where the game comes to rest. Each test starts on the map, makes its gesture and mostly ends in
 * AssertSettledOn, which compares the selected button, the current screen, the visible nodes and
 * the map's clickability, so a half-finished change fails. No test here syncs with a server, which
 * is why the teams tab stays out of reach.
 */
using static Gleam.Harness.MapDriving;

namespace Gleam.Tests;

public class MapTabsTests
{
    /// <summary>
    /// Distance and speed both count: 300 in 40 frames stays at home, while 520 in 40 frames or
    /// only 260 in 3 frames changes the tab. A negative distance goes the other way, past teams to
    /// the top players.
    /// </summary>
    [Theory]
    [InlineData(520, 40, LevelMapHud.TAB_LIVES)]
    [InlineData(300, 40, LevelMapHud.TAB_HOME)]
    [InlineData(260, 3, LevelMapHud.TAB_LIVES)]
    [InlineData(-520, 40, LevelMapHud.TAB_TOP_PLAYERS)]
    public void A_long_drag_or_a_flick_changes_the_tab_and_skips_the_teams_before_the_sync(float distance, int frames, int tab)
    {
        using var game = StartOnMap(15);

        game.Drag(OpenRoad, OpenRoad + new Vector2(distance, 0), frames);

        AssertSettledOn(game, tab);
    }

    [Fact]
    public void A_flick_back_cancels_a_long_drag()
    {
        using var game = StartOnMap(15);
        game.Run.Input.Press(new Vector2(200, 900));
        // The pointer rests at 1000 and then turns back. Its net way from 200 to 750 is 550, more
        // than the 520 that changes the tab above, so only the backward flick at the end can
        // account for staying at home.
        foreach (float x in new float[] { 200, 260, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 850 })
        {
            game.Run.Input.Move(new Vector2(x, 900));
            game.Step();
        }
        game.Run.Input.Release(new Vector2(750, 900));

        AssertSettledOn(game, LevelMapHud.TAB_HOME);
    }

    [Fact]
    public void Tabs_swipes_and_the_back_key_all_find_the_way_home()
    {
        using var game = StartOnMap(15);
        Action[] ways_home =
            [() => game.Click("heart_btn"), () => game.Click("home_btn"), game.Back, () => game.Drag(OpenRoad, new Vector2(20, 900))];
        foreach (var go_home in ways_home)
        {
            game.Click("heart_btn");
            AssertSettledOn(game, LevelMapHud.TAB_LIVES);
            go_home();
            AssertSettledOn(game, LevelMapHud.TAB_HOME);
        }
    }

    [Fact]
    public void Before_the_sync_the_teams_tab_only_shows_its_spinner()
    {
        using var game = StartOnMap(15);

        game.Click("teams_btn");

        AssertSettledOn(game, LevelMapHud.TAB_HOME);
        Assert.True(game.IsShown("team_button_sync_obj"));
    }

    [Fact]
    public void Reaching_level_30_without_a_team_ends_once_on_the_lives_tab()
    {
        using var game = StartOnMap(28);
        game.ReturnFromWin();
        game.WaitForQuietMap();
        AssertSettledOn(game, LevelMapHud.TAB_LIVES);

        // The second win starts from home and must end there, which shows that the first one used
        // up the move to the lives tab.
        game.Click("home_btn");
        game.ReturnFromWin();
        game.WaitForQuietMap();
        AssertSettledOn(game, LevelMapHud.TAB_HOME);
    }

    [Fact]
    public void Among_other_players_a_hint_points_to_the_profile_until_that_has_been_opened()
    {
        using var game = StartOnMap(15);
        game.Click("top_players_btn");
        game.WaitForText("Change your name!", seconds: 2);

        game.Click("xp_bar");
        Assert.IsType<PlayerProfilePanel>(PanelBase.current[PanelBase.POPUPS]);
        game.Back();
        // The hint had 2 seconds to appear above, so it gets as long here before its absence
        // counts.
        game.Wait(2);

        Assert.False(game.Sees("Change your name!"));
    }

    static void AssertSettledOn(GameDriver game, int tab)
    {
        game.Wait(0.6f);
        // The panel is null for the home tab, where the map itself must be centred and no screen
        // node active.
        var screen = LevelMapHud.GetPanelById(tab);
        Assert.Equal(tab, Hud.selected_bottom_button_id);
        Assert.Equal(screen, PanelBase.current[PanelBase.SCREENS]);
        Assert.Equal(screen is null ? [] : [screen.Node], PanelsCanvas.Get().screens.Children.Where(node => node.ActiveSelf));
        Assert.Equal(0, (screen?.Node ?? Map.Node).Position.X, tolerance: 0.001f);
        Assert.Equal(screen is null, game.IsShown("map_click_obj") && game.CanClick("settings_button"));
    }
}
