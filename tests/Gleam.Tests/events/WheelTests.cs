/*
 * Plays the wheel event through its panel and checks what a spin, a coupon, a video or the bundle
 * pays. The tests write the saved counters before the game starts, because these decide what the
 * next spin gives: with no spin made it is a coupon, with one made it is 30 minutes. Several tests
 * then close or kill the game at a chosen second and compare the totals afterwards, so that a
 * prize lost or paid twice shows.
 */
using static Gleam.Tests.EventPlay;

namespace Gleam.Tests;

public sealed class WheelTests
{
    [Theory]
    [InlineData(0, 0, 220, 120, 1)]
    [InlineData(1, 0, 440, 240, 3)]
    [InlineData(2, 0, 880, 640, 5)]
    [InlineData(3, 3, 309, 240, 1)]
    public void The_bundle_follows_the_window_and_its_coupons(int lastWindow, int coupons, int coins, int minutes, int boosters)
    {
        using var game = StartEvents(save: save => save.Set("wheelevid", lastWindow));
        WheelEvent.Sync();
        // The coupons are added after Sync, so they belong to the window whose bundle is about to
        // be bought.
        for (int i = 0; i < coupons; i++) WheelEvent.AddCoupon();
        game.Open(WheelPanel.instance);

        game.Click("buy_button");
        game.Click("store_confirm_button");
        // The purchase does not finish with the press, so the test waits for the window to record
        // it before reading the wallet.
        game.WaitUntil(WheelEvent.window.IsPurchased);
        Assert.Equal((coins, minutes, boosters), (PlayerData.GetCoins(), UnlimitedMinutes, PlayerData.GetBottomBoosterCount(2)));
    }

    [Fact]
    public void A_fourth_coupon_is_never_drawn()
    {
        using var game = StartEvents(save: save => save.Set("wheelevcoup", 3));
        // With three coupons already held, 300 draws must produce exactly the sectors 0 to 6. An
        // extra sector fails the comparison, and so does one of the seven that never comes up.
        Assert.Equal(Enumerable.Range(0, 7), Enumerable.Range(0, 300).Select(_ => WheelEvent.DrawSector()).Distinct().Order());
    }

    [Fact]
    public void A_window_that_ends_in_mid_spin_allows_no_second_spin_and_pays_what_the_wheel_showed()
    {
        using var game = StartEvents(save: save => save.Set("wheeleventspins", 1).Set("wheelevcoup", 2));
        // A video has to be ready first; otherwise the press on the video button in mid spin would
        // prove nothing.
        game.WaitUntil(() => SDKManager.Get().HasRewardVideo(true), 60);
        // This leaves the window 3 seconds of its day, so the 4 second wait below crosses its end
        // while the wheel is still turning.
        ManagedPrefs.SetInt("wheelevstmp", TimeParser.GetTimeStamp() - TimeParser.DAY + 3);
        game.Open(WheelPanel.instance);
        game.Click("spin_button");
        game.Wait(4);
        // The answer is not needed. The call makes the event look at its expired window while the
        // spin is running.
        WheelEvent.IsActive();
        game.Click("video_button");
        game.Click("exit_button");
        game.Click("buy_button");

        game.WaitUntil(() => OpenPopup == GiftCollectPanel.instance);
        // Sectors are 45 degrees wide, so the wheel has to rest at 225 degrees. Repeat brings the
        // full turns of the spin back into one circle.
        Assert.Equal(5 * 45, Mathf.Repeat(game.Find("wheel_panel/spin")!.LocalRotation, 360), 0.1f);
        game.TakeGift();
        // The spin counter went from 1 to 2, so none of the presses in mid spin started another.
        // The coupon display has gone back from 2 to 0.
        Assert.Equal((50, "0/3", 2), (UnlimitedMinutes, game.TextOf("coupon_text"), ManagedPrefs.GetInt("wheeleventspins")));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    public void A_spin_is_paid_once_when_the_game_closes_before_its_prize_lands(float seconds)
    {
        using var game = StartEvents(save: save => save.Set("wheeleventspins", 1));
        game.Open(WheelPanel.instance);
        game.Click("spin_button");
        game.Wait(seconds);
        game.Restart();
        // The first restart may settle the open spin; the second would expose a prize that is
        // settled again.
        game.Restart();

        Assert.Equal((30, false), (UnlimitedMinutes, WheelEvent.HaveFreeSpin()));
    }

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(9, 0, 1)]
    [InlineData(1, 1, 0)]
    [InlineData(9, 1, 0)]
    public void A_spin_is_paid_once_when_the_game_is_killed_before_its_prize_lands(float seconds, int spins, int coupons)
    {
        // Starting on the map lets a killed game run its real start-up, which is where an owed
        // prize is paid.
        using var game = MapDriving.StartOnMap(10, save => save.Set("wheeleventspins", spins));
        game.Click("wheel_button");
        game.Click("spin_button");
        game.Wait(seconds);
        game.Kill();
        game.WaitPastSplash();
        game.Kill();
        game.WaitPastSplash();

        // One formula serves both prizes: a coupon means 0 minutes and a free spin, and no coupon
        // means 30 minutes and no free spin.
        Assert.Equal((30 * (1 - coupons), coupons, coupons == 1), (UnlimitedMinutes, WheelEvent.GetCouponCount(), WheelEvent.HaveFreeSpin()));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(9)]
    public void The_coupons_extra_spin_waits_for_a_later_visit(float seconds)
    {
        using var game = StartEvents();
        game.Open(WheelPanel.instance);
        game.Click("spin_button");
        game.Wait(seconds);
        game.Restart();

        // The free spin that comes with the coupon must still be there after the restart, and
        // using it once exhausts it.
        Assert.Equal((1, true), (WheelEvent.GetCouponCount(), WheelEvent.HaveFreeSpin()));
        WheelEvent.UseFreeSpin();
        Assert.False(WheelEvent.HaveFreeSpin());
    }

    [Fact]
    public void A_video_buys_one_spin_and_the_third_spin_opens_a_gift()
    {
        using var game = StartEvents(save: save => save
            .Set("wheeleventspins", 1).Set("wheelevstmp", save.Now).Set("wheelevsstmp", save.Now).Set("wheelevtierprog", 2));
        game.Open(WheelPanel.instance);
        game.Click("video_button", 60);
        game.TakeGift();
        game.TakeGift();
        Assert.Equal((30, 10, WheelPanel.instance), (UnlimitedMinutes, PlayerData.GetCoins(), OpenPopup));

        game.WaitUntil(() => SDKManager.Get().HasRewardVideo(true), 120);
        game.Wait(3);
        // A video is available by now, so only the waiting time can be holding the button back.
        // Moving the clock 450 seconds ends it.
        Assert.False(game.CanClick("video_button"));
        game.MoveClock(TimeSpan.FromSeconds(450));
        game.WaitForTarget("video_button", 3);
    }
}
