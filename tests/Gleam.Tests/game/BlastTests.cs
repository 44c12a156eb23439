/*
 * Checks what boosters, TNT, bottles, balloons and machines do to the objects around them. A test
 * builds a board that cannot be won, hangs boosters at exact places with Hang, sets one off with a
 * tap, and counts what is left after a wait. The waits are part of the test, because hits, chains
 * and fuses take effect over time. Positions are in board units, and the counts come from the
 * static World and Controller of the running game.
 */
using Gleam.Game;
using Gleam.Harness;
using static Gleam.Game.QX_Node;
using static Gleam.Tests.Table;

namespace Gleam.Tests;

public sealed class BlastTests
{
    [Theory]
    [InlineData(TYPE_BOOSTER_HORZ, 1, 4.14f, 1.44f, true)]
    [InlineData(TYPE_BOOSTER_HORZ, 1, 4.16f, 0, false)]
    [InlineData(TYPE_BOOSTER_HORZ, 1, 2, 1.46f, false)]
    [InlineData(TYPE_BOOSTER_HORZ_VERT, 2, 1.5f, 6.2f, true)]
    [InlineData(TYPE_BOOSTER_HORZ_VERT, 2, 2, 2, false)]
    [InlineData(TYPE_BOOSTER_AREA, 3, 5.9f, 5.9f, true)]
    [InlineData(TYPE_BOOSTER_AREA, 3, 6, 6, false)]
    public void A_blast_clears_what_lies_in_its_shape(int type, int power, float right, float up, bool isHit)
    {
        // The ball is placed relative to the booster at (-3, 2). For a horizontal one of power 1
        // the cases pin the reach between 4.14 and 4.16 sideways and between 1.44 and 1.46
        // upwards.
        using var game = Unwinnable().Row(Red, 1, -3 + right, 2 + up).Open();
        Hang(type, power, -3, 2);

        game.TapAt(-3, 2);

        Assert.Equal((1, isHit ? 0 : 1, 0), (Controller.moves_used, Balls(Red), Count(type)));
    }

    [Fact]
    public void A_golden_bar_shields_what_lies_behind_it()
    {
        // The bar stands at x = 2, between the booster and the red ball. The blue ball is just as
        // far away on the open side and proves that the blast would have reached.
        using var game = Unwinnable().Row(Red, 1, 3.5f, 5).Row(Blue, 1, -3.5f, 5)
            .Element(T_BLOCK_BOOSTER_AREA, [new(2, 3), new(2, 7)]).Open();
        Hang(TYPE_BOOSTER_HORZ, 1, 0, 5);

        game.TapAt(0, 5);

        Assert.Equal((1, 0), (Balls(Red), Balls(Blue)));
        Assert.Equal(1, game.Sounds.CountOf("qx_booster_block_hit"));
    }

    [Fact]
    public void A_blast_sets_off_one_booster_before_any_TNT_and_raises_the_score_while_the_chain_lasts()
    {
        using var game = Unwinnable().Row(Red, 1, -2, 6).Open();
        // The red ball, the second booster and the TNT all lie within reach of this blast, so what
        // is left standing depends on the order of the chain and not on distance.
        Hang(TYPE_BOOSTER_HORZ, 1, 0, 5);
        Hang(TYPE_BOOSTER_HORZ_VERT, 1, 3, 5);
        Hang(T_TNT, 0, -4, 4);

        game.TapAt(0, 5, thenWait: 1.3f);
        // At this moment the second booster still hangs and the score is two times 16. When it
        // goes off it adds 13, and the TNT outlasts both.
        Assert.Equal((1, 2 * 16), (Count(TYPE_BOOSTER_HORZ_VERT), Controller.score));

        game.Wait(2);
        Assert.Equal((0, 1, 2 * 16 + 13), (Count(TYPE_BOOSTER_HORZ_VERT), Count(T_TNT), Controller.score));
        Assert.Equal(1, Controller.moves_used);
    }

    [Fact]
    public void A_TNT_is_not_tapped_but_goes_off_a_second_after_a_match_beside_it()
    {
        using var game = Unwinnable().Row(Red, 2, 1.2f, 5).Row(Blue, 1, 0, 8).Row(Green, 1, -3.3f, 5).Open();
        Hang(T_TNT, 0, 0, 5);

        // This tap on the TNT must do nothing: the move counted below belongs to the match of the
        // two red balls.
        game.TapAt(0, 5);
        game.TapAt(1.2f, 5, thenWait: 0.9f);
        Assert.Equal((1, 1), (Controller.moves_used, Balls(Blue)));

        // The wait adds up to 1.5 seconds after the match, while at 0.9 the blue ball was still
        // there. The blast reaches blue, 3 away, but not green at 3.3.
        game.Wait(0.6f);
        Assert.Equal((0, 0, 1), (Count(T_TNT), Balls(Blue), Balls(Green)));
    }

    [Fact]
    public void A_pending_hit_passes_over_a_ball_that_was_handed_out_again()
    {
        using var game = Unwinnable().Row(Red, 1, 2, 5).Open();
        var target = World.balls_in_game[0];
        Hang(TYPE_BOOSTER_HORZ, 1, 0, 5);

        game.TapAt(0, 5, thenWait: 0);
        target.SilentRemove();
        // The same object has to come back as a blue ball, or the test would prove nothing. Its
        // new place is out of the blast's reach, so only the hit still pending from its former
        // life could remove it.
        Assert.Same(target, World.CreateInPlay(QX_Object.TYPE_COLOR_BALL, Blue, At(-4, 1)));
        game.Wait(1);

        Assert.Equal(1, Balls(Blue));
    }

    [Fact]
    public void A_magic_ball_prefers_a_blocker_to_any_ball()
    {
        using var game = Unwinnable()
            .Row(Red, 1, 0, 5).Place(T_MAGIC_BALL_2, Pitch, 5, layers: Layers.Pinned)
            .Row(Blue, 8, -4, 0.55f, Layers.None).Place(T_WOOD_BALL, -3, 10, layers: Layers.Pinned)
            .Open();

        game.TapAt(0, 5, thenWait: 1.5f);

        // Eight blue balls are a tempting target, yet the single wooden ball is the one taken.
        Assert.Equal((0, 8), (Count(T_WOOD_BALL), Balls(Blue)));
    }

    [Theory]
    [InlineData(T_BOTTLE_COLOR_4, T_COLOR_BALL_4)]
    [InlineData(T_BALLOON, T_BALLOON)]
    public void A_bottle_or_balloon_replaces_two_free_balls(int shooter, int replacement)
    {
        var level = Unwinnable().Place(shooter, 3, 0.9f).Row(Yellow, 1, -3, 9);
        foreach (float x in new[] { -4.3f, -3.1f, -1.9f }) level.Ball(Blue, x, 0.55f);
        using var game = level.Open();
        // The booster hangs above the shooter, and its downward arm sets it off.
        Hang(TYPE_BOOSTER_HORZ_VERT, 1, 3, 4);

        game.TapAt(3, 4, thenWait: 2);

        // Two of the three blue balls on the floor are replaced. The yellow one, hung high up by
        // Row, is not free and stays.
        Assert.Equal((1, 1, 2), (Balls(Blue), Balls(Yellow), Count(replacement)));
    }

    [Fact]
    public void A_painted_ball_takes_the_very_place_of_the_one_it_replaces()
    {
        using var game = Unwinnable().Place(T_BOTTLE_COLOR_4, 3, 0.6f).Ball(Blue, -3, 0.55f).Open();
        // The ball has to settle first, so that the recorded place is where it is hit and not a
        // point on its way down.
        game.Wait(1);
        var place = World.color_balls_in_game[0].Position;
        Hang(TYPE_BOOSTER_HORZ_VERT, 1, 3, 4);

        game.TapAt(3, 4, thenWait: 0);
        game.WaitUntil(() => Balls(Green) == 1);

        Assert.InRange(Vector2.Distance(place, World.color_balls_in_game[0].Position), 0, 0.05f * World.GetBallSize());
    }

    [Fact]
    public void An_iced_booster_that_is_set_off_loses_only_its_ice_and_falls_silent()
    {
        using var game = Unwinnable().Row(Red, 1, 3.5f, 5).Open();
        Hang(TYPE_BOOSTER_HORZ_VERT, 1, 0, 2);
        var iced = Hang(TYPE_BOOSTER_HORZ, 1, 0, 5);
        iced.SetFrontLayers(pinned: true, iced: true, chained: false);

        game.TapAt(0, 2, thenWait: 2);
        int ticks = game.Sounds.CountOf("qx_booster_wait");
        game.Wait(1);

        // The red ball is out of reach of the tapped booster, 3.5 across and 3 up, so its loss
        // shows that the iced one did go off. That booster itself survives and can be used again.
        Assert.Equal((0, true), (Balls(Red), iced is { destroyed: false, CanUseForMatch: true }));
        Assert.Equal(ticks, game.Sounds.CountOf("qx_booster_wait"));
    }

    [Fact]
    public void A_machine_shoots_at_its_second_hit_and_loses_no_shot()
    {
        using var game = Unwinnable().Place(T_BALL_MACHINE, 0, 8, meta: Green).Ball(Blue, -3, 0.55f).Open();

        for (int hit = 0; hit < 2; hit++)
        {
            // This runs before each hit, so the second round confirms that the first hit released
            // nothing.
            Assert.Equal(0, Balls(Green));
            Hang(TYPE_BOOSTER_HORZ, 1, 3, 8);
            game.TapAt(3, 8, thenWait: 1.5f);
        }

        // The shot has turned the blue ball green. The pool count would come out short if a shot
        // were not handed back.
        Assert.Equal((0, 1, 11), (Balls(Blue), Balls(Green), World.recycled_objects.Count));
    }
}
