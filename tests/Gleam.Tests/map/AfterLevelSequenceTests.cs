/*
 * Checks the sequence the map plays after a win: the avatar's walk to the next level, the
 * celebrations of earned stars, points and scores, and the crediting of whatever was pending. Each
 * test starts a game on the map with a chosen progress, then calls ReturnFromWin, whose callback
 * sets the pending amounts before the map scene loads, so the sequence finds them when it starts.
 * The tests then poll game state or advance time, and compare what the screen shows with what the
 * player's data holds.
 */
using static Gleam.Harness.MapDriving;

namespace Gleam.Tests;

public class AfterLevelSequenceTests
{
    [Fact]
    public void The_new_level_stays_locked_until_the_avatar_lands_on_it()
    {
        // With 11 levels completed, the win makes 12 the highest, so the avatar starts on 12 and
        // walks to 13. The button of 13 must stay tinted until then.
        using var game = StartOnMap(11);
        game.ReturnFromWin();
        var avatar = Map.level_map_player_avatar.Node;
        var sprite = Map.level_map_scroller.GetLevelButton(13)!.Node.Require<SpriteRenderer>("button_sprite");
        Assert.Equal(LevelMapScroller.GetLevelButtonWorldPosition(12), avatar.Position);
        Assert.NotEqual(Color.White, sprite.Color);

        game.WaitUntil(() => Vector2.Distance(avatar.Position, LevelMapScroller.GetLevelButtonWorldPosition(13)) < 0.001f);

        Assert.Equal(Color.White, sprite.Color);
        // Landing also resets the pending target to 0, so the walk is used up.
        Assert.Equal(0, LevelMap.avatar_next_level);
    }

    [Fact]
    public void A_tap_hurries_the_celebrations()
    {
        // The cast comes before the division, which would otherwise be an integer one and give 0
        // for the shorter run.
        Assert.InRange((float)FramesOfCelebration(tap: true) / FramesOfCelebration(tap: false), 0.55f, 0.7f);

        static int FramesOfCelebration(bool tap)
        {
            using var game = StartOnMap(11);
            game.ReturnFromWin(() => (StarChestEvent.Get().pending_delta, XPEvent.Get().pending_delta) = (3, 10));
            int start = Time.Frame;
            if (tap) game.Tap(OpenRoad);
            // The flag turning false marks the end of the celebrations, so the frame difference
            // spans the whole sequence in both runs.
            game.WaitUntil(() => !Map.skip_speed_can_run);
            return Time.Frame - start;
        }
    }

    [Fact]
    public void The_star_chest_ticks_up_opens_and_keeps_what_is_over()
    {
        // 28 stars plus 3 make 31: the chest opens at 30 and the last star must survive as 1/30.
        using var game = StartOnMap(11, save => save.Set(Keys.Get().star_chest_stars, 28));
        game.ReturnFromWin(() => StarChestEvent.Get().pending_delta = 3);
        var texts = new List<string>();
        game.WaitUntil(() =>
        {
            // The text is sampled at each poll until the gift panel appears; Distinct then reduces
            // the repeats to the steps shown.
            texts.Add(game.TextOf("star_chest_button/button_text"));
            return GiftCollectPanel.instance.Node.ActiveSelf;
        });
        Assert.Equal(["28/30", "29/30", "30/30"], texts.Distinct());

        game.TakeGift();
        game.Wait(1);

        Assert.Equal("1/30", game.TextOf("star_chest_button/button_text"));
        Assert.Equal("10", game.TextOf("coins_text"));
        Assert.True(LivesManager.IsUnlimitedLives());
    }

    [Fact]
    public void A_level_gained_by_the_very_last_icon_is_celebrated_in_the_same_sequence()
    {
        using var game = StartOnMap(11);
        var xp = XPEvent.Get();
        game.ReturnFromWin(() =>
        {
            // Exactly 10 points short of the next level, so only the complete pending amount
            // reaches it and the level-up comes with the final icon.
            xp.SetXP(xp.GetLevelMaxXP(1) - 10);
            xp.pending_delta = 10;
        });
        game.Tap(OpenRoad);

        game.TakeGift();

        // CanClaim being false shows that the level's reward was taken within this sequence and is
        // not left over for a later one.
        Assert.Equal((2, false), (xp.GetXPLevel(), xp.CanClaim()));
        Assert.Equal("2", game.TextOf("xp_level_text"));
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(5, false)]
    [InlineData(10, false)]
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(5, true)]
    [InlineData(10, true)]
    public void Points_that_are_still_flying_when_the_game_closes_are_credited_once(int landed, bool killed)
    {
        using var game = StartOnMap(30);
        int xp = XPEvent.Get().GetXP();
        (XPEvent.Get().pending_delta, VipEvent.Get().pending_item_collect) = (10, 4);
        game.Step();
        if (landed >= 0)
        {
            game.ReturnFromWin();
            game.WaitUntil(() => XPEvent.Get().GetXP() >= xp + landed);
        }

        if (killed) game.Kill();
        else game.Restart();
        game.WaitPastSplash();
        game.WaitForQuietMap();

        // Measured from the total before the pending points were set: a lost credit would give
        // less than 10 more, a repeated one more than 10.
        Assert.Equal((xp + 10, 4), (XPEvent.Get().GetXP(), VipEvent.Get().GetScore()));
    }

    [Fact]
    public void A_large_daily_score_fills_its_bar_in_ten_steps_under_the_doubled_badge()
    {
        using var game = StartOnMap(30);
        game.ReturnFromWin(() => (DailyEvent.Get().pending_item_collect, DailyEvent.Get().is_double) = (25, true));
        var bar = Hud.daily_event_button.Node.GetInChildren<ProgressBar>();
        // The data already holds all 25 while the bar still shows its old value; the flight only
        // catches the display up.
        Assert.Equal((25, 0.1f), (PlayerData.GetDailyEventScore(), bar.Value));

        game.WaitForText("x2");
        int landings = 0;
        float shown = bar.Value;
        game.WaitUntil(() =>
        {
            // A rise of the bar since the last poll counts as a landing. A full bar cannot rise
            // further, so polls at 1 count too, but only up to ten.
            if (bar.Value > shown || (bar.Value == 1 && landings < 10)) landings++;
            shown = bar.Value;
            return !Map.skip_speed_can_run;
        });
        game.Wait(0.5f);

        Assert.Equal(10, landings);
        Assert.False(game.Sees("x2"));
    }

    [Fact]
    public void A_daily_score_won_before_midnight_lands_on_the_new_day()
    {
        using var game = StartOnMap(30);
        PlayerData.SetDailyEventScore(7);
        game.ReturnFromWin(() =>
        {
            DailyEvent.Get().pending_item_collect = 25;
            // Moves the clock a minute past the day's end after the score was won but before the
            // map loads. The result must be 25, not 32, because the 7 belonged to the old day.
            game.MoveClock(TimeSpan.FromSeconds(DailyEvent.Get().GetSecondsLeft() + 60));
        });
        game.WaitForQuietMap();
        Assert.Equal(25, PlayerData.GetDailyEventScore());
    }

    [Fact]
    public void An_item_on_the_reached_level_is_collected_for_good()
    {
        using var game = StartOnMap(16);
        Assert.True(Map.level_map_carets.CanClaim(18));

        game.ReturnFromWin();
        game.WaitForQuietMap();
        // The second visit shows that the claim was stored and the item does not reappear; the
        // item on 27 proves that the others are still drawn.
        game.ReturnToMap();

        Assert.False(Map.level_map_carets.CanClaim(18) || game.IsShown("map_items/18"));
        Assert.True(game.IsShown("map_items/27"));
    }

    [Theory]
    [InlineData(0, 0.01f, 0)]
    [InlineData(3, 1.75f, 1.5f)]
    public void The_level_starts_when_the_streaks_last_booster_has_landed(int streak, float told, float seconds)
    {
        using var game = StartOnMap(11, save => save.Set(Keys.Get().win_streak_count, streak));
        Assert.Equal(streak > 0, game.IsShown("player_avatar/crown_obj"));
        var (start, finishes) = (Time.Elapsed, new List<float>());

        // The return value is the duration told to the caller, while the callback marks the actual
        // finish: with a streak of 3 they are 1.75 and 1.5 seconds.
        Assert.Equal(told, Hud.win_streak_button.AnimateBoosters(() => finishes.Add(Time.Elapsed - start)));
        game.Wait(2);

        // Single also demands that the callback ran exactly once during the two seconds waited.
        Assert.Equal(seconds, Assert.Single(finishes), tolerance: 0.05f);
    }
}
