/*
 * Buys each real-money offer through the game's own screens and checks that its goods arrive
 * exactly once. The Offers table pairs an analytics name with a way to bring the offer up, the
 * button that pays and the coins expected. One theory runs the same course for each entry: open
 * it, cancel, then buy, double-clicking all the way. The helpers below the test bring the game
 * into the state in which an offer appears, and some build on others.
 */
using static Gleam.Tests.Shopping;

namespace Gleam.Tests;

/// <summary>Whatever sells for real money gives its goods once or not at all, and leaves the player free to go on.</summary>
public sealed class EveryOfferTests
{
    /// <summary>
    /// The test starts with 40 levels completed, which makes 41 the next one to play.
    /// </summary>
    private const int NewLevel = 41;
    private const int HardLevel = 44;

    /// <summary>By the name under which analytics hears of the purchase, less its "iap_".</summary>
    private static readonly Dictionary<string, Offer> Offers = new()
    {
        ["shop_bundle_1"] = new(game => game.Click("shop_btn"), "bundle2/buy_button", Coins: 500),
        ["promotion_panel_1"] = new(game => game.Click("iap_promotion_button"), "iap_promotion_panel/buy_button", Coins: 500),
        ["remove_ads_1"] = new(_ => Open(RemoveAdsPanel.instance), "remove_ads_panel/buy_button", Coins: 500),
        ["exclusive_offer_1_1"] = new(_ => Open(ExclusiveOfferPanel.instance), "buy_button1", Coins: 600),
        ["dont_giveup_3"] = new(LoseNewLevel, "dont_give_up_offer_panel/buy_button", Coins: 2200),
        ["promotion_banner_moves_1"] = new(RunOutOfMoves, "iap_promotion_banner/buy_button", Coins: 500),
        ["promotion_banner_lives_1"] = new(RunOutOfLives, "iap_promotion_banner/buy_button", Coins: 500),
        ["out_moves_special_offer_panel_1"] = new(FailToPayForMoves, "out_of_moves_special_offer_panel/buy_button", Coins: 500),
        ["out_lives_special_offer_panel_1"] = new(FailToPayForLives, "out_of_lives_special_offer_panel/buy_button", Coins: 500),
        ["hard_level_offer_3"] = new(_ => LevelMap.OpenStartPanel(HardLevel), "hard_level_offer_panel/buy_button", Coins: 2200),
        ["golden_level_1"] = new(OpenGoldenDeal, "golden_level_panel/buy_button", Coins: 800),
        ["retry_help_1"] = new(OpenRetryHelp, "retry_help_button", Coins: 500),
        ["treasure_event_2"] = new(_ => Open(TreasureEventIAPPanel.instance), "treasure_event_iap_panel/buy_button", Coins: 1150),
        ["wheel_1"] = new(_ => Open(WheelPanel.instance), "bundle/buy_button", Coins: 220),
        ["key_panel_1"] = new(_ => Open(KeysEventPanel.instance), "bundle/buy_button", Coins: 500),
        ["piggy_2_1"] = new(_ => OpenFullPiggyBank(), "piggy_bank_panel/buy_button", Coins: 700),
        ["vip_1"] = new(OpenVipOffer, "vip_offer/buy_button", Coins: 0),
    };

    public static TheoryData<string> Names => [.. Offers.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void It_survives_a_cancel_a_confirmation_and_double_clicks(string name)
    {
        var offer = Offers[name];
        var files = new MemoryFiles();
        var device = new Device { Services = new ServiceSet().Set(new PlatformServices(files)) };
        using var game = MapDriving.StartOnMap(NewLevel - 1, save => save.Set("free_moves", 1), device);
        game.WaitUntil(() => SDKManager.Get().fire_base_ready);
        offer.Open(game);
        // Read only after the offer is open, since getting there can change the purse: the golden
        // deal first gives 12 coins, so its purchase must end at 812.
        int before = PlayerData.GetCoins();

        Press(offer.Button);
        Press("store_cancel_button");
        Press("iap_error_panel/close_button");
        // A cancelled purchase gives nothing and must release the busy flag, or the second attempt
        // below could not start.
        Assert.Equal((before, false, false), (PlayerData.GetCoins(), PlayerData.HaveNoAds(), OfferPurchase.IsBusy));

        Press(offer.Button);
        Press("store_confirm_button");
        // Only some offers end in a panel whose goods must be claimed; the others are already back
        // on their own screen.
        if (ShownPopup == PurchasePanel.instance) Press("purchase_panel/claim_button");
        game.Wait(3);
        // The missing ads are checked for all offers. For the VIP offer, which brings 0 coins,
        // they are the only sign here that the goods came.
        Assert.Equal((before + offer.Coins, true), (PlayerData.GetCoins(), PlayerData.HaveNoAds()));
        // Single fails on a second "iap_" word, so a double click that bought twice shows up here
        // even if the coins were right.
        Assert.Equal("iap_" + name, Assert.Single(files.Read(FileAnalytics.FILE)!.Split(), word => word.StartsWith("iap_")));
        Assert.False(OfferPurchase.IsBusy || game.IsShown("system_dialog"));
        // Either no popup is left or the one on top can be closed, so the player is never stuck.
        Assert.True(ShownPopup is null || game.CanClick($"{ShownPopup.Node.Name}/exit_button"));

        // The pauses let panels open and close around the double click, whose second click must
        // have no effect of its own.
        void Press(string button)
        {
            game.Wait(0.5f);
            game.DoubleClick(button);
            game.Wait(0.5f);
        }
    }

    private static void Open(PanelBase panel) => PanelBase.AddAndPop(panel);

    private static void LoseNewLevel(GameDriver game)
    {
        game.StartLevelFromMap(NewLevel);
        game.LoseLevel();
    }

    private static void RunOutOfMoves(GameDriver game)
    {
        game.StartLevelFromMap(NewLevel);
        game.RunOutOfMoves();
    }

    private static void FailToPayForMoves(GameDriver game)
    {
        RunOutOfMoves(game);
        game.Click("out_of_moves_panel/okay_button");
    }

    private static void RunOutOfLives(GameDriver game)
    {
        while (LivesManager.GetLivesLeft() > 0) LivesManager.TakeLife();
        // With no lives left, a click on the lives display leads to the banner offer.
        game.Click("lives_parent");
    }

    private static void FailToPayForLives(GameDriver game)
    {
        RunOutOfLives(game);
        game.Click("out_of_lives_panel/refill_button");
    }

    private static void OpenGoldenDeal(GameDriver game)
    {
        GoldenLevelPanel.instance.SetCoins(12);
        Open(GoldenLevelPanel.instance);
        game.TakeGift();
        // Waits until the gift has reached the purse; otherwise the test would note a balance that
        // is still about to change.
        game.WaitUntil(() => PlayerData.GetCoins() == 12);
    }

    private static void OpenRetryHelp(GameDriver game)
    {
        LevelStartPanel.instance.SetRestartHelpLevel(NewLevel - 1);
        Open(LevelStartPanel.instance);
    }

    private static void OpenFullPiggyBank()
    {
        // The bank is filled to its maximum after the purchase has set its tier, so that the panel
        // opens with a full bank to sell.
        PiggyEvent.Sync();
        PiggyEvent.OnPurchase(tier: 1);
        PiggyEvent.AddProgress(PiggyEvent.GetProgressMax());
        Open(PiggyBankPanel.instance);
    }

    private static void OpenVipOffer(GameDriver game)
    {
        Open(VipEventPanel.instance);
        // The event panel only leads to the offer; the button that pays sits on the vip_offer
        // panel which this click opens.
        game.Click("body/buy_button");
    }

    private sealed record Offer(Action<GameDriver> Open, string Button, int Coins);
}
