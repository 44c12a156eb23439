/*
 * Plays levels of one or more rooms to check the camera, the gates and what happens to objects
 * that leave the board. LevelBuilder describes a level and Open starts it; tests then tap, or move
 * objects by hand, and wait on the state of the static World. Positions go through At, which takes
 * ball sizes, while object positions are in world units. Waits on a condition mark the steps of
 * play, and fixed waits give something unwanted the time to happen.
 */
using Gleam.Game;
using Gleam.Harness;
using static Gleam.Game.QX_Node;
using static Gleam.Tests.Table;

namespace Gleam.Tests;

public sealed class RoomTests
{
    /// <summary>
    /// The board must be full as well, because TrueForAll also holds for an empty list.
    /// </summary>
    private static bool IsAtRest => World.IsBoardFull && World.balls_in_game.TrueForAll(obj => obj.body.Velocity.Length() < 0.1f);

    [Fact]
    public void A_board_fills_and_rests_on_its_gate_until_play_opens_it()
    {
        using var game = LevelBuilder.Shaft(rooms: 3).Colors(Yellow, Red, Blue).Balls(60).Goal(T_COLOR_BALL_6, 1)
            .Gate(24.5f, T_LOCK_4, count: 2).Gate(12.5f, T_LOCK_5, count: 9).Row(Green, 2, -4, 35).Open();
        float firstView = Camera.Position.Y;

        game.WaitUntil(() => IsAtRest, seconds: 20, "the pile to rest");
        game.Wait(5);
        // Five seconds after coming to rest, all 60 balls are still in the first room, so the
        // pile's weight has not pushed through the gate.
        Assert.Equal((0, 60), (World.current_room, World.color_balls_in_game.Count));
        Assert.All(World.balls_in_game, ball => Assert.True(ball.Position.Y > World.GetCurrentRoomBottomY() - 2 * World.GetBallSize()));

        // Popping the two green balls meets the upper gate's count of 2, while the lower gate,
        // with its 9, stays shut.
        game.TapAt(-4, 35);
        game.WaitUntil(() => World.current_room == 1);
        game.WaitUntil(() => IsAtRest && !World.camera_moving, seconds: 20, "the pile to rest again");
        Assert.Equal((1, 1, 2), (World.current_room, World.locks.Count, World.chains.Count));
        // The view moves down by one room, 12 ball sizes, the same as the distance between gates
        // at 24.5 and 12.5.
        Assert.Equal(At(0, 12).Y, firstView - Camera.Position.Y, 0.01f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(8)]
    public void A_level_opens_on_its_last_floor_and_the_background_fills_the_view_all_the_way_up(int rooms)
    {
        using var game = MapDriving.StartOnMap(30);
        // The level has to be set before the scene changes, since the board opens with it.
        Controller.SetLevelData(LevelBuilder.Shaft(rooms).Colors(Red).Balls(10).ToData(), 31);
        SceneChanger.Get().ChangeScene(SceneNames.GAME);
        game.WaitUntil(() => Controller.Node.ActiveSelf);
        game.Step();

        // The floor's rim reaches 0.6 ball sizes to either side of it.
        float rimBelowFloor = World.rooms[^1].Min.Y - 0.6f * World.GetBallSize();
        // With several rooms the view starts at the last floor, whose rim must show above the
        // bottom bar.
        if (rooms > 1) Assert.InRange(rimBelowFloor, Controller.BottomBarEdge, Camera.WorldRect.Max.Y);
        AssertBackgroundFillsTheView(game);

        // Balls are created only once the camera has travelled up, so by now it should be centred
        // on the top room.
        game.WaitUntil(() => World.create_balls, seconds: 30);
        Assert.InRange(Camera.Position.Y - World.rooms[0].Center.Y, -0.5f, 0.5f);
        AssertBackgroundFillsTheView(game);
    }

    private static void AssertBackgroundFillsTheView(GameDriver game)
    {
        var background = game.Find("room_bg")!.GetInChildren<SpriteRenderer>();
        var covered = Rect.Around(background.Node.Position, background.Sprite!.WorldSize * background.Node.WorldScale);
        // Both are upright rectangles, so holding two opposite corners means holding the whole
        // view.
        Assert.True(covered.Contains(Camera.WorldRect.Min) && covered.Contains(Camera.WorldRect.Max), $"{covered} leaves part of {Camera.WorldRect}");
    }

    [Theory]
    [InlineData(2.9f, 0)]
    [InlineData(3.1f, 1)]
    public void An_object_far_enough_below_the_room_takes_play_along_and_frees_what_is_left_behind(float depth, int room)
    {
        using var game = LevelBuilder.Shaft(rooms: 2).Colors(Red).Goal(T_COLOR_BALL_6, 1).Place(T_LOCK_1, 3, 20, meta: 5)
            .Ball(Red, -3, 20, Layers.Pinned).Chain(new(0, 23), new(0, 20)).Place(T_WOOD_BALL, 0, 20).Open();
        var pinned = World.color_balls_in_game[0];

        // The room's floor is at height 12, so the booster hangs 2.9 or 3.1 ball sizes below it,
        // on either side of the depth at which play moves on.
        Hang(TYPE_BOOSTER_HORZ, 1, 0, 12 - depth);
        game.Wait(4);

        bool stayed = room == 0;
        Assert.Equal(room, World.current_room);
        // Moving on removes the lock and the chain of the room above and unpins its ball; staying
        // leaves all three.
        Assert.Equal((stayed, stayed, stayed), (World.locks.Count == 1, World.chains.Count == 1, pinned.is_pinned));
    }

    [Fact]
    public void A_click_skips_the_opening_pan()
    {
        using var game = GameDriver.OnBoard(LevelBuilder.Shaft(rooms: 3).Goal(T_COLOR_BALL_6, 1).ToBytes());
        game.Step(5);
        // Makes sure that the pan is under way, or the last check would pass without the click
        // doing anything.
        Assert.True(World.camera_moving);

        game.TapWorld(Camera.Position);
        game.Step(2);

        Assert.False(World.camera_moving);
    }

    [Fact]
    public void An_object_that_leaves_the_board_falls_in_again_with_its_layers_but_not_its_pin()
    {
        using var game = LevelBuilder.Well().Colors(Blue).Balls(0).Goal(T_COLOR_BALL_6, 1)
            .Ball(Red, 0, 5, Layers.Pinned | Layers.Iced | Layers.Chained).Open();
        // The handle follows this one ball, so a new ball in its place is not mistaken for it.
        var ball = World.color_balls_in_game[0].Handle;

        ball.Object.Position = At(12, 5);
        game.Wait(2.5f);
        ball.Object.Position = At(0, 5);
        game.Wait(1);
        ball.Object.Position = At(12, 5);
        game.Wait(2.5f);
        // It was outside for 5 seconds in all but never more than 2.5 at a stretch; coming back in
        // between starts the count again.
        Assert.True(ball.IsOnBoard);

        game.WaitUntil(() => !ball.IsOnBoard && Balls(Red) == 1);
        var again = World.color_balls_in_game.Single(each => each.sub_type == Red);
        // The ball that falls in again keeps its ice and chain but not its pin, and losing it
        // scores nothing.
        Assert.Equal((false, true, true, 0), (again.is_pinned, again.is_iced, again.is_chainned, Controller.score));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lost_key_and_a_lost_item_each_come_back_once_and_the_key_still_opens_its_lock(bool below)
    {
        using var game = LevelBuilder.Well().Colors(Blue).Balls(1).Goal(T_COLOR_BALL_6, 1).Place(T_LOCK_0, 4.6f, 8)
            .Ball(Red, -4, 8, Layers.Pinned).Place(T_KEY, 12, 5).Open();
        World.CreateInPlay(T_BRING_DOWN, 0, At(-12, 5));

        // Out of the world's bottom rather than beside the board.
        if (below) World.keys[0].Position = new Vector2(0, -20);

        game.WaitUntil(() => World.recycled_objects.Count == 2);
        Assert.Equal((0, 0), (World.keys.Count, World.bring_down_objs.Count));
        game.WaitUntil(() => Count(T_KEY) + Count(T_BRING_DOWN) == 2, seconds: 20, "both to fall again");
        // Leaves time for a wrongly repeated return, which the Single checks below would catch.
        game.Wait(4);

        var key = Assert.Single(World.keys);
        Assert.Single(World.bring_down_objs);
        Assert.DoesNotContain(key, World.balls_in_game);
        // Just above the lock at (4.6, 8), so the returned key falls onto it.
        key.Position = At(4.2f, 10);
        game.WaitUntil(() => World.locks.Count == 0);
    }

    [Fact]
    public void A_lock_opens_when_the_last_object_hanging_from_it_is_cleared()
    {
        using var game = Unwinnable().Place(T_LOCK_1, 0, 9, meta: 50)
            .Chain(new(0, 9), new(-3, 7)).Row(Red, 2, -3, 7).Chain(new(0, 9), new(3, 7)).Row(Blue, 2, 3, 7).Open();

        game.TapAt(-3, 7, thenWait: 1);
        // One chain is cleared, but the other still holds two balls, so the lock must stay.
        Assert.Equal((1, 1), (World.locks.Count, World.chains.Count));

        game.TapAt(3, 7, thenWait: 1);
        Assert.Equal((0, 0, 1), (World.locks.Count, World.chains.Count, game.Sounds.CountOf("qx_lock_open")));
    }

    [Fact]
    public void A_lock_or_chain_that_is_broken_a_second_time_stays_as_it_fell()
    {
        using var game = Unwinnable().Gate(6, T_LOCK_0).Open();
        var (padlock, chain) = (World.locks[0], World.chains[0]);
        // The lock is broken twice on purpose. The orders are noted after that, so breaking the
        // chain again must leave them as they are.
        Controller.BreakLockAnim(padlock);
        Controller.BreakLock(padlock);
        var fallen = Orders();

        Controller.BreakChain(chain);
        game.Wait(1);

        Assert.Equal(fallen, Orders());
        (int, int) Orders() => (padlock.Node.GetInChildren<Visual>().SortingOrder, chain.Node.GetInChildren<Visual>().SortingOrder);
    }

    [Fact]
    public void A_spin_bar_reaches_from_point_to_point_with_two_alike_arms()
    {
        using var game = LevelBuilder.Shaft(rooms: 1).Colors(Red).Goal(T_COLOR_BALL_6, 1).Element(T_SPIN_BAR, [new(-2, 17), new(2, 17)], 45)
            .Open();
        var bar = World.spin_bars[0];
        Assert.Equal(45, bar.speed);

        // Pieces of another size on one side: the arms follow the left cap and the right filler.
        bar.Node.Require<BoxCollider>("r").Size *= new Vector2(1.5f, 1);
        bar.Node.Require<BoxCollider>("lf").Size *= new Vector2(0.5f, 1);
        // Laying the bar out again must cope with the uneven pieces. No speed is passed this time,
        // so the 45 from the level gives way to 20.
        bar.Create(At(-3, 10), At(3, 10));

        var (left_cap, right_cap) = (bar.Node.Require("l"), bar.Node.Require("r"));
        float cap_half = left_cap.Get<BoxCollider>().Size.X / 2 * left_cap.WorldScale.X;
        // It is the outer edge of each cap, not its centre, that has to meet the end point, hence
        // the half width in world units.
        Assert.Equal(At(-3, 10).X, left_cap.Position.X - cap_half, 0.001f);
        Assert.Equal(At(3, 10).X, right_cap.Position.X + cap_half, 0.001f);
        Assert.Equal(bar.Node.Require("rf").LocalScale, bar.Node.Require("lf").LocalScale);
        Assert.Equal(20, bar.speed);
    }
}
