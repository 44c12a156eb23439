/*
 * Exercises the shop's list in its two places, the tab (iap_panel_2) and the popup (iap_panel),
 * and the return to the popup that opened it. The list tests compare Entries, the names of the
 * visible rows in order, before and after purchases or for a given save. ShopOpenedFromSettings
 * sets up the case where a settings popup waits behind the tab. Purchases run through the store's
 * dialog, except where a ScriptedStore holds the answer back.
 */
using static Gleam.Harness.MapDriving;
using static Gleam.Tests.Shopping;

namespace Gleam.Tests;

public sealed class ShopScreenTests
{
    /// <summary>
    /// A screen position inside the list, where drags and scrolls begin or pass through.
    /// </summary>
    private static readonly Vector2 ListMiddle = new(540, 900);

    [Fact]
    public void The_beginners_bundle_is_sold_once_and_the_list_expands_and_scrolls()
    {
        using var game = StartOnMap(3, save => save.Coins(50));
        game.Click("shop_btn");
        game.WaitForText("Beginner's Bundle");
        Assert.Equal("1.9", game.TextOf("bundle1/buy_text"));

        game.Purchase("bundle1/buy_button");
        game.WaitForText("1h unlimited lives!");
        Assert.Equal("200", game.TextOf("purchase_panel/coin_text"));
        game.ClaimReceipt();
        game.Wait(2);
        Assert.Equal("250", game.TextOf("coins_text"));
        // Once sold, bundle1 gives way to bundle3, while the items stay at item1 and item2.
        Assert.Equal("bundle2 bundle3 bundle6 coin_ads item1 item2 more_button", Entries(game));

        // The list has to be moved before more_button comes within reach.
        game.Drag(ListMiddle - new Vector2(0, 500), ListMiddle + new Vector2(0, 500));
        game.Wait(1);
        game.Click("more_button");
        Assert.Equal("bundle2 bundle3 bundle4 bundle5 bundle6 coin_ads item1 item2 item3 item4 item5 item6", Entries(game));
        // Item6 is listed but lies outside the visible part, so it cannot be clicked until the
        // list is scrolled.
        Assert.False(game.CanClick("item6/buy_button"));

        game.Scroll(ListMiddle, -20);
        game.Wait(2);
        game.Purchase("item6/buy_button");
        // The 250 coins from before plus 9000 for item6.
        Assert.Equal(9250, PlayerData.GetCoins());
    }

    /// <summary>
    /// The collapsed list shows bundles from the highest one bought, then bundle6, then two items.
    /// At the top end it cannot run past the last entry, so a highest of 5 gives bundle5, bundle6,
    /// item5 and item6. A bought beginner's bundle moves the start on by one.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "bundle1 bundle2 bundle6 coin_ads item1 item2 more_button")]
    [InlineData(0, 1, "bundle2 bundle3 bundle6 coin_ads item2 item3 more_button")]
    [InlineData(5, 0, "bundle5 bundle6 coin_ads item5 item6 more_button")]
    public void The_collapsed_list_starts_at_what_was_bought_before(int highest, int beginnerBought, string entries)
    {
        using var game = GameDriver.StartPanels(save: save => save.Set("iaphid", highest).Set("bndl1b", beginnerBought));
        IAPPanel.AddAndShow(null);
        Assert.Equal(entries, Entries(game));
    }

    [Fact]
    public void Four_videos_an_hour_pay_ten_coins_each()
    {
        using var game = StartOnMap(18);
        game.WaitForShown("shop_btn/notify");
        game.Click("shop_btn");
        game.Wait(1);
        game.Scroll(ListMiddle, -4);
        game.Wait(2);

        foreach (var (watched, text) in ((string[])["free coins", "3/4 left", "2/4 left", "1/4 left"]).Index())
        {
            game.WaitForText(text, 120);
            Assert.Equal(watched == 0, game.IsShown("coin_ads/notify"));
            game.DoubleClick("coin_ads/buy_button");
            // Waiting for the exact amount also catches a double click that pays twice, since the
            // balance would jump past it.
            game.WaitUntil(() => PlayerData.GetCoins() == 10 * (watched + 1));
        }

        // With a fifth video ready, the refusal below can only come from the limit of four.
        game.WaitUntil(() => SDKManager.Get().HasRewardVideo(no_floor: false), 120);
        game.Wait(2);
        game.Click("coin_ads/buy_button");
        Assert.Equal("come back soon for more", game.TextOf("left_text"));
        Assert.False(BlackLoadingPanel.IsActive() || IAPPanel.CanShowAdIndication());

        // The clock is set to one hour after the default start, not one hour after the last video.
        game.Clock.Now = ManualClock.DefaultStart.AddHours(1);
        game.WaitForText("free coins", 2);
    }

    [Fact]
    public void A_popup_that_sent_the_player_to_the_tab_works_again_after_a_purchase_there()
    {
        using var game = ShopOpenedFromSettings();
        game.Purchase("bundle2/buy_button");
        game.ClaimReceipt();
        // The settings popup stays away after the receipt and returns when the tab is left.
        Assert.Null(ShownPopup);

        game.DoubleClick("iap_panel_2/exit_button");
        game.Click("game_settings_panel/exit_button");
        game.WaitForHidden("game_settings_panel");
        // Closing the settings popup leaves the home tab selected and no popup open, so it has not
        // come back a second time.
        Assert.Equal((null, LevelMapHud.TAB_HOME), (ShownPopup, Hud.selected_bottom_button_id));
    }

    [Fact]
    public void A_popup_that_sent_the_player_to_the_tab_returns_over_the_tab_the_player_leaves_for()
    {
        using var game = ShopOpenedFromSettings();
        game.WaitForTarget("iap_panel_2/exit_button");

        game.Click("top_players_btn");
        game.Wait(1);
        Assert.Same(GameSettingsPanel.instance, ShownPopup);
        // The popup returns without pulling the player back home: both the selected button and the
        // screen beneath belong to the tab that was clicked.
        Assert.Equal((LevelMapHud.TAB_TOP_PLAYERS, LevelMapHud.TAB_TOP_PLAYERS),
            (Hud.selected_bottom_button_id, PanelBase.current[PanelBase.SCREENS]!.left_to_right_priority));
    }

    [Fact]
    public void The_popup_takes_the_list_back_from_the_tab_and_returns_to_its_opener_once()
    {
        using var game = StartOnMap(3, save => save.Coins(7));
        // Visiting the tab first puts the list there, so the popup has to take it over afterwards.
        game.Click("coins_parent");
        game.Click("iap_panel_2/exit_button");

        // While the map is busy its tabs do not answer, so the popup stands in.
        Map.play_animating = true;
        IAPPanel.AddAndShow(RemoveAdsInfoPanel.instance);
        game.WaitForTarget("iap_panel/bundle1/buy_button");
        game.Wait(0.5f);
        Assert.Equal("7", game.TextOf("iap_panel/top/coin_text"));

        // A second press must not also close the popup that has just returned.
        game.DoubleClick("iap_panel/exit_button");
        game.WaitForHidden("iap_panel");
        Assert.Same(RemoveAdsInfoPanel.instance, ShownPopup);
    }

    [Fact]
    public void The_back_key_closes_nothing_during_a_purchase()
    {
        // The store keeps the purchase pending for good, so the back key is pressed in the middle
        // of it.
        using var game = StartOnMap(3, device: new ScriptedStore { NeverAnswers = true }.NewDevice());
        game.Click("settings_button");
        IAPPanel.OnClickItem(0);
        game.Wait(1);
        game.Back();
        Assert.Same(GameSettingsPanel.instance, ShownPopup);
    }

    /// <summary>
    /// Inactive rows are left out, so the result is what the player could see by scrolling.
    /// </summary>
    private static string Entries(GameDriver game) => string.Join(' ',
        game.Find("scroll_view")!.Get<ScrollView>().Content.Children.Where(entry => entry.ActiveSelf).Select(entry => entry.Name));

    /// <summary>The shop tab, opened by the settings popup that waits to come back over it.</summary>
    private static GameDriver ShopOpenedFromSettings()
    {
        var game = StartOnMap(3);
        game.Click("settings_button");
        // The panel passed here is the one the shop brings back when it is left.
        IAPPanel.AddAndShow(GameSettingsPanel.instance);
        return game;
    }
}
