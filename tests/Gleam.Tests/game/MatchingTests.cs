/*
 * Checks what a tap on the board does: which balls form a group, what a group scores and leaves
 * behind, and what its neighbours feel. Boards are laid out by hand with rows one Pitch apart so
 * that the balls touch, tapped through the driver, and then counted in World and Controller. The
 * last tests cover merging boosters, copies that fly to a moving target, and clicks that the bar
 * must keep from the balls.
 */
using Gleam.Game;
using Gleam.Harness;
using static Gleam.Game.QX_Node;
using static Gleam.Tests.Table;

namespace Gleam.Tests;

public sealed class MatchingTests
{
    [Theory]
    [InlineData(1, 0, 0, 0)]
    [InlineData(2, 1, 26, 0)]
    [InlineData(3, 1, 39, 0)]
    [InlineData(4, 1, 52, 1)]
    [InlineData(6, 1, 78, 2)]
    [InlineData(10, 1, 130, 3)]
    public void A_tap_clears_its_group_and_a_big_group_leaves_a_rocket(int balls, int moves, int score, int rocketPower)
    {
        // Five balls fill the first row and the rest go one Pitch above it. For five or fewer the
        // second count is zero or negative and must place no balls. The blue pair touches the
        // group from below and has to survive.
        using var game = Unwinnable().Row(Red, Math.Min(balls, 5), -3, 3).Row(Red, balls - 5, -3, 3 + Pitch)
            .Row(Blue, 2, -3, 3 - Pitch).Open();

        game.TapAt(-3, 3);

        // Each ball is worth 13, so four give 52 and ten give 130. A lone ball clears nothing and
        // costs no move.
        Assert.Equal((moves, score), (Controller.moves_used, Controller.score));
        Assert.Equal((moves == 0 ? balls : 0, 2), (Balls(Red), Balls(Blue)));
        Assert.Equal(rocketPower, World.boosters_in_game.SingleOrDefault()?.sub_type ?? 0);
        Assert.Equal($"{Controller.max_moves - moves}", game.TextOf("moves_text"));
    }

    [Theory]
    [InlineData(-4.4f, 3, 0.25f, true)]
    [InlineData(-2.9f, 3, 0.25f, true)]
    [InlineData(0, 3, 0.25f, true)]
    [InlineData(1.3f, 6, 0.25f, true)]
    [InlineData(-4.4f, 3, 0.26f, false)]
    [InlineData(0, 3, 0.26f, false)]
    public void Balls_whose_edges_are_a_quarter_of_a_ball_apart_touch(float x, float y, float gap, bool touch)
    {
        // The centres are one ball width of 1.1 plus the gap apart. Pinning keeps the balls from
        // falling, so the distance is exact when the tap comes: 0.25 still touches and 0.26 does
        // not.
        using var game = Unwinnable().Ball(Red, x, y, Layers.Pinned).Ball(Red, x + 1.1f + gap, y, Layers.Pinned).Open();

        game.TapAt(x, y);

        Assert.Equal(touch ? 0 : 2, Balls(Red));
    }

    [Fact]
    public void A_match_leaves_out_covered_balls_but_hits_what_it_touches()
    {
        using var game = Unwinnable()
            .Row(Red, 2, 0, 5)
            .Ball(Red, 0, 5 + Pitch, Layers.Pinned | Layers.Iced)
            .Ball(Red, Pitch, 5 + Pitch, Layers.Pinned | Layers.Chained)
            .Place(T_ICE_BALL, -1.2f, 5, layers: Layers.Pinned)
            .Place(T_WOOD_BALL, Pitch + 1.2f, 5, layers: Layers.Pinned)
            .Open();

        game.TapAt(Pitch, 5 + Pitch);
        game.TapAt(-1.2f, 5);
        // Neither the chained ball nor the ice ball can start a match, so both taps are free.
        Assert.Equal(0, Controller.moves_used);

        game.TapAt(0, 5);
        // The two reds left are the iced and the chained one: the match next to them takes the ice
        // off the first but leaves the second chained. The ice ball is gone, while the wood ball
        // is still there.
        Assert.Equal((2, 0, 1), (Balls(Red), Count(T_ICE_BALL), Count(T_WOOD_BALL)));
        Assert.DoesNotContain(World.balls_in_game, ball => ball.is_iced);
        Assert.Contains(World.balls_in_game, ball => ball.is_chainned);
    }

    [Fact]
    public void A_tap_during_a_pull_finishes_it_first()
    {
        using var game = Unwinnable().Row(Red, 4, -4, 8).Row(Blue, 4, 0, 2).Open();

        game.TapAt(-4, 8, thenWait: 0);
        // The first group is still being pulled together when this tap comes. Both rockets and the
        // points for all eight balls must be there, so the first match is neither lost nor counted
        // twice.
        game.TapAt(0, 2, thenWait: 0.3f);

        Assert.Equal((2, 8 * 13), (Count(TYPE_BOOSTER_HORZ), Controller.score));
    }

    [Theory]
    [InlineData(TYPE_BOOSTER_HORZ, TYPE_BOOSTER_HORZ, 0.15f, TYPE_BOOSTER_HORZ_VERT)]
    [InlineData(TYPE_BOOSTER_HORZ_VERT, TYPE_BOOSTER_HORZ_VERT, 0.15f, TYPE_BOOSTER_AREA)]
    [InlineData(TYPE_BOOSTER_HORZ, TYPE_BOOSTER_HORZ, 0.25f, T_NON)]
    [InlineData(TYPE_BOOSTER_HORZ, TYPE_BOOSTER_HORZ_VERT, 0, T_NON)]
    [InlineData(TYPE_BOOSTER_AREA, TYPE_BOOSTER_AREA, 0, T_NON)]
    public void Touching_boosters_of_one_kind_merge_into_the_next_at_the_greater_power(int weak, int strong, float gap, int merged)
    {
        using var game = Unwinnable().Open();
        Hang(weak, 1, 0, 5);
        // The second booster hangs 1.45 plus the gap to the right, so the two merge at 1.6 and
        // stay apart at 1.7. Mixed kinds and two area boosters do not merge even at 1.45.
        Hang(strong, 3, 0.6f + 0.85f + gap, 5);

        game.Wait(1);

        (int, int)[] expected = merged == T_NON ? [(weak, 1), (strong, 3)] : [(merged, 3)];
        // A merged booster takes the power 3 of the stronger one, not the sum of 4.
        Assert.Equal(expected, World.boosters_in_game.Select(booster => (booster.main_type, booster.sub_type)));
        Assert.Equal(0, Controller.score);
    }

    [Fact]
    public void A_copy_flown_to_a_moving_node_arrives_where_that_node_is_by_then()
    {
        // The blue ball is not pinned and so can move during the flight; the distance is taken on
        // arrival, against where the ball is by then.
        using var game = Unwinnable().Row(Red, 1, -4, 2).Ball(Blue, 4, 11).Open();
        var (source, target) = (World.balls_in_game[0].Node, World.balls_in_game[1].Node);
        float? miss = null;

        QX_Game.FlyObjToPosition(source, source.WorldScale, target, () => true, source.WorldScale, 100,
            carrier => miss = Vector2.Distance(carrier.Position, target.Position), random_direction: false, clone_id: 7);
        game.WaitUntil(() => miss is not null);

        Assert.InRange(miss!.Value, 0, 0.01f);
    }

    [Fact]
    public void A_click_on_a_bar_button_does_not_reach_the_balls_behind_it()
    {
        using var game = Unwinnable().Row(Red, 2, 0, 5).Open(prepare: () => PlayerData.AddBottomBoosterCount(0, 1, false));
        Vector2 button = Camera.ScreenToWorld(game.WaitForTarget("booster0"));
        // Shifts the whole pair so that its first ball lies right behind the button. A click that
        // passed through would clear it and use a move.
        World.balls_in_game.ForEach(ball => ball.Position += button - At(0, 5));

        game.Click("booster0");

        Assert.Equal((0, 0), (Controller.moves_used, Controller.bottom_bar.selected_booster_id));
    }
}
