/*
 * Covers the coin promotion on the map, the banner that sells from two other windows, and the
 * remove-ads popup. Tests choose a tier by writing a window's id, and for the map promotion also
 * its start stamp, into the save. They then buy through the panels and compare the displayed
 * prices with what PlayerData holds afterwards. Popup timing is tested by moving the game's clock,
 * so no real minutes pass.
 */
using static Gleam.Harness.MapDriving;
using static Gleam.Tests.Shopping;

namespace Gleam.Tests;

public sealed class PromotionTests
{
    [Fact]
    public void The_map_opens_the_promotion_by_itself_once_in_twenty_minutes()
    {
        using var game = GameDriver.Start(save: save => save.LevelsCompleted(26).NothingDueOnMap(26));
        game.WaitUntil(() => ShownPopup == IAPPromotionPanel.instance);
        game.WaitForQuietMap();

        game.MoveClock(TimeSpan.FromMinutes(19));
        game.ReturnToMap();
        Assert.False(game.TryWaitUntil(() => ShownPopup is not null, 5));
        // Opening the promotion by hand must not restart the wait, or the popup expected one
        // minute later would stay away.
        game.Click("iap_promotion_button");
        game.Click("iap_promotion_panel/exit_button");

        game.MoveClock(TimeSpan.FromMinutes(1));
        // Twenty minutes have now passed (19 + 1), yet the panel still refuses. The map has to be
        // entered again before it opens by itself.
        Assert.False(IAPPromotionPanel.instance.CanShowPanelPopUp(check: true));
        game.ReturnToMap();
        game.WaitUntil(() => ShownPopup == IAPPromotionPanel.instance);
    }

    [Theory]
    [InlineData(0, "5.9", "8.9", 500, 120, 1)]
    [InlineData(9, "49.9", "79.9", 4000, 1440, 12)]
    public void Two_purchases_end_the_promotion(int tier, string price, string oldPrice, int coins, int minutes, int boosters)
    {
        using var game = StartOnMap(26, save => save.Set("iapev1stmp", save.Now).Set("iapev1id", tier));
        // The window stays open with the same prices after the first purchase, and the second one
        // closes it.
        foreach (string progress in (string[])["1/2", "2/2"])
        {
            game.Click("iap_promotion_button");
            Assert.Equal((price, oldPrice), (game.TextOf("buy_text"), game.TextOf("old_price")));
            Assert.Equal(progress, game.TextOf("iap_promotion_panel/progress_text"));
            game.Purchase("iap_promotion_panel/buy_button");
            game.ClaimReceipt();
        }

        // Both purchases pay in full: tier 9 ends at 8000 coins, 2880 minutes and 24 boosters.
        Assert.Equal((2 * coins, 2 * minutes), (PlayerData.GetCoins(), MinutesOfUnlimitedLives));
        Assert.Equal(2 * boosters, PlayerData.GetBottomBoosterCount(1));
        game.WaitForHidden("iap_promotion_button");
    }

    [Fact]
    public void The_promotion_can_be_bought_after_the_store_sold_something_else()
    {
        // The store answers the promotion's purchase with item1, which is worth 150 coins.
        var store = new ScriptedStore { Sells = "item1" };
        using var game = StartOnMap(26, device: store.NewDevice());
        game.Click("iap_promotion_button");
        game.Click("iap_promotion_panel/buy_button");
        game.ClaimReceipt();

        // With null the store sells what it is asked for. The promotion panel is still open for a
        // second try, and its 500 coins bring the total to 650.
        store.Sells = null;
        game.Click("iap_promotion_panel/buy_button");
        game.ClaimReceipt();
        Assert.Equal((650, null), (PlayerData.GetCoins(), ShownPopup));
    }

    [Theory]
    [InlineData(IAPPromotionBanner.TYPE.LIVES, 1, "4.9", "500 Coins + 4H Unlimited Lives")]
    [InlineData(IAPPromotionBanner.TYPE.MOVES, 2, "9.9", "1000 Coins + 20 Moves + 2H Lives")]
    public void The_banner_sells_by_the_tier_of_its_own_window(IAPPromotionBanner.TYPE type, int tier, string price, string goods)
    {
        string key = type == IAPPromotionBanner.TYPE.LIVES ? "iapev3id" : "iapev2id";
        // Both windows start at tier 4 and the tested one is then overwritten, so a banner that
        // read the other window's id would show the wrong goods and price.
        using var game = GameDriver.StartPanels(save: save => save.Set("iapev2id", 4).Set("iapev3id", 4).Set(key, tier));
        IAPPromotionBanner.instance.promotion_type = type;
        IAPPromotionBanner.instance.Show();

        game.WaitForText(goods);
        Assert.Equal(price, game.TextOf("buy_text"));
    }

    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    public void Remove_ads_can_be_waved_off_for_one_run_from_level_thirty(int completed, bool canOptOut)
    {
        using var game = GameDriver.StartPanels(save: save => save.LevelsCompleted(completed));
        PanelBase.AddAndPop(RemoveAdsPanel.instance);
        game.Wait(0.5f);
        // At 29 levels the toggle must not be clickable. If it were, this click would opt out and
        // the next assertion would fail.
        if (game.CanClick("toggle")) game.Click("toggle");
        Assert.Equal(!canOptOut, RemoveAdsPanel.instance.CanShowPanelPopUp());

        // The choice lasts as long as the running game, so a restart makes the popup due again.
        game.Restart();
        Assert.True(RemoveAdsPanel.instance.CanShowPanelPopUp());
    }
}
