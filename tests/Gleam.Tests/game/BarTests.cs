/*
 * Checks the top and bottom bars of a running level: objectives, move warning, score bar,
 * boosters, the TNT meter and the look on hard levels. The tests open small boards from a
 * LevelBuilder and reach the live bars through the static Controller. Some press buttons as a
 * player would, while others set a bar's value directly to hit an exact limit. Stock has to be set
 * in the prepare step, before the board opens, for the buttons to show it.
 */
using static Gleam.Tests.Table;

namespace Gleam.Tests;

public sealed class BarTests
{
    const int Tnt = QX_GameBottomBar.TNT_ID;

    static QX_GameBottomBar BottomBar => Controller.bottom_bar;

    [Fact]
    public void An_objective_counts_down_to_its_tick_and_the_next_level_starts_clean()
    {
        using var game = Unwinnable().Goal(LevelBuilder.BallType(Red), 4).Row(Red, 2, -4, 2).Row(Red, 2, 2, 2).Open();
        // The 99 is the goal that the unwinnable board brings along. It keeps the level running
        // when the four red balls are gone.
        Assert.Equal(["99", "4"], ShownCounts(game));

        game.TapAt(-4, 2, thenWait: 2);
        Assert.Equal(["99", "2"], ShownCounts(game));

        game.TapAt(2, 2, thenWait: 2);
        // A finished objective loses its number and shows a tick instead, so just the 99 is left
        // in the list.
        Assert.Equal(["99"], ShownCounts(game));
        Assert.True(game.IsShown("objective_area/v"));

        game.StartLevel(Unwinnable().ToBytes());
        Assert.Single(game.FindAll("objective_area/objective_parent"));
        Assert.False(game.IsShown("objective_area/v"));
    }

    [Fact]
    public void The_last_moves_warning_comes_once_and_goes_at_zero()
    {
        using var game = Unwinnable().Open();
        (int, string, bool)[] steps = [(6, "6", false), (5, "5", true), (1, "1", true), (-1, "0", false), (4, "4", false)];
        foreach (var (moves, text, warns) in steps)
        {
            Controller.top_bar.SetMoveNumber(moves);
            Assert.Equal((text, warns), (game.TextOf("moves_text"), game.IsShown("5_last_moves")));
        }
    }

    [Fact]
    public void The_score_bar_caps_the_second_star_and_lights_a_star_only_above_its_mark()
    {
        using var game = Unwinnable().Stars(3900, 4000).Open();
        var bar = Controller.top_bar.Node.GetInChildren<ScoreBar>();
        // The level asks for 3900 points for the second star, but the mark is held down to 3000.
        Assert.Equal(3000, Controller.two_stars_score);

        bar.ScoreUpdate(750);
        // A single update moves the bar only part of the way, 150 of 750. The loop below therefore
        // repeats the update for a full second of frames before it reads the bar.
        Assert.Equal(150, bar.tracked_score);

        // A star needs more than its mark: 750 lights none and 751 lights the first, and exactly
        // 4000 still shows two. At 9000 the bar itself stops at 5000.
        foreach (var (score, shown, stars) in new[] { (750, 750, 0), (751, 751, 1), (4000, 4000, 2), (9000, 5000, 3) })
        {
            for (int frame = 0; frame < Time.FramesPerSecond; frame++) bar.ScoreUpdate(score);
            Assert.Equal((shown, stars), (bar.tracked_score, game.FindAll("scoreholder/star").Count()));
        }
    }

    [Fact]
    public void Selecting_a_booster_swaps_the_top_bar_for_its_instructions()
    {
        using var game = Unwinnable().Open(prepare: () => Stock(hammers: 2, dynamite: 1));
        var bar_at_rest = Controller.top_bar.Node.LocalPosition;
        Assert.Equal("2", game.TextOf("booster0/text"));
        Assert.True(game.IsShown("booster2/plus"));

        game.Click("booster0");
        game.Wait(0.3f);
        Assert.True(game.Sees("Tap any item to\nremove it!"));
        Assert.True(game.IsShown("booster0/v") && !game.IsShown("booster0/text") && !game.Sees("Moves"));

        game.Click("booster1");
        // Choosing another booster moves the selection over directly; pressing the same one again
        // cancels it.
        Assert.True(game.Sees("Dynamite") && !game.IsShown("booster0/v"));

        game.Click("booster1");
        game.WaitForHidden("booster_instructions", 0.3f);
        Assert.Equal(QX_GameBottomBar.NO_BOOSTER, BottomBar.selected_booster_id);
        Assert.Equal(bar_at_rest, Controller.top_bar.Node.LocalPosition);

        // The next level is fitted under the bar, which therefore has to be back at once.
        game.Click("booster0");
        game.Wait(0.3f);
        game.StartLevel(Unwinnable().ToBytes());
        Assert.Equal(bar_at_rest, Controller.top_bar.Node.LocalPosition);
    }

    [Theory]
    [InlineData(false, false, 1, 1, false)]
    [InlineData(true, false, 1, 2, false)]
    [InlineData(false, true, 0, 2, false)]
    [InlineData(true, true, 0, 2, true)]
    public void A_TNT_costs_the_full_meter_or_else_stock_and_a_refused_one_is_given_back(
        bool meter_full, bool refused, int on_board, int stock, bool ready)
    {
        var level = LevelBuilder.Well().Colors(Red, Blue).Balls(40).Goal(QX_Node.T_COLOR_BALL_6, 99);
        using var game = level.Open(prepare: () => Stock(tnt: 2));
        // The balls need time to fall and come to rest before a TNT can be dropped among them.
        game.Wait(8);
        // Ten is a full meter, so 9 is the closest state in which the TNT has to come from the
        // stock.
        BottomBar.tnt_progress_count = meter_full ? 10 : 9;

        game.Click("booster_tnt");

        // The controller is held still, or it would notice that the camera is not really on its way.
        (Controller.Enabled, World.camera_moving) = (false, refused);
        game.Wait(2);

        // With a full meter the stock stays at 2 and the meter is emptied; otherwise the stock
        // falls to 1. A refused TNT restores whichever of the two had paid.
        Assert.Equal((on_board, stock, ready), (Count(QX_Node.T_TNT), PlayerData.GetBottomBoosterCount(Tnt), BottomBar.IsTntReady()));
    }

    [Fact]
    public void A_TNT_with_nowhere_to_land_costs_nothing()
    {
        using var game = Unwinnable().Open(prepare: () => Stock(tnt: 1));
        game.Click("booster_tnt");
        game.Wait(2);
        // This board has no place for a TNT, so the one in stock must still be there.
        Assert.Equal((0, 1), (Count(QX_Node.T_TNT), PlayerData.GetBottomBoosterCount(Tnt)));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void A_tap_on_a_bar_between_its_buttons_stays_off_the_balls_behind_it(bool top, bool hammer)
    {
        using var game = Unwinnable().Open(prepare: () => Stock(hammers: 1));
        float size = World.GetBallSize();
        // The bar edges are divided by the ball size to get board units. Adding or subtracting 1.2
        // then puts the tap inside the bar and not on the board.
        float y = top ? Controller.TopBarEdge / size + 1.2f : Controller.BottomBarEdge / size - 1.2f;
        // Two touching red balls lie behind the bar, enough for a match. If the tap got through, a
        // move or the hammer would be spent.
        game.StartLevel(Unwinnable().Ball(Red, 0, y, Layers.Pinned).Ball(Red, 0, y + (top ? Pitch : -Pitch), Layers.Pinned).ToBytes());
        game.WaitForPlay();
        if (hammer) game.Click("booster0");
        Assert.Equal(hammer ? 0 : QX_GameBottomBar.NO_BOOSTER, BottomBar.selected_booster_id);

        game.TapAt(0, y, thenWait: 2);
        Assert.Equal((2, 0), (Balls(Red), Controller.moves_used));
        Assert.Equal(1, PlayerData.GetBottomBoosterCount(0));
    }

    [Fact]
    public void Both_bars_wear_their_hard_look_only_on_a_hard_level()
    {
        // The number is searched for, so the test does not depend on which level is hard. First
        // throws if none of the 200 qualifies.
        int hard_level = Enumerable.Range(1, 200).First(level => LevelMapLevelButton.GetHardLevelIndex(level) > 0);
        using var game = GameDriver.OnBoard(Unwinnable().ToBytes(), hard_level);
        Assert.Equal(["hud/top_bar_hard", "hud/bottom_bar_hard"], Looks());

        game.StartLevel(Unwinnable().ToBytes());
        Assert.Equal(["hud/top_bar", "hud/bottom_bar"], Looks());

        static string[] Looks() => [Controller.top_bar.Node.Get<Image>().Sprite!.Name, BottomBar.Node.Get<Image>().Sprite!.Name];
    }

    /// <summary>
    /// Reads the objective numbers in display order; finished objectives are missing because their
    /// number is no longer shown.
    /// </summary>
    static string[] ShownCounts(GameDriver game) => [.. game.FindAll("objective_area/number").Select(node => node.Get<Label>().Text)];

    static void Stock(int hammers = 0, int dynamite = 0, int tnt = 0)
    {
        // Every count is written, including the zeros, so a test starts with exactly the stock it
        // names.
        foreach (var (id, count) in new[] { (0, hammers), (1, dynamite), (Tnt, tnt) }) PlayerData.SetBottomBoosterCount(id, count);
    }
}
