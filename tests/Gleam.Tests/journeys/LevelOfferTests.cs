/*
 * Checks the purchases offered when a player runs out of moves or lives, loses a level or has
 * watched an interstitial, and where each purchase, refusal or failure leads. The tests drive the
 * shop by clicks: a buy button opens the store, which is confirmed or cancelled, and a confirmed
 * purchase pays out once its receipt is claimed. Most then compare the popup on top with the
 * balances in PlayerData. Time limits are tested by moving the game's clock instead of waiting.
 */
using static Gleam.Harness.MapDriving;
using static Gleam.Tests.Shopping;

namespace Gleam.Tests;

/// <summary>The shop and its offers where a player meets them around a level.</summary>
public sealed class LevelOfferTests
{
    private const string DontGiveUp = "dont_give_up_offer_panel";

    [Fact]
    public void The_banner_resumes_the_level_with_fifteen_moves()
    {
        using var game = StartOnMap(22);
        game.StartLevelFromMap(23);
        game.RunOutOfMoves();
        game.WaitForText("500 Coins + 15 Moves + 1H Lives");

        game.Purchase("iap_promotion_banner/buy_button");
        game.ClaimReceipt();
        game.Wait(3);
        // Null means that no popup is left over the board, so play can go on at once with the 15
        // moves.
        Assert.Equal((15, null, 500), (QX_Game.instance.MovesLeft, ShownPopup, PlayerData.GetCoins()));

        // Running out again brings the banner back, now with "2/2".
        game.RunOutOfMoves();
        game.WaitForText("2/2");
    }

    [Fact]
    public void The_lives_banner_leads_back_to_the_level_that_could_not_be_started()
    {
        using var game = OutOfLivesAtAStart();
        game.Purchase("iap_promotion_banner/buy_button");
        game.ClaimReceipt();
        game.Wait(1);
        // The player had pressed Play without lives, so the purchase returns to that start popup,
        // now with 240 minutes, or four hours, of unlimited lives.
        Assert.Equal((LevelStartPanel.instance, 240), (ShownPopup, MinutesOfUnlimitedLives));
    }

    [Fact]
    public void A_failed_lives_banner_purchase_brings_its_popup_back_unless_a_life_came_back_meanwhile()
    {
        using var game = OutOfLivesAtAStart();
        game.Click("iap_promotion_banner/buy_button");
        game.Click("store_cancel_button");
        game.Click("iap_error_panel/close_button");
        game.Wait(1);
        Assert.Same(OutOfLivesPanel.instance, ShownPopup);

        game.Click("iap_promotion_banner/buy_button");
        // The clock moves while the store is open, so a life comes back between the purchase and
        // its failure. The closing error must then lead to the start popup, as the level can be
        // started again.
        game.MoveClock(TimeSpan.FromMinutes(21));
        game.Click("store_cancel_button");
        game.Click("iap_error_panel/close_button");
        game.Wait(1);
        Assert.Same(LevelStartPanel.instance, ShownPopup);
    }

    [Fact]
    public void Coins_from_the_shop_popup_pay_for_playing_on()
    {
        using var game = StartOnMap(22, save => save.Set("free_moves", 1).Set("iapev2stmp", save.Now).Set("iapev2pur", 2));
        game.StartLevelFromMap(23);
        game.RunOutOfMoves();
        game.Click("out_of_moves_panel/okay_button");
        game.Wait(1);
        // Each step of the failed purchase is clicked twice, and the way back to the out of moves
        // popup must survive it.
        game.DoubleClick("iap_panel/bundle1/buy_button");
        game.DoubleClick("store_cancel_button");
        game.DoubleClick("iap_error_panel/close_button");

        game.Click("out_of_moves_panel/okay_button");
        game.Wait(1);
        game.Purchase("iap_panel/bundle1/buy_button");
        game.ClaimReceipt();

        // The shop's coins do not continue the level by themselves; the player presses the button
        // again, which gives five moves and leaves 100 coins.
        game.Click("out_of_moves_panel/okay_button");
        Assert.Equal((100, 5), (PlayerData.GetCoins(), QX_Game.instance.MovesLeft));
    }

    [Fact]
    public void Dont_give_up_follows_a_loss_once_in_twenty_minutes_or_right_after_a_purchase()
    {
        using var game = StartOnMap(40, save => save.NoAds());
        game.StartLevelFromMap(41);
        game.LoseLevel();
        string[] texts = ["coin_text", "low_coin_text", "lives_text", "price_text"];
        Assert.Equal(["2200", "2000", "10 Hours", "19.9"], texts.Select(text => game.TextOf($"{DontGiveUp}/{text}")));
        game.Click($"{DontGiveUp}/exit_button");
        Assert.Equal((false, LevelStartPanel.instance), (game.IsShown(DontGiveUp), ShownPopup));

        // No time has been moved since the first offer, so this loss goes straight to the start
        // popup.
        LoseAgain();
        Assert.False(game.IsShown(DontGiveUp));

        game.MoveClock(TimeSpan.FromMinutes(20));
        LoseAgain();
        game.Purchase($"{DontGiveUp}/buy_button");
        game.ClaimReceipt();
        // The 600 minutes are the "10 Hours" the panel promised.
        Assert.Equal((600, 1, 0), (MinutesOfUnlimitedLives, PlayerData.GetBottomBoosterCount(0), IAPPanel.highest_bought.Value));

        // The purchase lifts the twenty minute pause: the offer is back on the very next loss, at
        // the same price.
        LoseAgain();
        Assert.Equal("19.9", game.TextOf($"{DontGiveUp}/price_text"));

        void LoseAgain()
        {
            // Needs the start popup on top, which is where each loss and each closed or bought
            // offer leaves the player.
            game.PressPlay();
            game.LoseLevel();
        }
    }

    /// <summary>
    /// Level 45 of 45 completed is a replay and gets no offer. Levels 44, 51 and 53 are new and do,
    /// but after 601 seconds, just over ten minutes, only 53 gets it again.
    /// </summary>
    [Theory]
    [InlineData(39, 40, false, false)]
    [InlineData(45, 45, false, false)]
    [InlineData(40, 44, true, false)]
    [InlineData(49, 51, true, false)]
    [InlineData(49, 53, true, true)]
    public void Dont_give_up_is_for_new_levels_and_returns_sooner_on_late_hard_ones(int completed, int level, bool shows, bool soon)
    {
        using var game = GameDriver.StartPanels(save: save => save.LevelsCompleted(completed));
        LevelStartPanel.instance.SetRestartLevel(level);
        PanelBase.AddAndPop(LevelStartPanel.instance);
        Assert.Equal(shows, IsOffered());

        game.MoveClock(TimeSpan.FromSeconds(601));
        Assert.Equal(soon, IsOffered());

        bool IsOffered()
        {
            // Hiding the panel first makes the result depend on this TryShow alone, not on a panel
            // left open by the call before.
            DontGiveUpOfferPanel.instance.Node.SetActive(false);
            DontGiveUpOfferPanel.instance.TryShow();
            return game.IsShown(DontGiveUp);
        }
    }

    [Fact]
    public void Remove_ads_follows_the_second_and_seventh_interstitial_and_its_receipt_lets_the_flow_go_on()
    {
        using var game = StartOnMap(40);
        PlayerData.SetRateUsLevel(100);
        int continued = 0;
        for (int count = 1; count <= 7; count++)
        {
            // One second more than the gap makes every round due for an interstitial.
            game.Wait(SDKManager.Get().interstital_gap + 1);
            LevelStartPanel.TryShowInterstitial(() => continued++);
            // The flow either goes on at once or stops at a popup. In round 2 the exit button lets
            // it go on, or the count could not reach 3 in the next round.
            game.WaitUntil(() => continued == count || ShownPopup is not null);
            Assert.Equal(count is 2 or 7, ShownPopup == RemoveAdsPanel.instance);
            if (count == 2) game.Click("remove_ads_panel/exit_button");
        }

        game.Purchase("remove_ads_panel/buy_button");
        // Buying alone does not resume the flow: the seventh callback comes only when the receipt
        // is claimed.
        Assert.Equal(6, continued);
        game.ClaimReceipt();
        Assert.Equal(7, continued);
    }

    /// <summary>A player without lives who has pressed Play on the level start popup, so that the lives offer shows.</summary>
    private static GameDriver OutOfLivesAtAStart()
    {
        // The caller owns the returned driver and must dispose it.
        var game = StartOnMap(22, save => save.Lives(0));
        game.Click("play_button");
        game.Click(LevelFlowDriving.PlayButton);
        return game;
    }
}
