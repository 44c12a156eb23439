/*
 * Checks the rules of the events that run on the device: experience levels, daily gifts, treasure
 * hunts, timed offers, the shop and the VIP track. The tests call the event objects directly or
 * drive their panels through clicks, and move the clock to one second either side of a limit.
 * Storage keys set before the start give the state left by earlier play.
 */
using static Gleam.Tests.EventPlay;

namespace Gleam.Tests;

public sealed class EventRuleTests
{
    /// <summary>
    /// The count starts at 1 and rolls over once it passes a level's size: 143 gained reads 144 on
    /// level 1, and one more reads 1 on level 2.
    /// </summary>
    [Theory]
    [InlineData(143, 1, 144)]
    [InlineData(144, 2, 1)]
    [InlineData(1000, 5, 1)]
    [InlineData(2344 + 675 + 9, 9, 9)]
    public void XP_rolls_over_and_leaves_one_claim_for_each_level(int gained, int level, int rest)
    {
        using var game = StartEvents();
        var xp = XPEvent.Get();
        Assert.Equal(level > 1, xp.AddXP(gained));

        int claims = 0;
        // SetClaimed uses up one claim per call, so the loop counts them: reaching level 5 leaves
        // 4.
        for (; xp.CanClaim(); claims++) xp.SetClaimed();
        Assert.Equal((level, rest, level - 1), (xp.GetXPLevel(), xp.GetXP(), claims));
    }

    /// <summary>
    /// A score fills its stage's quarter in proportion: 5350 is halfway from 3100 to 7600, so 0.5 +
    /// 0.125 = 0.625. The smallest score still shows 0.1, and scores beyond the last gift stay at
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0.1f)]
    [InlineData(5350, 0.625f)]
    [InlineData(20000, 1)]
    public void Each_daily_gift_takes_a_quarter_of_the_bar(int score, float fill) =>
        Assert.Equal(fill, DailyEventPanel.GetFill(score, [0, 1200, 3100, 7600, 16400]), 3);

    [Fact]
    public void A_hunt_starts_once_on_a_level_and_only_after_the_rest()
    {
        using var game = StartEvents();
        var hunt = TreasureHuntEvent.Get();
        Assert.Equal((false, true), (hunt.TryStartEvent(10), hunt.TryStartEvent(9)));
        // Claiming the last chest ends the hunt and begins the rest, which must last longer than 8
        // hours: at exactly 8 it still blocks a start.
        foreach (int level in hunt.GetChestLevels()) hunt.Claim(level);
        Assert.False(hunt.IsRunning());

        game.MoveClock(TimeSpan.FromHours(8));
        Assert.False(hunt.CanStart(23));
        game.MoveClock(TimeSpan.FromSeconds(1));
        Assert.Equal((false, true), (hunt.TryStartEvent(9), hunt.TryStartEvent(23)));
        Assert.Equal([34, 48, 62], hunt.GetChestLevels());

        // With 31 completed, level 32 is next and the chest at 34 is two levels away, so it is
        // near for a distance of 2 but not 1.
        PlayerData.SetMaxLevelCompleted(31);
        Assert.Equal((false, true), (hunt.IsNearClaim(1), hunt.IsNearClaim(2)));
    }

    [Fact]
    public void An_offer_window_closes_after_two_purchases_and_restarts_with_the_other_tier()
    {
        using var game = StartEvents();
        var window = IAPEvent.Get(IAPEvent.LIVES_OFFER);
        Assert.Equal((true, 1), (window.IsActive(), window.GetEventId()));
        window.OnPurchase();
        window.OnPurchase();
        // The purchases count for this window only; the moves offer stays open.
        Assert.Equal((false, true), (window.IsActive(), IAPEvent.Get(IAPEvent.MOVES_OFFER).IsActive()));

        // The window is still closed after 86,401 seconds and opens one second later, with id 0 in
        // place of 1.
        game.MoveClock(TimeSpan.FromSeconds(86_401));
        Assert.False(window.IsActive());
        game.MoveClock(TimeSpan.FromSeconds(1));
        Assert.Equal((true, 0), (window.IsActive(), window.GetEventId()));
    }

    [Fact]
    public void The_out_of_moves_special_runs_three_hours_at_most_once_a_day()
    {
        using var game = StartEvents();
        Assert.False(OutOfMovesEvent.IsActive());
        Assert.True(IsActiveAfter(0));
        // The special covers 10,800 seconds from its start, the last active one being 10,799. It
        // can start again only when more than 86,400 have passed: 10,800 + 75,600 is still too
        // early.
        Assert.True(IsActiveAfter(10_799));
        Assert.False(IsActiveAfter(1));
        Assert.False(IsActiveAfter(75_600));
        Assert.True(IsActiveAfter(1));
        OutOfMovesEvent.OnPurchase();
        Assert.False(IsActiveAfter(0));

        bool IsActiveAfter(int seconds)
        {
            // The clock has to move before Sync, which decides from the current time whether the
            // special starts or has ended.
            game.MoveClock(TimeSpan.FromSeconds(seconds));
            OutOfMovesEvent.Sync(can_reset: true);
            return OutOfMovesEvent.IsActive();
        }
    }

    [Fact]
    public void A_new_run_of_the_shop_starts_over()
    {
        // These keys describe an earlier run with currency, a total, an owned item and a used
        // claim. The new run must clear them and open the claim again.
        using var game = StartEvents(save: save => save.Set("ssi", 7).Set("sscr", 40).Set("sstcr", 70).Set("ssic0", 1).Set("ssc", 1));
        ServerEvents.RunToday(LeagueEvent.T_SHOP);
        EventsManager.Get().Refresh();

        var shop = SpecialShopEvent.Get();
        Assert.Equal((0, 0, false, true),
            (shop.GetCurrency(), shop.GetTotalCurrencyCollected(), shop.GetItemOwned(0), shop.CanClaim()));
    }

    [Fact]
    public void The_treasure_offer_warns_once_and_keeps_its_flow_through_a_failed_purchase()
    {
        using var game = StartEvents(save: save => save.Set("thsc", 2));
        int flowWentOn = 0;
        game.Open(TreasureEventIAPPanel.instance);
        // Counts how often the flow behind the panel continues. The warning, the cancelled
        // purchase and the opened reward must leave it at 0; only claiming the reward lets it go
        // on.
        TreasureEventIAPPanel.instance.on_hide_action = () => flowWentOn++;
        game.Click("exit_button");
        game.WaitForText("Last chance!");

        game.Click("buy_button");
        game.Click("store_cancel_button");
        game.Click("close_button");
        game.Click("buy_button");
        game.Click("store_confirm_button");
        game.WaitUntil(() => OpenPopup == PurchasePanel.instance);
        Assert.Equal((1150, 360, 0), (PlayerData.GetCoins(), UnlimitedMinutes, flowWentOn));

        game.Click("claim_button");
        Assert.Equal(1, flowWentOn);
    }

    /// <summary>
    /// Points count from the start of the current stage. The last stage needs 29 and ends at 390,
    /// so it begins at 361 and 389 reads 28/29. From 390 on there is no next stage, so the text is
    /// empty and the bar full.
    /// </summary>
    [Theory]
    [InlineData(0, "0/10", 0)]
    [InlineData(389, "28/29", 28 / 29f)]
    [InlineData(390, "", 1)]
    [InlineData(391, "", 1)]
    public void The_vip_bar_shows_the_stage_being_filled_and_stays_full_once_all_are_reached(int points, string text, float fill)
    {
        using var game = StartEvents();
        VipEvent.Get().AddScore(points);
        game.Open(VipEventPanel.instance);
        Assert.Equal((text, fill), (game.TextOf("vip_event_panel/bar_text"), game.Find("vip_event_panel/bar")!.Get<ProgressBar>().Value));
    }

    [Fact]
    public void Every_vip_prize_with_words_has_them_on_a_backing()
    {
        using var game = StartEvents();
        game.Open(VipEventPanel.instance);

        // The first stage's three timed boosters on the free track, then the coins and the booster of the next ones.
        var cells = game.FindAll("vip_event_panel/item/free/prize").Take(5).ToList();
        Assert.Equal(["10 Min", "10 Min", "10 Min", "10", "5M"], cells.Select(cell => cell.Require<Label>("text").Text));
        Assert.All(cells, cell => Assert.True(cell.Require("textbg").ActiveSelf));

        // The sixth prize has no words, so its backing must be hidden as well.
        var booster = game.FindAll("vip_event_panel/item/free/prize").ElementAt(5);
        Assert.Equal(("", false), (booster.Require<Label>("text").Text, booster.Require("textbg").ActiveSelf));
    }
}
