/*
 * Lets the bot play whole levels and judges them by the PlayResult it returns, without driving the
 * game step by step. Most levels are a well or a shaft prepared by Filled, with one feature added
 * that the bot must cope with, and go through AssertWins with a fixed seed. The remaining tests
 * check that a seed repeats its play and that a board without a move ends the play.
 */
using Gleam.Game;
using Gleam.Harness;
using static Gleam.Game.QX_Node;

namespace Gleam.Tests;

public sealed class BotTests
{
    [Theory]
    [InlineData(T_COLOR_BALL_2, 0)]
    [InlineData(T_BALLOON, 0)]
    [InlineData(T_ICE_BALL, 1)]
    [InlineData(T_WOOD_BALL, 1)]
    [InlineData(T_BUSH, 2)]
    [InlineData(T_COOKIE, 3)]
    [InlineData(T_POPCORN, 0)]
    [InlineData(T_TNT, 0)]
    [InlineData(T_BELL, 0)]
    public void The_bot_wins_a_level_with_each_kind_of_goal(int goal, int meta) =>
        AssertWins(Filled(LevelBuilder.Well()).Place(goal, -2.5f, 3, meta).Place(goal, 2.5f, 3, meta)
            .Goal(goal, goal == T_COLOR_BALL_2 ? 30 : 2));

    [Fact]
    public void The_bot_brings_an_item_down() => AssertWins(Filled(LevelBuilder.Well())
        .Element(T_BRING_DOWN_AREA, [new(-5, 1), new(5, 1)])
        .Spawn(T_BRING_DOWN, atOnce: 1, total: 2).Goal(T_BRING_DOWN, 2));

    [Theory]
    [InlineData(T_LOCK_0, 0, 0)]
    [InlineData(T_LOCK_3, 12, 0)]
    [InlineData(T_OBJECT_LOCK, 2, T_ICE_BALL)]
    public void The_bot_opens_each_kind_of_gate_to_reach_its_goal(int gate, int count, int waitsFor)
    {
        // The bush lies at height 1, below the gate at 12.5, so the goal cannot be reached while
        // the gate is shut.
        var level = Filled(LevelBuilder.Shaft(rooms: 2)).Gate(12.5f, gate, count, waitsFor)
            .Place(T_BUSH, 0, 1, meta: 1).Goal(T_BUSH, 1);
        // Two of the gates need their opener on the board: a key for one, ice balls for the other.
        // The third gets its count of 12 and no extra object.
        if (gate == T_LOCK_0) level.Spawn(T_KEY, atOnce: 1, total: 1);
        if (gate == T_OBJECT_LOCK) level.Spawn(T_ICE_BALL, atOnce: 2);

        var result = AssertWins(level);

        Assert.Equal(1, result.Room);
        // A win in one move would mean that the gate had not stopped the bot.
        Assert.True(result.MovesUsed > 1, "The gate held nothing back.");
    }

    [Fact]
    public async Task One_seed_gives_one_play_on_any_thread()
    {
        byte[] file = Filled(LevelBuilder.Well()).Goal(T_COLOR_BALL_1, 999).ToBytes();

        // The plays run side by side on pool threads, so state leaking from one to another would
        // make the two plays with seed 5 differ. A goal of 999 cannot be met in 8 moves, which
        // makes all three run to the same length.
        var plays = await Task.WhenAll(new[] { 5, 5, 6 }.Select(seed => Task.Run(() => Bot.Play(level: 20, seed, file, budget: 8))));

        Assert.All(plays, play => Assert.Equal((PlayEnding.OutOfMoves, 8), (play.Ending, play.MovesUsed)));
        Assert.Equal(plays[0].ToString(), plays[1].ToString());
        // A different seed has to give a different play; otherwise equal results for seed 5 would
        // say nothing.
        Assert.NotEqual(plays[0].ToString(), plays[2].ToString());
    }

    [Fact]
    public void The_bot_gives_up_on_a_board_with_nothing_to_tap() =>
        Assert.Equal(PlayEnding.Stuck, Bot.Play(level: 20, seed: 1, Table.Unwinnable().Row(Table.Red, 1, 0, 5).ToBytes()).Ending);

    private static LevelBuilder Filled(LevelBuilder level) => level.Colors(1, 2, 3).Balls(50).Moves(25);

    private static PlayResult AssertWins(LevelBuilder level)
    {
        var result = Bot.Play(level: 20, seed: 1, level.ToBytes());
        // The result is passed as the message, so a failed play is described in the test output.
        Assert.True(result.Won, result.ToString());
        return result;
    }
}
