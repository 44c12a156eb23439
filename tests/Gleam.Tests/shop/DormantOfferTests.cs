/*
 * Drives the unlimited lives offer and the last-chance offer through the map's interface. Apart
 * from the first test, which stores no start and expects no offer, the tests write a window's
 * start stamp into the save before the game begins, with a tier where it matters. They then click
 * through the panels and compare PlayerData, the booster stamps and the popup on top.
 * StartOnLastChance prepares the second offer and returns once its panel has opened by itself.
 */
using static Gleam.Harness.MapDriving;
using static Gleam.Tests.Shopping;

namespace Gleam.Tests;

/// <summary>The two offers whose windows never start by themselves; a stored start wakes them.</summary>
public sealed class DormantOfferTests
{
    [Fact]
    public void Neither_starts_for_a_player_who_would_qualify()
    {
        using var game = StartOnMap(45, save => save.Lives(0));
        game.Click("iap_promotion_button");
        // With the promotion on top, the last-chance panel has not taken the popup's place.
        Assert.Same(IAPPromotionPanel.instance, ShownPopup);
        Assert.False(game.IsShown("lives_offer_event_button") || UnlimitedLivesSyncEvent.IsActive());
    }

    [Theory]
    [InlineData(0, 490, "1360", 12)]
    [InlineData(3, 1390, "4080", 36)]
    public void Unlimited_lives_wait_while_the_player_buys_the_missing_coins(int tier, int price, string oldPrice, int hours)
    {
        // One coin short of the price, so the first press on buy leads to the shop instead of a
        // sale.
        using var game = StartOnMap(30, save => save.Coins(price - 1).Set("unlivesystmp", save.Now).Set("unlivesyid", tier));
        game.Click("lives_offer_event_button");
        Assert.Equal(oldPrice, game.TextOf("old_price"));
        game.Click("big_offer_panel/buy_button");
        game.Click("iap_panel_2/exit_button");
        Assert.Same(BigOfferPanel.instance, ShownPopup);

        // For the first row 489 + 491 makes 980, twice the price. A double click that bought twice
        // would leave 0 coins instead of 490.
        PlayerData.AddCoins(price + 1, iap: true);
        game.DoubleClick("big_offer_panel/buy_button");
        Assert.Equal((price, hours * 60, null), (PlayerData.GetCoins(), MinutesOfUnlimitedLives, ShownPopup));
        game.WaitForHidden("lives_offer_event_button");
    }

    [Fact]
    public void Declining_unlimited_lives_at_a_levels_start_leads_to_the_out_of_lives_popup()
    {
        // With no lives left, the running offer comes up before the out-of-lives popup does.
        using var game = StartOnMap(30, save => save.Lives(0).Set("unlivesystmp", save.Now));
        game.Click("play_button");
        game.Click(LevelFlowDriving.PlayButton);
        game.Click("big_offer_panel/exit_button");
        Assert.Same(OutOfLivesPanel.instance, ShownPopup);
    }

    [Fact]
    public void The_video_bonus_is_given_once()
    {
        using var game = StartOnMap(30, save => save.Set("unlivesystmp", save.Now));
        game.WaitUntil(() => SDKManager.Get().HasRewardVideo(no_floor: true));
        game.Click("lives_offer_event_button");
        game.Click("big_offer_panel/video_button");
        game.WaitUntil(() => MinutesOfUnlimitedLives == 10);

        game.Click("big_offer_panel/exit_button");
        // Another video has to be ready first, otherwise the missing button could just mean that
        // there is none to show.
        game.WaitUntil(() => SDKManager.Get().HasRewardVideo(no_floor: true), 120);
        game.Click("lives_offer_event_button");
        Assert.False(game.IsShown("big_offer_panel/video_button"));
    }

    [Fact]
    public void The_paid_steps_sell_in_any_order_and_the_free_one_waits_for_its_lock()
    {
        using var game = StartOnLastChance(tier: 2);
        game.WaitForTarget("buy_button1");
        Assert.Equal(("Locked", "4.9"), (game.TextOf("buy_button2/claim_text"), game.TextOf("buy_button2/price_text")));
        // The free step is still locked, so this press must neither give the booster nor mark step
        // 3 as purchased.
        game.Click("free_button");
        Assert.Equal((0, false), (PlayerData.GetBottomBoosterCount(2), ExclusiveOfferEvent.DidPurchase(3)));

        // The second step is bought before the first to show that their order is free.
        game.Purchase("buy_button2");
        Assert.Equal((240, 120), (MinutesOfUnlimitedLives, MinutesUntil(TimedBoosters.GetStamp(TimedBoosters.T_BOOST_2))));

        game.Purchase("buy_button1");
        Assert.Equal((1200, 120), (PlayerData.GetCoins(), MinutesUntil(TimedBoosters.GetStamp(TimedBoosters.T_MOVES))));

        // Both paid steps have opened the lock. Three boosters, not six, show that the double
        // click claimed once.
        game.DoubleClick("free_button");
        game.Click("finish_button");
        game.WaitForQuietMap();
        Assert.Equal((1200, 3, 0), (PlayerData.GetCoins(), PlayerData.GetBottomBoosterCount(2), PlayerData.GetPreGameBoosterCount(2)));
    }

    [Fact]
    public void The_last_chance_takes_two_presses_to_refuse_and_does_not_return()
    {
        using var game = StartOnLastChance(tier: 0);
        Assert.Equal("600", game.TextOf("center_bg1/coin_text"));
        // The back key leaves the offer open, as its exit button can still be clicked afterwards.
        // The first exit brings up the last-chance text and the second closes the panel.
        game.Back();
        game.Click("exclusive_offer_panel/exit_button");
        game.WaitForText("Last chance!");
        Assert.True(ExclusiveOfferEvent.CanShowLastClaim());

        game.Click("exclusive_offer_panel/exit_button");
        Assert.Equal((null, false), (ShownPopup, ExclusiveOfferPanel.instance.CanShowPanelPopUp(false)));
    }

    private static GameDriver StartOnLastChance(int tier)
    {
        // A start 40 minutes in the past puts the offer in its last-chance stage. The caller
        // disposes the returned game.
        var game = GameDriver.Start(save: save => save.LevelsCompleted(26).NothingDueOnMap(26)
            .Set("exciapevstmp", save.Now - 40 * TimeParser.MINUTE).Set("exciapevid", tier));
        game.WaitUntil(() => ShownPopup == ExclusiveOfferPanel.instance);
        return game;
    }
}
