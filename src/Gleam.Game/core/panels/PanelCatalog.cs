/*
 * Lists the builder functions from which PanelsCanvas.Get makes the panels, popups first and then
 * screens. The entries are functions, so loading the lists builds nothing; Get calls each one once
 * and hands the tree to Install. Install reads a PanelBase from the root of that tree and
 * initialises it for its canvas, so a builder must return a root that carries one.
 */
namespace Gleam.Game;

/// <summary>Every panel of the game, in the order of their initialisation. Each layout's root carries its panel.</summary>
public static class PanelCatalog
{
    /// <summary>
    /// These are installed on canvas 0, after the dimmer. The order here does not decide which
    /// popup lies on top, because the stack moves a panel to the front when it shows it.
    /// </summary>
    public static readonly IReadOnlyList<Func<Node>> Popups =
    [
        // Core
        BlackLoadingPanelLayout.Build,
        GiftCollectPanelLayout.Build,
        StartUpConfirmPanelLayout.Build,
        UpdateClientPanelLayout.Build,

        // Level flow
        LevelStartPanelLayout.Build,
        HardLevelOfferPanelLayout.Build,
        LevelObjectivesPanelLayout.Build,
        GoldenLayouts.Start,
        GoldenLayouts.End,
        VideoLayouts.Confirm,
        VideoLayouts.StartBoost,
        BuyBoosterPanelLayout.Build,
        PauseLayouts.Settings,
        PauseLayouts.Exit,
        OutOfLivesPanelLayout.Build,
        OutOfMovesPanelLayout.Build,
        RescueOfferLayouts.Lives,
        RescueOfferLayouts.Moves,

        // Map

        // Services
        GameSettingsPanelLayout.Build,
        SaveProgressPanelLayout.Build,
        RateUsPanelLayout.Build,
        ContactUsPanelLayout.Build,

        // Events
        LeagueEventPanelLayout.Build,
        SpecialShopPanelLayout.Build,
        DailyEventPanelLayout.Build,
        DailyGiftPanelLayout.Build,
        StarChestPanelLayout.Build,
        WinStreakPanelLayout.Build,
        VipEventPanelLayout.Build,
        WheelPanelLayout.Build,
        TreasureHuntPanelLayout.Build,
        TreasureEventIAPPanelLayout.Build,
        PiggyBankPanelLayout.Build,
        KeysEventPanelLayout.Build,
        WelcomeGiftPanelLayout.Build,

        // Teams and profile
        PlayerProfilePanelLayout.Build,
        PlayerAvatarSelectPanel.Build,
        TeamAvatarSelectPanel.Build,
        TeamInfoPanelLayout.Build,
        MyTeamInfoPanelLayout.Build,
        TeamEditPanelLayout.Build,

        // Shop and offers
        ShopLayout.BuildPopup,
        IAPPromotionPanelLayout.Build,
        IAPPromotionBannerLayout.Build,
        RemoveAdsLayout.BuildOffer,
        RemoveAdsLayout.BuildInfo,
        DontGiveUpOfferPanelLayout.Build,
        BigOfferPanelLayout.Build,
        ExclusiveOfferPanelLayout.Build,
        IAPErrorPanelLayout.Build,
        PurchasePanelLayout.Build,
    ];

    /// <summary>
    /// These are installed on canvas 1. The position in this list is not the place in the bottom
    /// bar: ScreenAt searches by left_to_right_priority. The shop has a builder in both lists,
    /// since a panel belongs to the single canvas given to its Init.
    /// </summary>
    public static readonly IReadOnlyList<Func<Node>> Screens =
    [
        ShopLayout.BuildTab,
        LivesStoragePanelLayout.Build,
        TeamsPanelLayout.Build,
        TopPlayersPanelLayout.Build,
    ];
}
