/*
 * Plays the map's live events, from welcome gift, wheel, treasure hunt and star chest to daily
 * goal, special shop, pass and leagues, and checks that each reward is paid once. Points come
 * either from a level won by the bot through WinNextLevel or from a direct call on the event, and
 * the manual clock carries the game past the end of an event. Rewards are read from the balances,
 * often after a restart so that the saved state is what counts. League and shop tests also need a
 * TestServer, and wait for it before they touch the event.
 */
using static Gleam.Harness.MapDriving;
using static Gleam.Tests.EventPlay;

namespace Gleam.Tests;

/// <summary>The live events as a player meets them on the map.</summary>
public sealed class LiveEventTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_welcome_gift_pays_once_by_button_or_escape(bool byEscape)
    {
        using var game = GameDriver.Start(save: save => save.LevelsCompleted(3).NothingDueOnMap(3).Set("wlg", 0));
        game.WaitForTarget("welcome_gift_panel/claim_button");
        if (byEscape) game.Back();
        else game.DoubleClick("claim_button");

        // The game closes right after the claim, with no wait for the gift to finish, so the
        // amounts below must come from the save. The second click of the double click must not pay
        // again.
        game.Restart();
        game.WaitPastSplash();
        game.WaitForQuietMap();
        Assert.Equal((50, 60), (PlayerData.GetCoins(), UnlimitedMinutes));
        Assert.All([0, 1, 2], i => Assert.Equal((1, 1), (PlayerData.GetPreGameBoosterCount(i), PlayerData.GetBottomBoosterCount(i))));
    }

    [Fact]
    public void The_first_spin_gives_a_coupon_and_the_extra_spin_forty_minutes()
    {
        using var game = StartOnMap(6);
        game.Click("wheel_button");
        game.Click("spin_button");
        // Time now plus seconds left gives the fixed moment of the next free spin: 1000 + 500 and,
        // ten seconds later, 1010 + 490 are both 1500. The same sum below shows that the extra
        // spin does not push it back.
        int nextFreeSpin = TimeParser.GetTimeStamp() + WheelEvent.GetSpinSecondsLeft();
        game.WaitForText("1/3");

        game.Click("spin_button");
        game.TakeGift();
        game.Wait(1);
        Assert.Equal((40, false), (UnlimitedMinutes, WheelEvent.HaveFreeSpin()));
        Assert.Equal(nextFreeSpin, TimeParser.GetTimeStamp() + WheelEvent.GetSpinSecondsLeft());
    }

    [Fact]
    public void Winning_level_nine_puts_three_chests_on_the_road_for_three_hours()
    {
        using var game = StartOnMap(8);
        WinNextLevel(game);
        game.WaitForQuietMap();
        Assert.Equal([20, 29, 40], ChestLevels());

        // Two minutes before the end the chests are still there; the next two minutes complete the
        // 180 and clear them.
        game.MoveClock(TimeSpan.FromMinutes(178));
        game.ReturnToMap();
        game.WaitForQuietMap();
        Assert.Equal([20, 29, 40], ChestLevels());

        game.MoveClock(TimeSpan.FromMinutes(2));
        game.ReturnToMap();
        game.WaitForQuietMap();
        Assert.Empty(ChestLevels());

        // Cleared chests may remain as inactive nodes, so only active ones count.
        static IEnumerable<int> ChestLevels() =>
            Map.Node.GetAllInChildren<TreasureHuntChest>().Where(chest => chest.Node.ActiveSelf).Select(chest => chest.chest_level);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hunt_is_announced_on_the_map_also_when_the_win_panel_started_it(bool played)
    {
        // One case wins level nine for real, the other only returns to the map as if from a win;
        // both must announce the hunt.
        using var game = StartOnMap(8);
        if (played) WinNextLevel(game);
        else game.ReturnFromWin();
        game.WaitForShown("treasure_hunt_panel", 40);
        Assert.True(Map.level_map_scroller.lock_user_scroll_and_constraints);

        // The dots count from the start of the hunt: 10, 19 and 30 are the chest levels 20, 29 and
        // 40 less 10.
        Assert.Equal(["0", "10", "19", "30"], Enumerable.Range(1, 4).Select(dot => game.TextOf($"treasure_hunt_panel/dot{dot}")));
        Assert.StartsWith("2h 59m", game.TextOf("treasure_hunt_panel/time_left_text"));
    }

    [Fact]
    public void Three_stars_at_twenty_eight_open_the_star_chest_and_leave_one()
    {
        // The three stars of the win make 28 + 3 = 31; the chest takes 30 and leaves 1.
        using var game = StartOnMap(2, save => save.Set("scs", 28));
        Assert.Equal("28/30", game.TextOf("star_chest_button/button_text"));
        WinNextLevel(game);
        game.TakeGift();
        game.WaitForQuietMap();

        game.Click("star_chest_button");
        Assert.Equal("1/30", game.TextOf("star_chest_panel/progress_text"));
    }

    [Fact]
    public void Tuesdays_goal_pays_its_gifts_in_turn_and_midnight_brings_green_balls()
    {
        using var game = StartOnMap(19);
        // Eleven is one win short of the first gift, so the claim button has nothing to pay and
        // just closes the popup.
        PlayerData.SetDailyEventScore(11);
        game.Click("daily_event_button");
        game.WaitForText("Win Levels");
        game.Click("daily_event_panel/claim_button");
        Assert.Null(OpenPopup);

        WinNextLevel(game);
        // The condition also acts: while another popup is open, Dismiss closes it and returns
        // false, so the wait goes on until the daily panel comes.
        game.WaitUntil(() => OpenPopup == DailyEventPanel.instance || Dismiss(game), 60);
        Assert.Equal(("12", "Claim"), (game.TextOf("cur_count_text"), game.TextOf("claim_text")));

        // With a second gift reached, it takes two tries to leave.
        PlayerData.SetDailyEventScore(30);
        int before = GiftWorth;
        for (int gift = 0; gift < 2; gift++)
        {
            // While a gift is due, the exit button pays it instead of closing the panel.
            game.Click("daily_event_panel/exit_button");
            game.TakeGift();
        }
        game.Wait(1);
        // Both gifts together are worth 20. The map still has steps pending, because the panel
        // stays open over it.
        Assert.Equal((before + 20, "Close", true), (GiftWorth, game.TextOf("claim_text"), Map.HasPendingSteps));

        // The day changes under the open panel, which must show the new goal by itself and count
        // from 0 again.
        game.MoveClock(TimeSpan.FromHours(14));
        game.WaitForText("Collect Green Balls");
        Assert.Equal("0", game.TextOf("cur_count_text"));
        game.WaitForQuietMap();
    }

    [Fact]
    public void Gems_buy_the_whole_special_shop_and_its_bonus_once()
    {
        using var server = new TestServer();
        using var game = StartOnMap(20, device: server.NewDevice());
        game.WaitForServer();
        SpecialShopEvent.Get().AddCurrency(270);
        game.Click("special_shop_button");
        // The 270 gems end at exactly 0, so the six items use them all up, and a double click must
        // not buy or charge an item twice.
        for (int item = 1; item <= 6; item++) game.DoubleClick($"special_shop_panel/item{item}");

        // The restart makes the checks below read what was saved, and shows that the shop stays
        // sold out.
        game.Restart();
        game.WaitPastSplash();
        game.WaitForQuietMap();
        game.Click("special_shop_button");
        game.WaitForText("Sold out");
        Assert.Equal((80, 45, 0), (PlayerData.GetCoins(), UnlimitedMinutes, SpecialShopEvent.Get().GetCurrency()));
        Assert.Equal([1, 0, 1], Enumerable.Range(0, 3).Select(PlayerData.GetBottomBoosterCount));
    }

    [Fact]
    public void The_pass_pays_both_tracks_and_ends_on_monday()
    {
        using var game = StartOnMap(26);
        var pass = VipEvent.Get();
        // These points just fill the levels reached so far, as the bar then reads 0/12.
        pass.AddScore(21);
        game.Click("vip_event_button");
        // Without the pass, a claim on the paid track leads to its offer. The first purchase is
        // cancelled and must leave the pass unbought.
        game.Click("claim_button_vip");
        game.Click("vip_offer/buy_button");
        game.Click("store_cancel_button");
        game.Click("close_button");
        Assert.False(pass.BoughtVip());

        game.Click("vip_offer/buy_button");
        game.Click("store_confirm_button");
        // Four gifts are due over the two tracks, and each press of exit pays one of them before
        // the panel can close.
        for (int prize = 0; prize < 4; prize++)
        {
            game.Click("vip_event_panel/exit_button");
            game.TakeGift();
        }
        game.Wait(1);
        Assert.Equal((40, true, false), (PlayerData.GetCoins(), PlayerData.HaveNoAds(), pass.HaveAnyClaim()));

        // Two seconds before Monday. After one second the old pass still stands; after 2.1 seconds
        // its points, purchase and claims are gone, with the panel open throughout.
        game.Clock.Now = new DateTimeOffset(2026, 3, 8, 23, 59, 58, TimeSpan.Zero);
        game.Wait(1);
        Assert.Equal("0/12", game.TextOf("bar_text"));
        game.Wait(1.1f);
        Assert.Equal(("0/10", false, false), (game.TextOf("bar_text"), pass.BoughtVip(), pass.GetClaimedLevel(1, false)));
    }

    [Fact]
    public void Two_wins_in_a_row_score_three_and_six_in_the_star_league()
    {
        // One tap on the row meets the goal, and the low star limits make it a three star win, so
        // the score depends only on the streak.
        byte[] level = Table.Empty().Goal(QX_Node.T_COLOR_BALL_2, 2).Row(Table.Red, 2, -4, 10).Stars(1, 2).ToBytes();
        using var server = new TestServer(withSamples: true);
        using var game = StartEvents(12, device: server.NewDevice());
        game.WaitForServer();

        // The first win scores 3 and the second 6, which makes 3 + 6 = 9 in all.
        foreach (var (number, score) in new[] { (13, "3"), (14, "9") })
        {
            game.StartLevel(level, number);
            game.WaitForPlay();
            game.TapAt(-4, 10);
            game.WaitUntil(() => Table.Controller.level_result_data.win);
            game.Wait(3);

            game.Open(LeagueEventPanel.instance);
            Assert.Equal("Star League", game.TextOf("league_event_panel/title"));
            // The player's row is found through its bg_addative node, whose parent is the row
            // itself.
            var ownRow = game.Find("league_event_panel/bg_addative")!.Parent!;
            Assert.Equal(score, ownRow.Require<Label>("score_text").Text);
            game.Click("league_event_panel/exit_button");
        }
    }

    [Fact]
    public void A_win_in_the_star_league_flies_to_its_button_and_brings_opponents_onto_the_map()
    {
        using var server = new TestServer(withSamples: true);
        using var game = StartOnMap(14, save => save.Name("Robin"), server.NewDevice());
        game.WaitForServer();
        WinNextLevel(game);
        game.WaitForQuietMap();
        game.WaitForShown("league_avatar");

        game.Click(Hud.league_buttons[LeagueEvent.T_STAR_LEAGUE].Node);
        // A first win with three stars scores 3, the same as the first step of the streak.
        Assert.Equal("3", game.TextOf("league_event_panel/own_row/score_text"));
    }

    [Theory]
    [InlineData("vip_event_button", "claim_button_free", 21, 0)]
    [InlineData("daily_event_button", "daily_event_panel/claim_button", 0, 12)]
    public void A_claimed_gift_is_paid_once_when_the_game_closes_on_it(string button, string claim, int vipPoints, int dailyScore)
    {
        using var game = StartOnMap(26);
        // With this prize marked as claimed, the pass points leave a single free prize to claim.
        // In the daily case they are 0 and the pass owes nothing.
        VipEvent.Get().SetClaimedLevel(1, vip: false);
        VipEvent.Get().AddScore(vipPoints);
        PlayerData.SetDailyEventScore(dailyScore);
        game.Click(button);
        game.Click(claim);
        // The gift is open but not yet paid, which is the moment the game closes on.
        Assert.Equal((GiftCollectPanel.instance, 0), (OpenPopup, GiftWorth));

        // The first restart must pay the open gift, and the second would show a gift paid twice:
        // the worth has to stay 10.
        game.Restart();
        game.Restart();
        Assert.Equal((10, false, 0), (GiftWorth, VipEvent.Get().HaveAnyClaim(), DailyEvent.Get().GetClaimIDX()));
    }

    [Fact]
    public void A_week_of_league_wins_with_sleeps_outages_and_restarts_pays_each_day_once()
    {
        using var server = new TestServer();
        using var game = StartOnMap(20, save => save.Name("Robin"), server.NewDevice());
        for (int day = 1; day <= 7; day++)
        {
            game.WaitForServer();
            // This league is kept for the whole round, since after the day has changed another one
            // runs while this one holds the claim.
            var league = LeagueEvent.ids.Select(LeagueEvent.Get).First(running => running.is_running);
            Assert.True(league.AddAmount(day));
            game.Wait(1);

            // The server is down over the change of day on odd days and up on even ones. It
            // returns five seconds later, and the claim must arrive either way.
            server.IsUp = day % 2 == 0;
            game.MoveClock(TimeSpan.FromDays(1));
            game.Wait(5);
            server.IsUp = true;
            game.WaitUntil(() => league.have_claim, 60);

            game.Click(Hud.league_buttons[league.id].Node);
            game.WaitForText("# 1");
            game.Click("league_event_panel/ok_button");
            // Days 3 and 6 restart the game right after the claim, before the coins have settled.
            if (day % 3 == 0)
            {
                game.Restart();
                game.WaitPastSplash();
            }
            game.WaitForQuietMap();
            game.Wait(1);
            // First place pays 200 coins a day, so the running total exposes a day that was paid
            // twice or not at all: 600 after day 3, 1400 after day 7.
            Assert.Equal(200 * day, PlayerData.GetCoins());
        }
    }

    [Fact]
    public void An_ended_shop_offers_its_last_chance_once()
    {
        using var server = new TestServer();
        using var game = StartOnMap(20, device: server.NewDevice());
        game.WaitForServer();
        var shop = SpecialShopEvent.Get();
        shop.AddCurrency(60);
        // One minute past the end of the run, with 60 gems still unspent.
        game.MoveClock(TimeSpan.FromSeconds(shop.GetSecondsLeft() + 60));
        game.WaitForServer();

        game.ReturnToMap();
        game.WaitForText("Last chance to spend Gems");
        game.Click("special_shop_panel/item2");

        // The run is over: a purchase must not turn the popup into an invitation to collect more.
        Assert.Equal("Last chance to spend Gems", game.TextOf("special_shop_panel/description_text"));
        game.WaitForQuietMap();
        game.Wait(1);
        // Gems for another item are left, yet the last chance is not offered again.
        Assert.Equal((10, true, false), (PlayerData.GetCoins(), shop.CanBuySomething(), shop.CanOfferLastChance()));
    }

    /// <summary>Plays the next level for three stars, however it is tuned, and leaves its win for the map.</summary>
    private static void WinNextLevel(GameDriver game)
    {
        game.Click("bottom/play_button");
        game.PressPlay();
        // The extra moves keep the bot from running out, whatever move limit the level has. They
        // are added after Play, when the level is under way.
        Table.Controller.max_moves += 200;
        Assert.Equal(3, new Bot(game).PlayLevel().Stars);
        game.Click("level_start_panel/exit_button", seconds: 120);
        // Waits until the win has given the map its steps. A caller that then waits for a quiet
        // map waits for these steps to finish, not for the calm before them.
        game.WaitUntil(() => Map.HasPendingSteps);
    }

    /// <summary>Closes whatever else the map opens on the way.</summary>
    private static bool Dismiss(GameDriver game)
    {
        // The false result keeps a WaitUntil going when this is used as the second half of its
        // condition.
        if (OpenPopup is not null) game.Back();
        return false;
    }
}
