/*
 * Opens small boards and checks which balls fall in by themselves and how the stored ease score
 * steers that help. The board tests build on Well, let game time run and then count what lies in
 * the static World. The last two follow the ease_score preference instead, which World uses when a
 * level is set up and rewrites when one ends.
 */
using Gleam.Game;
using Gleam.Harness;
using static Gleam.Game.QX_Node;
using static Gleam.Tests.Table;

namespace Gleam.Tests;

public sealed class SpawningTests
{
    private static LevelBuilder Well() => LevelBuilder.Well().Goal(T_COLOR_BALL_6, 99);

    [Fact]
    public void Rows_limit_what_falls_at_once_and_in_all_and_give_it_its_layers()
    {
        // Yellow and blue make up the 90 balls (88 + 2), and the three wooden ones come on top. An
        // atOnce of 0 sets no limit and -1 lets none fall; for wood the total of 3 stops it before
        // the 9 allowed at once.
        using var game = Well().Balls(90).Spawn(T_COLOR_BALL_1, atOnce: 0, total: 0).Spawn(T_COLOR_BALL_2, atOnce: -1)
            .Spawn(T_COLOR_BALL_3, atOnce: 2, layers: Layers.Iced).Spawn(T_WOOD_BALL, atOnce: 9, total: 3, meta: 2).Open();

        game.WaitUntil(() => World.IsBoardFull, seconds: 20);

        Assert.Equal((88, 0, 2, 3), (Balls(Yellow), Balls(Red), Balls(Blue), Count(T_WOOD_BALL)));
        Assert.All(World.color_balls_in_game, ball => Assert.Equal(ball.sub_type == Blue, ball.is_iced));
        Assert.All(World.balls_in_game.OfType<QX_WoodBall>(), wood => Assert.Equal(2, wood.sub_type));
    }

    [Theory]
    [InlineData(Red, 0)]
    [InlineData(Blue, 2)]
    public void A_full_board_gets_balls_of_the_first_colour_only_while_it_has_no_move(int neighbour, int leastAdded)
    {
        using var game = Well().Colors(Green, Yellow).Balls(2).Row(Red, 1, -4.4f, 9).Row(neighbour, 1, -4.4f + Pitch, 9).Open();

        game.Wait(20);

        // The cap turns two or more green balls into 2, so the blue case asks for at least two,
        // while the red case, which has a move, asks for exactly none.
        Assert.Equal((leastAdded, 0), (Math.Min(Balls(Green), 2), Balls(Yellow)));
    }

    [Fact]
    public void A_full_board_is_given_a_goal_that_has_run_out()
    {
        using var game = Well().Colors(Yellow).Goal(T_ICE_BALL, 5).Balls(2).Row(Red, 2, -4.4f, 9).Open();

        game.Wait(12);

        Assert.Equal(1, Count(T_ICE_BALL));
    }

    [Fact]
    public void The_first_wave_of_help_brings_the_colour_that_a_lock_waits_for()
    {
        // No colour but a base colour falls by chance while the board holds fewer than ten balls.
        using var game = Well().Colors(Yellow).Spawn(T_COLOR_BALL_2, atOnce: 50).Balls(9).Place(T_LOCK_2, 4, 9, meta: 20).Open();

        game.WaitUntil(() => World.IsBoardFull);

        Assert.InRange(Balls(Red), 1, 7);
    }

    [Theory]
    [InlineData(5, 0, 3, 3)]
    [InlineData(25, 0, 4, 2)]
    [InlineData(35, 0, 4, 0)]
    [InlineData(35, 5, 2, 5)]
    public void Help_comes_more_often_on_the_first_levels_and_after_losses(int level, int stored, int gap, int storedAfter)
    {
        // The score must be stored before World.Init, which derives the gap from it: at level 35 a
        // stored 5 gives 2, a stored 0 gives 4.
        using var game = Well().Open(level, prepare: () =>
        {
            ManagedPrefs.SetInt("ease_score", stored);
            World.Init(Controller);
        });

        Assert.Equal((gap, storedAfter), (World.ease_moves_gap, ManagedPrefs.GetInt("ease_score", -1)));
    }

    [Fact]
    public void Real_tries_raise_the_ease_and_wins_lower_it_except_the_first_two_after_a_break()
    {
        using var game = Well().Open(number: 40);

        // The calls run from left to right, each building on the score that the last one left. The
        // loss after four moves and the one off the newest level add nothing; each loss after five
        // adds one.
        Assert.Equal([0, 0, 1, 2, 3], [End(false, 4), End(false, 9, newest: false), End(false, 5), End(false, 5), End(false, 5)]);
        Assert.Equal([3, 3, 1, 0], [End(true, 9), End(true, 9), End(true, 9), End(true, 9)]);

        static int End(bool win, int moves, bool newest = true)
        {
            World.OnLevelEnd(new LevelResultData { win = win, moves_used = moves, is_max_level = newest });
            return ManagedPrefs.GetInt("ease_score", 0);
        }
    }
}
