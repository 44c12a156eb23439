/*
 * Drives the panel that stops a player without lives from starting a level, and the ways on from
 * it: coins, a video, the inbox, an offer and the shops. Most tests get there through
 * WithoutLives, which sets up the map, opens the start panel and presses Play. What they check is
 * which panel follows, above all whether the start panel returns once there are lives, and how
 * many coins and lives are left.
 */
using static Gleam.Harness.LevelFlowDriving;
using static Gleam.Tests.Flow;
using static Gleam.Tests.Shopping;

namespace Gleam.Tests;

public sealed class OutOfLivesTests
{
    [Fact]
    public void Coins_go_when_the_heart_lands_and_no_exit_counts_while_it_flies()
    {
        using var game = WithoutLives(10, coins: 700);
        // The double click buys once, and the back key right after it neither closes the panel nor
        // spends anything yet.
        game.DoubleClick("unlimited_button");
        game.Back();
        Assert.Equal((700, OutOfLivesPanel.instance), (PlayerData.GetCoins(), ShownPopup));

        game.Wait(2);
        // Two seconds later the price of 680 is gone, 700 - 680 = 20, with five lives and 360
        // minutes without limit.
        Assert.Equal((20, 5, 360), (PlayerData.GetCoins(), LivesManager.GetLivesLeft(), MinutesOfUnlimitedLives));
        Assert.Equal(StartPanel, ShownPopup);
    }

    [Fact]
    public void A_video_pays_one_life()
    {
        // With 22 levels completed WithoutLives also waits for a video to be ready, which the
        // button needs.
        using var game = WithoutLives(22, coins: 0);
        game.Click("out_of_lives_panel/video_button");
        game.WaitForPopup(StartPanel);
        Assert.Equal(1, LivesManager.GetLivesLeft());
    }

    [Fact]
    public void The_inbox_comes_before_the_video_and_gives_up_its_oldest_life()
    {
        using var game = WithoutLives(22, coins: 0);
        // The panel is left and opened again so that it comes up with the two lives already in the
        // inbox.
        game.Click("out_of_lives_panel/exit_button");
        LivesStoragePanel.AddLocalStorage("1", "Ann", "0");
        LivesStoragePanel.AddLocalStorage("2", "Bob", "0");
        PlayWithoutLives(game);

        game.DoubleClick("out_of_lives_panel/inbox_button");
        game.WaitForPopup(StartPanel);
        Assert.Equal(1, LivesManager.GetLivesLeft());
        // The double click takes one life, Ann's, which was added first, and Bob's stays.
        Assert.Equal(["2|Bob|0"], LivesStoragePanel.GetLocalStorage());
    }

    [Fact]
    public void The_offer_hands_back_to_the_start_panel_and_a_later_exit_does_not()
    {
        // 59 coins do not pay for the refill, so that button leads to the offer instead.
        using var game = WithoutLives(10, coins: 59);
        game.Click("refill_button");
        game.Purchase("out_of_lives_special_offer_panel/buy_button");
        game.ClaimReceipt();
        game.Click("level_start_panel/exit_button");
        // The offer adds 500 coins to the 59, and 240 minutes.
        Assert.Equal((559, 240), (PlayerData.GetCoins(), MinutesOfUnlimitedLives));

        // Opened directly this time, not by way of Play, so its exit must not bring up the start
        // panel.
        PanelBase.AddAndPop(OutOfLivesPanel.instance);
        game.Click("out_of_lives_panel/exit_button");
        Assert.Null(ShownPopup);
    }

    [Fact]
    public void The_special_shop_returns_here_without_lives_and_hands_back_once_with_them()
    {
        using var server = new TestServer(withSamples: false);
        using var game = MapDriving.StartOnMap(14, save => save.Lives(0), server.NewDevice(seed: 1));
        game.WaitUntil(() => SpecialShopEvent.Get().is_running);
        SpecialShopEvent.Get().AddCurrency(1000);
        game.OpenStartPanel(15);
        game.Click(PlayButton);

        game.Click("out_of_lives_panel/event_button");
        game.Click("special_shop_panel/exit_button");
        // This second click works only if leaving the shop without lives led back to this panel.
        game.Click("out_of_lives_panel/event_button");
        LivesManager.AddUnlimitedLives(15);
        game.Click("special_shop_panel/exit_button");
        // The flag is down again after handing back, so a later exit does not open the start panel
        // once more.
        Assert.Equal((StartPanel, false), (ShownPopup, OutOfLivesPanel.instance.show_level_start));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_from_the_shop_it_closes_by_itself_if_there_are_lives_now(bool gotLives)
    {
        using var game = WithoutLives(10, coins: 59);
        game.Click("refill_button");
        game.Click("out_of_lives_special_offer_panel/exit_button");
        // The pattern fails on null, so this waits for the shop to be there with its time not
        // above zero.
        game.WaitUntil(() => PanelBase.current[PanelBase.SCREENS] is { time: <= 0 });
        // The lives arrive while the shop is open, so the panel has to notice them on the way
        // back.
        if (gotLives) LivesManager.AddUnlimitedLives(60);

        game.Back();
        game.Wait(1);
        Assert.Equal(gotLives ? StartPanel : OutOfLivesPanel.instance, ShownPopup);
    }

    [Fact]
    public void With_lives_left_too_few_coins_open_nothing()
    {
        using var game = OnMap(10, save => save.Lives(2));
        game.Click("lives_parent");
        game.WaitForText("More Lives?");
        game.Click("refill_button");
        game.Wait(1);
        // The panel stays open without an offer or shop, and the two lives are untouched.
        Assert.Equal((OutOfLivesPanel.instance, 2), (ShownPopup, LivesManager.GetLivesLeft()));
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it. Above 20 completed levels it first
    /// waits for a reward video.
    /// </summary>
    private static GameDriver WithoutLives(int completed, int coins)
    {
        var game = OnMap(completed, save => save.Coins(coins).Lives(0));
        if (completed > 20) game.WaitForVideo();
        game.OpenStartPanel(completed + 1);
        PlayWithoutLives(game);
        return game;
    }

    private static void PlayWithoutLives(GameDriver game)
    {
        game.Click(PlayButton);
        // A big offer may come up first; it has to be closed before the panel for lives can show.
        if (ShownPopup is BigOfferPanel) game.Click("big_offer_panel/exit_button");
        game.WaitForPopup(OutOfLivesPanel.instance);
    }
}
