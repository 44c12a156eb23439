/*
 * Plays small built levels to pin down what each hit does to blockers, to layered balls and to a
 * bell. Hits are given either directly through OnHit, followed by 0.3 seconds for their effect, or
 * by tapping a group. The outcome is read from the static World and Controller, which the opened
 * game fills, so each game is disposed before the next.
 */
using Gleam.Game;
using Gleam.Harness;
using static Gleam.Game.QX_Node;
using static Gleam.Tests.Table;

namespace Gleam.Tests;

public sealed class HitRuleTests
{
    /// <summary>
    /// Each array holds one size for each hit needed, in ball sizes. A cookie with meta 9 takes six
    /// hits and shrinks from 4.5 to 3.5 to 2.5 after each second one.
    /// </summary>
    [Theory]
    [InlineData(T_ICE_BALL, 5, new[] { 1.2f, 1.2f, 1.2f })]
    [InlineData(T_WOOD_BALL, 1, new[] { 1.2f, 1.2f })]
    [InlineData(T_BUSH, 2, new[] { 2f, 2 })]
    [InlineData(T_COOKIE, 9, new[] { 4.5f, 4.5f, 3.5f, 3.5f, 2.5f, 2.5f })]
    [InlineData(T_COOKIE, 0, new[] { 2.5f })]
    [InlineData(T_POPCORN, 0, new[] { 0.8f, 1.3f, 1.8f })]
    [InlineData(T_BALLOON, 2, new[] { 1.3f })]
    public void A_blocker_takes_its_hits_at_its_sizes_and_scores_once(int type, int meta, float[] sizesBeforeEachHit)
    {
        using var game = Unwinnable().Place(type, 0, 3, meta).Open();
        var blocker = World.balls_in_game[0];

        foreach (float size in sizesBeforeEachHit)
        {
            // The lock set by the previous hit has to be gone again, or the next hit would not
            // count.
            Assert.Equal((1, false), (Count(type), blocker.hit_lock));
            Assert.Equal(size, blocker.Node.WorldScale.X / World.GetBallSize(), 0.001f);
            blocker.OnHit(null, force_front_layer: false);
            game.Wait(0.3f);
        }

        Assert.Equal((0, 13), (Count(type), Controller.score));
    }

    [Fact]
    public void A_chain_gives_way_only_to_a_booster_then_the_ice_to_any_hit_and_the_pin_goes_with_the_ball()
    {
        using var game = Unwinnable().Ball(Red, 0, 5, Layers.Pinned | Layers.Iced | Layers.Chained).Open();
        var ball = World.balls_in_game[0];

        Assert.Equal((true, true, 1), Hit(byBooster: false));
        Assert.Equal((false, true, 1), Hit(byBooster: true));
        Assert.Equal((false, false, 1), Hit(byBooster: false));
        // The pin has outlasted both layers: the ball still hangs at its height of 5, and only the
        // next hit removes it.
        Assert.Equal(5, ball.Position.Y / World.GetBallSize(), 0.001f);
        Assert.Equal((false, false, 0), Hit(byBooster: false));

        (bool chained, bool iced, int balls) Hit(bool byBooster)
        {
            ball.OnHit(null, force_front_layer: byBooster);
            game.Wait(0.3f);
            return (ball.is_chainned, ball.is_iced, Balls(Red));
        }
    }

    [Fact]
    public void A_match_rings_a_bell_once_however_many_of_its_balls_touch_it()
    {
        using var game = Empty().Goal(T_BELL, 3).Place(T_BELL, 0, 7).Row(Red, 3, -Pitch, 5.2f).Open();

        game.TapAt(0, 5.2f);

        // Three balls and one bell score 13 each, and the goal drops from 3 to 2 although several
        // balls touch the bell.
        Assert.Equal((2, 4 * 13), (Controller.objectives[0].count, Controller.score));
    }
}
