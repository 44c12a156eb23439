/*
 * Checks the help a board gives a new player: the pointing finger, the tutorial explanations and
 * the finger that acts out taps while recording. A test opens a board through the driver, taps on
 * it, and waits in game seconds for a named node to show. What the taps did is then read from
 * Controller, which reflects the board the driver has opened.
 */
using Gleam.Game;
using Gleam.Harness;
using static Gleam.Game.QX_Node;
using static Gleam.Tests.Table;

namespace Gleam.Tests;

public sealed class GuidanceTests
{
    [Fact]
    public void The_first_level_points_at_a_pair_of_a_goal_colour_and_then_explains_the_goals_once()
    {
        using var game = Unwinnable().Row(Green, 2, 0, 2).Row(Red, 2, 3, 6).Row(Blue, 2, -4.4f, 9).Open(number: 1);

        game.WaitForShown("hint_finger", seconds: 3.2f);
        // The red pair lies between the green one below and the blue one above, so a finger on its
        // first ball cannot come from simply taking the lowest or the highest pair.
        Assert.True(Vector2.Distance(At(3, 6), game.Find("hint_finger")!.Position) < 0.01f);

        game.TapAt(0, 2, thenWait: 2);
        Assert.True(Controller.AcceptsTaps && !game.IsShown("hint_finger"));

        game.TapAt(3, 6, thenWait: 1.2f);
        Assert.True(Controller.tutorial_manager.Node.ActiveSelf);

        game.WaitForPlay();
        // The third pair is tapped after the explanation has gone; taps being accepted two seconds
        // later shows that it did not open again.
        game.TapAt(-4.4f, 9, thenWait: 2);
        Assert.True(Controller is { AcceptsTaps: true, moves_used: 3 });
    }

    [Fact]
    public void Following_the_finger_through_the_second_level_makes_a_cross_and_fires_it()
    {
        using var game = GameDriver.OnBoard(file: null, level: 2);
        game.WaitForPlay();
        List<int> fired = [];
        QX_Game.on_object_remove += (type, _, _) => fired.Add(type);

        for (int move = 1; move <= 2; move++)
        {
            game.Wait(4);
            Assert.True(game.IsShown("tutorial_2_panel") && game.IsShown("hint_finger"));
            // Tapping wherever the finger stands, not at a fixed place, proves that the advice
            // itself leads to the cross.
            game.TapWorld(game.Find("hint_finger")!.Position);
            Assert.Equal(move, Controller.moves_used);
        }

        game.WaitUntil(() => fired.Contains(TYPE_BOOSTER_HORZ_VERT));
        Assert.False(game.IsShown("tutorial_2_panel") || game.IsShown("hint_finger"));
    }

    [Theory]
    [InlineData(8, false, true)]
    [InlineData(8, true, false)]
    [InlineData(9, false, false)]
    public void Early_levels_point_at_a_booster_until_the_player_has_fired_one(int level, bool fireOne, bool points)
    {
        using var game = Unwinnable().Open(level);
        Hang(TYPE_BOOSTER_HORZ, 1, 0, 2);
        // Two rockets hang seven units apart, so firing the upper one still leaves one to point
        // at. A missing finger then comes from the player's experience, not from an empty board.
        Hang(TYPE_BOOSTER_HORZ, 1, 0, 9);
        if (fireOne) game.TapAt(0, 9);

        Assert.Equal(points, game.TryWaitUntil(() => game.IsShown("hint_finger"), seconds: 5));
    }

    [Theory]
    [InlineData(17, false, 3)]
    [InlineData(17, true, 0)]
    [InlineData(15, true, 11)]
    public void A_level_teaches_its_new_element_until_it_is_won_and_some_levels_always_remind(int level, bool woodIsKnown, int shown)
    {
        byte[] file = Unwinnable().Place(T_WOOD_BALL, 0, 1).ToBytes();
        using var game = GameDriver.OnBoard(file, level, prepare: () => PlayerData.SetWonTutorial(3, woodIsKnown ? 1 : 0));

        bool isTaught = game.TryWaitUntil(() => Controller.tutorial_manager.Node.ActiveSelf, seconds: 8);

        // An explanation that never showed counts as 0, whatever tutorial_id holds by then.
        Assert.Equal(shown, isTaught ? Controller.tutorial_id : 0);
    }

    [Fact]
    public void While_recording_a_finger_acts_out_the_tap_before_it_counts()
    {
        using var game = Empty().Goal(T_COLOR_BALL_2, 2).Row(Red, 2, 0, 5).Open();
        Controller.IS_RECORDING = true;

        game.TapAt(0, 5, thenWait: 0.2f);
        Assert.Equal((true, 2), (game.IsShown("hint_finger"), Balls(Red)));

        game.WaitUntil(() => Controller.level_result_data.win);
    }
}
