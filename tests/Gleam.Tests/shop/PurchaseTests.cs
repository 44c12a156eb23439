/*
 * Follows purchases from the click to the goods: shop bundles, offers with their own goods,
 * results that nobody is waiting for, and the spender level. OpenOffer puts up a panel whose hide
 * action counts in continued, and Buy starts an OfferPurchase on it that counts in granted.
 * Together the counters show whether goods were given once and whether the flow behind the offer
 * went on at the right moment. xUnit creates a new instance for each test case, so both start at
 * zero.
 */
namespace Gleam.Tests;

public sealed class PurchaseTests
{
    private int continued;
    private int granted;

    /// <summary>
    /// The settings popup plays the part of the offer's panel.
    /// </summary>
    private static PanelBase Offer => GameSettingsPanel.instance;

    private static PanelBase? Popup => PanelBase.current[PanelBase.POPUPS];

    [Fact]
    public void A_cancelled_purchase_changes_nothing_and_the_next_one_grants_once()
    {
        using var game = MapDriving.StartOnMap(10, save => save.Coins(5).Set("iaphid", 1));
        IAPPanel.OnClickBundle(2);
        game.WaitForText("No money is taken");
        game.Wait(1);
        game.Back();
        game.Click("iap_error_panel/close_button");
        // The cancelled purchase must not leave a preiapstate entry either; that record belongs to
        // a purchase that succeeds.
        Assert.Equal((5, false, false), (PlayerData.GetCoins(), PlayerData.HaveNoAds(), game.Device.Store.Has("preiapstate")));

        int announced = 0;
        IAPPanel.on_buy_bundle += () => announced++;
        IAPPanel.OnClickBundle(2);
        game.DoubleClick("store_confirm_button");
        game.WaitForText("2h unlimited lives!");
        game.DoubleClick("purchase_panel/claim_button");
        game.Wait(3);

        Assert.Null(Popup);
        // One grant of 1000 on top of the 5 coins, despite the double clicks on confirm and claim.
        // The highest bundle rises from 1 to 2.
        Assert.Equal((1005, 0, 1, 2), (PlayerData.GetCoins(), PlayerData.GetCoinsNoIap(), announced, IAPPanel.highest_bought.Value));
        Assert.All([0, 1, 2], i => Assert.Equal((3, 3), (PlayerData.GetPreGameBoosterCount(i), PlayerData.GetBottomBoosterCount(i))));
        Assert.True(PlayerData.HaveNoAds() && LivesManager.IsUnlimitedLives() && game.Sees("1005"));
        Assert.StartsWith("mlc 10,lvl ", game.Device.Store.GetString("preiapstate"));
        // The record holds the state before the grant, hence 5 coins and not 1005.
        Assert.Contains(",coins 5,lives 5,unlives ", game.Device.Store.GetString("preiapstate"));
    }

    [Fact]
    public void An_offer_comes_back_after_a_failure_and_its_flow_goes_on_only_after_the_receipt()
    {
        var server = new ScriptedServer();
        using var game = server.StartPanels();
        OpenOffer();

        Buy(Receipt.RetryHelp);
        game.Click("store_cancel_button");
        game.Click("iap_error_panel/exit_button");
        // After a failure the offer is back on top, and its hide action has not run although the
        // error panel covered it.
        Assert.Equal((Offer, 0, 0), (Popup, continued, PlayerData.GetCoins()));

        Buy(Receipt.RetryHelp);
        // Starting again while the first purchase is pending must not lead to a second grant or
        // leave another store dialog behind.
        Buy(Receipt.RetryHelp);
        game.Click("store_confirm_button");
        game.WaitForText("1 Hour");
        // The goods are given while the receipt is still open, but the flow waits until it is
        // closed.
        Assert.Equal((777, 1, 0), (PlayerData.GetCoins(), granted, continued));
        Assert.True(TimedBoosters.IsActive(TimedBoosters.T_BOOST_3));

        game.DoubleClick("purchase_panel/exit_button");
        game.Wait(2);
        Assert.Equal((777, 1, false), (PlayerData.GetCoins(), continued, game.IsShown("system_dialog")));
        // The cancelled attempt and the repeated start send no event, so a single one reaches the
        // server.
        Assert.Equal("iap_test", Assert.Single(server.Sent("ceve"))["even"].Text);
    }

    [Theory]
    [InlineData("item1", 150)]
    [InlineData("unknown", 0)]
    public void Another_product_is_granted_as_the_shop_would_and_releases_the_offer(string sold, int coins)
    {
        var store = new ScriptedStore { Sells = sold };
        using var game = GameDriver.StartPanels(store.NewDevice());
        OpenOffer();

        Buy(Receipt.None);
        game.Step(2);
        // The unknown product grants nothing and so has no receipt to claim.
        if (coins > 0) game.Click("purchase_panel/claim_button");
        Assert.Equal((Offer, coins, 0, 0), (Popup, PlayerData.GetCoins(), granted, continued));
        // A leftover action would run the next time the error panel closes, for some unrelated
        // purchase.
        Assert.Null(IAPErrorPanel.instance.on_hide_action);

        store.Sells = null;
        Buy(Receipt.None);
        game.Click("game_settings_panel/exit_button");
        Assert.Equal((coins + 777, 1, 1), (PlayerData.GetCoins(), granted, continued));
    }

    [Fact]
    public void Results_are_handled_one_a_frame_and_a_restored_purchase_only_once()
    {
        using var game = GameDriver.StartPanels(save: save => save.Set("iaphid", 5));
        // The results arrive without a purchase having been started, and queue up until the game
        // is stepped.
        foreach (string id in new[] { "no_ads", "item2", "no_ads" }) SDKManager.Get().OnBought(id);

        // The first no_ads pays 200, item2 adds 500, and the repeated no_ads adds nothing.
        foreach (int coins in new[] { 200, 700, 700 })
        {
            game.Step();
            Assert.Equal(coins, PlayerData.GetCoins());
        }
        // The highest bundle stays at the saved 5, as a smaller purchase does not lower it.
        Assert.Equal((1, 5), (IAPPanel.beginner_bundle_bought.Value, IAPPanel.highest_bought.Value));
        Assert.False(game.IsShown("panel_back_bundle") || game.IsShown("purchase_panel/lives_parent"));
    }

    [Fact]
    public void The_spender_level_rises_at_the_next_midnight_and_never_reads_above_one()
    {
        using var game = GameDriver.Empty();
        game.Clock.Now = new DateTimeOffset(2026, 3, 3, 23, 59, 0, TimeSpan.Zero);
        IAPLevel.OnPurchase(0);
        IAPLevel.OnPurchase(5);
        // A purchase at 0 does not count and one at 5 counts as a single step, which stays pending
        // until midnight.
        Assert.Equal((0, 1), (IAPLevel.GetLevel(), IAPLevel.GetPendingLevel()));

        game.MoveClock(TimeSpan.FromMinutes(1));
        IAPLevel.OnPurchase(0);
        Assert.Equal((1, 0), (IAPLevel.GetLevel(), IAPLevel.GetPendingLevel()));

        IAPLevel.OnPurchase(1);
        game.MoveClock(TimeSpan.FromDays(30));
        // The stored level goes on to 2, while GetLevel caps what it returns at 1.
        Assert.Equal((1, 2), (IAPLevel.GetLevel(), game.Device.Store.GetInt("iaplevel")));
    }

    private void OpenOffer()
    {
        PanelBase.AddAndPop(Offer);
        Offer.on_hide_action = () => continued++;
    }

    private void Buy(Receipt receipt) =>
        new OfferPurchase(Product.Item(3), new Goods(777, LivesMinutes: 60, BoosterMinutes: 90), receipt, "iap_test")
        {
            Panel = Offer,
            Granted = () => granted++,
        }.Start();
}
