/*
 * Opens the daily gift, piggy bank and keys panels directly and plays them through button presses,
 * because no path inside the game leads to them. Each test starts its own game with StartEvents,
 * moves the clock or adds progress to reach a state, and then checks the coins, boosters and popup
 * that result. Totals carry over from step to step within a test, so the order of its steps
 * matters.
 */
using static Gleam.Tests.EventPlay;

namespace Gleam.Tests;

/// <summary>The daily gift, the piggy bank and the keys event, which nothing in the game opens.</summary>
public sealed class SwitchedOffEventTests
{
    [Fact]
    public void The_daily_gift_pays_five_days_the_last_with_a_booster_and_a_missed_day_starts_it_over()
    {
        using var game = StartEvents();
        // Six days cover the five gifts and the wrap: day 5 gives 5 % 5 + 1 = 1, so the first item
        // is marked again.
        for (int day = 0; day < 6; day++)
        {
            int coins = PlayerData.GetCoins();
            game.Open(DailyGiftPanel.instance);
            Assert.Equal("Today", game.TextOf($"item{day % 5 + 1}/text_day"));
            game.Click("claim_button");
            game.TakeGift();
            // One booster in total on the fifth day also proves that the four days before it gave
            // none.
            if (day == 4) Assert.Equal((coins + 20, 1), (PlayerData.GetCoins(), CountBoosters()));

            // A second visit on the same day must close on the button without opening another
            // gift.
            game.Open(DailyGiftPanel.instance);
            game.Click("claim_button");
            Assert.Null(OpenPopup);
            game.MoveClock(TimeSpan.FromDays(1));
        }

        // The loop has already moved to the next day, so this step skips one. Had it been claimed
        // in time, the following item would have been item2; the gap sends the player back to
        // item1.
        game.MoveClock(TimeSpan.FromDays(1));
        game.Open(DailyGiftPanel.instance);
        Assert.Equal("Today", game.TextOf("item1/text_day"));

        static int CountBoosters() =>
            Enumerable.Range(0, 3).Sum(i => PlayerData.GetBottomBoosterCount(i) + PlayerData.GetPreGameBoosterCount(i));
    }

    [Fact]
    public void The_piggy_bank_is_broken_for_free_and_then_by_two_purchases()
    {
        using var game = StartEvents();
        PiggyEvent.Sync();
        FillAndOpen(50);
        game.Click("free_button");
        game.TakeGift();
        // The coin totals in this test run on: 15 from the free break, 715 after the first
        // purchase and 1515 after the second, so the purchases add 700 and 800.
        Assert.Equal((15, null), (PlayerData.GetCoins(), OpenPopup));

        FillAndOpen(104);
        Buy();
        Assert.Equal((715, true, null), (PlayerData.GetCoins(), TimedBoosters.IsActive(TimedBoosters.T_BOOST_3), OpenPopup));

        FillAndOpen(104);
        Buy();
        Assert.Equal((1515, 120), (PlayerData.GetCoins(), UnlimitedMinutes));
        game.Click("finish_button");

        void FillAndOpen(int progress)
        {
            PiggyEvent.AddProgress(progress);
            game.Open(PiggyBankPanel.instance);
        }

        void Buy()
        {
            game.Click("buy_button");
            game.Click("store_confirm_button");
            game.Wait(2);
        }
    }

    [Fact]
    public void A_full_piggy_bank_gives_one_last_chance_that_takes_two_presses_to_refuse()
    {
        using var game = StartEvents();
        var panel = PiggyBankPanel.instance;
        PiggyEvent.AddProgress(104);
        // The offer appears 1800 seconds after the bank was filled: at 1799 it is still held back,
        // and one second more releases it.
        game.MoveClock(TimeSpan.FromSeconds(1799));
        Assert.False(panel.CanShowPanelPopUp(false));
        game.MoveClock(TimeSpan.FromSeconds(1));
        Assert.True(panel.CanShowPanelPopUp(false));

        game.Open(panel);
        game.Click("exit_button");
        // The first press on exit leaves the panel open. The second closes it and also uses up the
        // offer, so it cannot show again.
        Assert.Same(panel, OpenPopup);
        game.Click("exit_button");
        Assert.Equal((null, false), (OpenPopup, panel.CanShowPanelPopUp(false)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Three_keys_two_of_them_after_an_advert_pay_a_gift_and_deal_five(bool closesDuringGift)
    {
        using var game = StartEvents();
        game.Open(KeysEventPanel.instance);
        game.Click($"card{Hidden(KeyCard.HiddenBlank)[0]}");
        // The hidden keys are collected once, before the loop, so turning cards over does not
        // change which ones are visited.
        foreach (var (found, card) in Hidden(KeyCard.HiddenKey).Index())
        {
            game.Wait(1.5f);
            game.Click($"card{card}", 120);
            // The first key turns over at once. The later ones are still face down right after the
            // press and turn only when the advert is done, hence the wait.
            Assert.Equal(found == 0, KeyEvent.IsTurned(card));
            game.WaitUntil(() => KeyEvent.IsTurned(card));
        }

        if (closesDuringGift)
        {
            // Closing while the gift is on screen must neither lose it nor pay it twice: both
            // branches expect 25 coins and a new deal with five keys.
            game.WaitUntil(() => OpenPopup == GiftCollectPanel.instance);
            game.Restart();
            game.Open(KeysEventPanel.instance);
        }
        else
        {
            game.TakeGift();
        }
        Assert.Equal((25, 5, "Find 5 hidden Keys"),
            (PlayerData.GetCoins(), Hidden(KeyCard.HiddenKey).Length, game.TextOf("find_keys_text")));

        static int[] Hidden(KeyCard kind) =>
            [.. Enumerable.Range(0, KeyEvent.CARD_COUNT).Where(card => KeyEvent.GetCardState(card) == kind)];
    }
}
