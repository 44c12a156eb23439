/*
 * Checks the gift that waits on certain map levels: where it stands, how it is paid, how a
 * treasure hunt replaces it with three chests, and how its animations are timed. Gift levels here
 * are 6, 20, 34 and 48, and a gift opens when the avatar reaches its level, so the tests start two
 * levels below and call ReturnFromWin. Payment tests close the game at an awkward moment and
 * compare the coins and next gift level after the reload.
 */
using static Gleam.Harness.MapDriving;

namespace Gleam.Tests;

public class MapGiftTests
{
    [Theory]
    [InlineData(0, 0, 6, 1)]
    [InlineData(5, 0, 6, 1)]
    [InlineData(5, 6, 20, 6)]
    [InlineData(19, 6, 20, 6)]
    [InlineData(30, 0, 34, 20)]
    [InlineData(19, 23, 34, 20)]
    [InlineData(33, 34, 48, 34)]
    public void The_gift_waits_on_the_first_of_its_levels_neither_claimed_nor_passed(int completed, int claimed, int level, int before)
    {
        using var game = GameDriver.StartPanels(1, save =>
            save.LevelsCompleted(completed).Set(Keys.Get().last_cliamed_level_map_gift, claimed));

        // Tuple elements are evaluated left to right, so start_level is already assigned when the
        // second one reads it.
        Assert.Equal((level, before), (MapGift.GetGiftLevel(out int start_level), start_level));
    }

    [Fact]
    public void A_gift_left_open_when_the_game_closes_is_paid_once()
    {
        using var game = StartOnMap(4);
        game.ReturnFromWin();
        // The panel is open but nothing has been taken when the game restarts, so the 50 coins
        // come from the reload.
        game.WaitUntil(() => GiftCollectPanel.instance.Node.ActiveSelf);

        game.Restart();
        game.WaitPastSplash();
        game.WaitForQuietMap();

        Assert.Equal((50, 20), (PlayerData.GetCoins(), MapGift.GetGiftLevel()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_gift_raised_by_a_video_is_paid_once_with_the_raise_over_a_kill(bool claimed)
    {
        using var game = StartOnMap(18);
        game.ReturnFromWin();
        game.WaitUntil(() => GiftCollectPanel.instance.Node.ActiveSelf);
        // The offer to double needs a video ready, so the gift is not claimed before one is
        // available.
        game.WaitUntil(() => SDKManager.Get().HasRewardVideo(false), 60);
        game.Click("claim_button");
        game.Click("double_button");
        game.Click("yes_button");
        game.WaitForText("20 Coins");
        // Kills the game either with the raised gift still unclaimed or just after its claim; both
        // must end with 20 coins.
        if (claimed) game.Click("claim_button");

        game.Kill();
        game.WaitPastSplash();
        game.WaitForQuietMap();

        Assert.False(GiftCollectPanel.instance.Node.ActiveSelf);
        Assert.Equal((20, 34), (PlayerData.GetCoins(), MapGift.GetGiftLevel()));
    }

    [Fact]
    public void A_hunt_turns_the_gift_into_three_chests_and_gives_it_back_after_the_last()
    {
        using var game = StartOnMap(8, save => save.NoPromotion());
        game.ReturnFromWin();
        game.WaitForQuietMap();
        Assert.False(Map.level_map_scroller.lock_user_scroll_and_constraints || game.IsShown("map_gift/gift"));

        // Read before the loop, because the last chest's level is still needed after all have been
        // claimed.
        int[] levels = TreasureHuntEvent.Get().GetChestLevels();
        foreach (var (index, level) in levels.Index())
        {
            Assert.Equal(3 - index, game.FindAll("treasure_hunt_chest").Count());
            // ReturnFromWin adds one to this and sends the avatar one further, so it arrives
            // exactly on the chest's level.
            PlayerData.SetMaxLevelCompleted(level - 2);
            game.ReturnFromWin();

            // The opened chest rises from the very place where it stood.
            game.WaitUntil(() => GiftCollectPanel.instance.Node.ActiveSelf);
            var chest = Stage.Root.GetAllInChildren<TreasureHuntChest>(includeInactive: true).Single(chest => chest.chest_level == level);
            Assert.True(Vector2.Distance(GiftAnimObj.Get().Node.Position, chest.Node.Position) < 0.1f);
            game.TakeGift();
            game.WaitForQuietMap();
            game.Wait(1);
            Assert.True(TimedBoosters.IsActive(index + 1));
        }

        Assert.False(game.IsShown("treasure_hunt_chest"));
        Assert.True(game.IsShown("map_gift/gift"));
        Assert.InRange(MapGift.GetGiftLevel() - levels[^1], 1, 14);
    }

    [Fact]
    public void A_gift_that_falls_due_between_two_chests_opens_from_its_own_level()
    {
        using var game = StartOnMap(8, save => save.NoPromotion());
        TreasureHuntEvent.Get().StartEvent(10);
        // Two of the three chests are claimed, which leaves the hunt running while the avatar
        // walks from 33 to 34, a gift level.
        foreach (int level in (int[])[20, 29]) TreasureHuntEvent.Get().Claim(level);
        PlayerData.SetMaxLevelCompleted(32);

        game.ReturnFromWin();
        game.WaitUntil(() => GiftCollectPanel.instance.Node.ActiveSelf);

        Assert.True(Vector2.Distance(Map.map_gift.Node.Position, LevelMapScroller.GetLevelButtonWorldPosition(34)) < 0.3f);
    }

    [Fact]
    public void The_gift_turns_into_the_chests_within_the_second_that_its_step_takes()
    {
        using var game = StartOnMap(8, save => save.NoPromotion());
        game.ReturnFromWin();
        game.WaitForShown("map_gift/charging_effect");
        int transformation = Time.Frame;

        game.WaitForShown("treasure_hunt_chest");
        // Frames times the fixed step give game time, so the result does not depend on how fast
        // the test runs.
        Assert.Equal(0.87f, (Time.Frame - transformation) * Time.FixedDelta, 0.02f);
        game.WaitUntil(() => PanelBase.current[PanelBase.POPUPS] is TreasureHuntPanel);
        Assert.Equal(1, (Time.Frame - transformation) * Time.FixedDelta, 0.05f);
    }

    [Fact]
    public void The_gift_hops_on_its_walk_in_three_quarters_of_its_jump()
    {
        using var game = StartOnMap(4);
        game.ReturnFromWin();
        game.TakeGift();

        // The jump starts over again and again while the gift walks to the next gift level.
        var jump = game.Find("map_gift/gift")!.Get<Animator>();
        List<int> starts = [];
        for (float last = 1; starts.Count < 3; game.Step())
        {
            // A normalized time lower than in the previous frame means the jump began again, for
            // example 0.9 followed by 0.05. Outside the jump, last returns to 1 so that the next
            // entry counts as a start.
            if (jump.Current?.Name == MapGiftLayout.WALK_JUMP.Name && jump.NormalizedTime < last) starts.Add(Time.Frame);
            last = jump.Current?.Name == MapGiftLayout.WALK_JUMP.Name ? jump.NormalizedTime : 1;
            if (Time.Frame > 2000) throw game.Failure("The gift does not walk.");
        }
        // Measures between the second and third starts, leaving out the first, which follows the
        // entry into the walk.
        Assert.Equal(MapGiftLayout.WALK_JUMP.Length * 0.75f, (starts[2] - starts[1]) * Time.FixedDelta, 0.02f);
    }
}
