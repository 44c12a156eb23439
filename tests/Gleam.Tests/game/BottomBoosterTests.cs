/*
 * Checks the boosters in the bottom bar on a running board: hammer, dynamite, shuffle and the TNT
 * earned by moves. Tests that need stock open the level with StockUp, which adds three of each
 * booster, so a count of 2 afterwards means that one was spent. Use presses the button and then
 * taps the board, in that order, because the tap acts as the booster only once it is selected. The
 * moves counter is checked alongside, as a booster must not cost a move.
 */
using Gleam.Game;
using Gleam.Harness;
using static Gleam.Game.QX_Node;
using static Gleam.Tests.Table;

namespace Gleam.Tests;

public sealed class BottomBoosterTests
{
    private const int Hammer = 0, Dynamite = 1, Shuffle = 2;

    [Fact]
    public void The_hammer_removes_one_ball_without_a_move()
    {
        using var game = Unwinnable().Row(Red, 2, 0, 5).Open(prepare: StockUp);

        game.Click("booster0");
        game.WaitForText("Tap any item to\nremove it!");
        game.TapAt(0, 5, thenWait: 0.1f);
        // This second tap follows after a tenth of a second, when the hammer is already spent. It
        // must not strike the other ball, which is now alone and cannot be matched either.
        game.TapAt(Pitch, 5, thenWait: 2);

        Assert.Equal((1, 0, 2), (Balls(Red), Controller.moves_used, PlayerData.GetBottomBoosterCount(Hammer)));
        Assert.True(Controller.AcceptsTaps);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(99)]
    public void A_booster_chosen_after_the_last_move_is_put_back_when_the_level_ends(int goal)
    {
        using var game = Empty().Goal(LevelBuilder.BallType(Red), goal).Row(Red, 2, 0, 5).Open(prepare: StockUp);
        Controller.max_moves = 1;
        game.TapAt(0, 5, thenWait: 0.1f);
        // The last move is still being played out here, so the booster can be chosen although no
        // further move will come.
        game.Click("booster0");
        game.WaitForText("Tap any item");

        game.WaitUntil(() => Controller.game_over);
        game.Wait(0.5f);

        Assert.False(game.Sees("Tap any item"));
        Assert.Equal(QX_GameBottomBar.NO_BOOSTER, Controller.bottom_bar.selected_booster_id);
    }

    [Fact]
    public void Dynamite_reaches_twice_the_size_of_each_object()
    {
        using var game = Unwinnable().Row(Red, 1, 2.15f, 5).Row(Blue, 1, -2.25f, 5).Ball(Green, 0, 6, Layers.Pinned | Layers.Chained)
            .Open(prepare: StockUp);

        Use(game, Dynamite, 0, 5);

        // Red at 2.15 is inside the reach and blue at 2.25 is outside. The chained green ball lies
        // well within it, but the blast takes its chain and leaves the ball.
        Assert.Equal((0, 1, 1), (Balls(Red), Balls(Blue), Balls(Green)));
        Assert.DoesNotContain(World.balls_in_game, ball => ball.is_chainned);
        Assert.Equal((0, 2), (Controller.moves_used, PlayerData.GetBottomBoosterCount(Dynamite)));
    }

    [Fact]
    public void A_shuffle_deals_the_balls_out_among_their_own_places()
    {
        using var game = Pile().Open(prepare: StockUp);
        game.Click("booster2");
        // The places can be compared only when no ball is moving, so the test waits until the
        // board is full and the bodies are asleep.
        game.WaitUntil(() => World.IsBoardFull && World.balls_in_game.TrueForAll(ball => ball.body.IsSleeping));
        var before = World.balls_in_game.ConvertAll(ball => ball.Position);

        game.TapAt(0, 5, thenWait: 0);
        game.WaitUntil(() => !Controller.bottom_booster_active);

        var after = World.balls_in_game.ConvertAll(ball => ball.Position);
        // Each old place must hold exactly one ball again, within 0.05. The next check pairs balls
        // by list index and wants more than half of them to have really moved.
        Assert.All(before, place => Assert.Single(after, other => Vector2.Distance(place, other) < 0.05f));
        Assert.True(before.Zip(after).Count(pair => Vector2.Distance(pair.First, pair.Second) > 0.1f) > before.Count / 2);
        Assert.Equal(2, PlayerData.GetBottomBoosterCount(Shuffle));
        // Automatic physics stepping must be on again once the shuffle is over, or the balls would
        // stay frozen.
        Assert.True(PhysicsWorld.Current.AutoStep);
    }

    [Fact]
    public void Ten_moves_fill_the_meter_for_a_free_TNT()
    {
        using var game = Pile().Open();
        var bot = new Bot(game);
        for (int move = 0; move < 10; move++)
        {
            // Checked before each of the ten moves, so the meter must not be ready after nine. The
            // tenth fills it.
            Assert.False(Controller.bottom_bar.IsTntReady());
            Assert.True(bot.MakeMove());
        }

        game.Wait(6);
        game.Click("booster_tnt");
        game.WaitUntil(() => Count(T_TNT) == 1);
        // The counter still reads 10, so dropping the TNT cost no move, and the meter is empty
        // again.
        Assert.Equal((10, false), (Controller.moves_used, Controller.bottom_bar.IsTntReady()));
    }

    [Fact]
    public void A_hammer_on_a_merging_rocket_frees_the_other()
    {
        using var game = Unwinnable().Open(prepare: StockUp);
        var struck = Hang(TYPE_BOOSTER_HORZ, 1, 0, 5);
        var other = Hang(TYPE_BOOSTER_HORZ, 1, 1.3f, 5);
        // The two rockets hang 1.3 apart, close enough to start merging, and these steps let that
        // begin before one is struck.
        game.Step(2);

        Controller.MatchBooster(struck);
        game.Wait(2);

        Assert.Equal([other], World.boosters_in_game);
        // A rocket still held by the merge would stay up at height 5. Ending below 1 shows that it
        // was released and fell.
        Assert.True(other.CanUseForMatch && other.Position.Y < At(0, 1).Y);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_merging_level_insists_on_its_taps_only_while_they_can_be_made(bool blowUpTheGroup)
    {
        using var game = Unwinnable()
            .Row(Red, 4, -2, 1.9f, meta: 10000).Ball(Red, -2, 0.75f, meta: 20000).Row(Blue, 2, -4, 10).Row(Green, 2, 3, 10)
            .Open(number: 2, StockUp);

        game.TapAt(-4, 10);
        // The blue pair is a valid match, but the tutorial wants another tap first, so no move is
        // counted.
        Assert.Equal(0, Controller.moves_used);

        if (blowUpTheGroup)
        {
            // The dynamite destroys the group that the tutorial asks for. From then on the other
            // taps must be accepted, or the player would be stuck.
            Use(game, Dynamite, -0.5f, 1.9f);
            game.TapAt(-4, 10);
            game.TapAt(3, 10);
        }
        else
        {
            game.TapAt(-2, 1.9f, thenWait: 0.3f);
            // The requested match has been made and its booster is still to be tapped, so the blue
            // pair is refused once more and the counter stays at 1.
            game.TapAt(-4, 10, thenWait: 2);
            Assert.Equal(1, Controller.moves_used);
            game.TapWorld(Assert.Single(World.boosters_in_game, booster => booster is QX_BoosterHorzVert).Position);
        }

        // Both ways end with two moves: blue and green after the dynamite, or the red match and
        // the booster it made.
        Assert.Equal(2, Controller.moves_used);
        Assert.False(game.IsShown("tutorial_2_panel"));
    }

    /// <summary>
    /// A well with 40 balls in four colours gives plenty to match, and the goal of 99 keeps the
    /// level from ending during the test.
    /// </summary>
    private static LevelBuilder Pile() => LevelBuilder.Well().Colors(Yellow, Red, Blue, Green).Balls(40).Goal(T_COLOR_BALL_6, 99);

    private static void StockUp()
    {
        foreach (int booster in new[] { Hammer, Dynamite, Shuffle }) PlayerData.AddBottomBoosterCount(booster, 3, false);
    }

    private static void Use(GameDriver game, int booster, float x, float y)
    {
        game.Click($"booster{booster}");
        game.TapAt(x, y, thenWait: 2);
    }
}
