/*
 * Checks which event buttons the map shows and what they display, depending on progress, the
 * server's calendar, the time of day and stored medals. Most tests prepare the save before the map
 * starts and read the buttons afterwards; the calendar test also needs a running test server, with
 * the game started as one of its devices. Some tests go through the Hud object directly to
 * refresh, show or trigger a button.
 */
using static Gleam.Harness.MapDriving;

namespace Gleam.Tests;

public class EventButtonTests
{
    [Theory]
    [InlineData(7, false, false)]
    [InlineData(8, true, false)]
    [InlineData(26, true, true)]
    public void Buttons_come_with_the_players_progress(int completed, bool streak, bool vip)
    {
        using var game = StartOnMap(completed);

        Assert.Equal((streak, vip), (game.IsShown("win_streak_button"), game.IsShown("vip_event_button")));
        Assert.True(game.IsShown("star_chest_button"));
        Assert.DoesNotContain(["key_event_button", "treasure_hunt_button", "daily_gift_button", "star_league_button"], game.IsShown);
    }

    [Fact]
    public void The_servers_calendar_brings_its_buttons_and_the_rank_follows_the_score()
    {
        using var server = new TestServer(withSamples: true);
        using var game = StartOnMap(15, save => save.Name("Robin"), server.NewDevice(1));
        game.WaitForShown("star_league_button", 60);
        game.WaitForShown("special_shop_button");
        // The button's text is filled in after the button appears, so the test waits for its
        // ending before reading the rank.
        game.WaitUntil(() => game.TextOf("star_league_button/button_text").EndsWith('m'));
        Assert.NotEqual("#1", game.TextOf("star_league_button/rank"));

        // The rank was not #1 before, so the later #1 can only follow from this large addition.
        Assert.True(LeagueEvent.Get(LeagueEvent.T_STAR_LEAGUE).AddAmount(100_000));

        game.WaitUntil(() => game.TextOf("star_league_button/rank") == "#1", 60);
        game.WaitForShown("league_avatar");
    }

    [Fact]
    public void At_midnight_the_daily_button_takes_the_new_days_goal()
    {
        using var game = StartOnMap(30);
        var icon = Hud.daily_event_button.Node.Require<Image>("icon");
        // Kept now because the same Image component receives another sprite at midnight.
        var yesterdays = icon.Sprite;
        PlayerData.SetDailyEventScore(DailyEvent.Get().GetMaxCounts()[1]);
        // The score was set behind the button's back, so it must be synced before the bar and
        // notification reflect it.
        Hud.daily_event_button.Sync(0);
        Assert.Equal(0.3f, Hud.daily_event_button.Node.GetInChildren<ProgressBar>().Value, tolerance: 0.001f);
        Assert.True(game.IsShown("daily_event_button/notify"));

        // Leaves three seconds of the day, enough to read the countdown; the four-second wait
        // below then crosses midnight.
        game.MoveClock(TimeSpan.FromSeconds(DailyEvent.Get().GetSecondsLeft() - 3));
        game.Step();
        Assert.Matches(@"^0m \ds$", game.TextOf("daily_event_button/button_text"));
        game.Wait(4);

        Assert.NotEqual(yesterdays, icon.Sprite);
        Assert.False(game.IsShown("daily_event_button/notify"));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("4,x", "4")]
    [InlineData("0,7,8,9", "7 8")]
    public void Only_medals_that_were_won_are_shown(string stored, string shown)
    {
        using var game = StartOnMap(3, save => save.Set(Keys.Get().medals_key, stored));

        Assert.Equal(shown, string.Join(' ', game.FindAll("medals_parent/text").Select(text => text.Get<Label>().Text)));
    }

    [Fact]
    public void The_switched_off_gift_buttons_work_when_shown_and_the_map_hides_the_daily_one_again()
    {
        using var game = StartOnMap(5, save => save.UnlimitedLives(30));
        Hud.daily_gift_button.SetActive(true);
        game.WaitForShown("daily_gift_button/notify");
        game.Click("daily_gift_button");
        game.Click("daily_gift_panel/claim_button");
        game.TakeGift();
        game.WaitForHidden("daily_gift_button/notify");

        game.ReturnToMap();
        game.WaitForQuietMap();
        Assert.DoesNotContain(["daily_gift_button", "reward_video_button"], game.IsShown);

        int before = Goods();
        // The button is hidden at this point, so its handler is called directly.
        Hud.OnClickRewardVideo();
        game.TakeGift();
        game.WaitUntil(() => Goods() > before);

        // Adds coins and all booster counts, so the check holds whichever of these the gift
        // contains.
        static int Goods() => PlayerData.GetCoins()
            + Enumerable.Range(0, 3).Sum(i => PlayerData.GetPreGameBoosterCount(i) + PlayerData.GetBottomBoosterCount(i));
    }
}
