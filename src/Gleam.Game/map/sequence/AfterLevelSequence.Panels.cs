using static Gleam.Game.LevelMapTimedAction;

namespace Gleam.Game;

// The panels that may want the player's attention after a level.
public sealed partial class AfterLevelSequence
{
    const int OFFERS_AFTER_LEVEL = 25;
    const int PIGGY_LEVEL = 35;
    const int LAST_INTRO_LEVEL = 14;
    const int TEAMS_TIP_LEVEL = 30;
    const string KEY_TEAMS_TIP_SHOWN = "teamtut1";

    static readonly int[] SAVE_REMINDER_LEVELS = [41, 100];

    /// <summary>The server's events introduce themselves only to a player who has just reached them.</summary>
    bool IsIntroTime => new_level is >= 1 and <= LAST_INTRO_LEVEL;

    IEnumerable<LevelMapTimedAction> Offers()
    {
        if (PlayerData.GetMaxLevelCompleted() > OFFERS_AFTER_LEVEL) yield return Popup(ChooseOffer);
        if (new_level >= PIGGY_LEVEL) yield return Popup(ChoosePiggyBank);
        // TODO: if (!PlayerData.GetWelcomeGiftClaimed()) yield return Popup(() => WelcomeGiftPanel.instance);
    }

    static PanelBase? ChooseOffer()
    {
        // TODO: if (ExclusiveOfferPanel.instance.CanShowPanelPopUp(false)) { ExclusiveOfferPanel.instance.show_times++; return it; }
        // TODO: if (IAPPromotionPanel.instance.CanShowPanelPopUp(false)) { IAPPromotionPanel.instance.show_times++; return it; }
        return null;
    }

    PanelBase? ChoosePiggyBank()
    {
        // TODO: if (PiggyBankPanel.CanShowPanelPopUp(false) || (new_level == PIGGY_LEVEL && PiggyEvent.IsActive())) { show_times++; return it; }
        return null;
    }

    IEnumerable<LevelMapTimedAction> CalendarNews()
    {
        // TODO: if (DailyGift.CanClaim() && DailyGift.LevelReached()) yield return a step that opens DailyGiftPanel and ends on its after-claim action
        yield return Gate(() => map.RunNext(LeaguePanels(league => league.have_claim, is_intro: false)));
        yield return Gate(() => map.RunNext(LeaguePanels(NeedsIntro, is_intro: true)));
        yield return SelfManaged(OfferShopLastChance);
        // TODO: yield return Popup(() => ShopNeedsIntro() ? SpecialShopPanel.instance : null);
    }

    static IEnumerable<LevelMapTimedAction> LeaguePanels(Func<LeagueEvent, bool> is_due, bool is_intro) =>
        LeagueEvent.ids.Where(id => is_due(LeagueEvent.Get(id))).Select(id => SelfManaged(step =>
        {
            // TODO: LeagueEventPanel: event_id = id, ignore_send_to_team_panel = is_intro, TryShow(), and step.Finish when it hides
            step.Finish();
        }));

    bool NeedsIntro(LeagueEvent league) =>
        IsIntroTime && league.is_running && PlayerData.GetLastShowenLeagueEventDay(league.id) < league.GetCurrentDayID();

    bool ShopNeedsIntro() =>
        IsIntroTime && EventsManager.Get().GetActiveEvent(LeagueEvent.T_SHOP) is not null
        && PlayerData.GetLastShowenLeagueEventDay(LeagueEvent.T_SHOP) < SpecialShopEvent.Get().GetLastEventDay();

    static void OfferShopLastChance(LevelMapTimedAction step)
    {
        // TODO: if (SpecialShopEvent.Get().CanOfferLastChance()) open SpecialShopPanel with is_last_chance; on hide SetLastChanceDay(GetLastEventDay()) and step.Finish
        step.Finish();
    }

    IEnumerable<LevelMapTimedAction> ClaimsAndReminders()
    {
        if (IsLevelUp) yield return Popup(() => RateUsPanel.CanRateUs(new_level) ? RateUsPanel.instance : null);
        // TODO: if (new_level == VipEvent.Get().GetUnlockLevelCompleted() + 1) yield return Popup(() => VipEventPanel.instance);
        // TODO: yield return Popup(() => VipEvent.Get().HaveAnyClaim() ? VipEventPanel.instance : null);
        // TODO: yield return Popup(() => DailyEvent.Get().GetClaimIDX() > 0 ? DailyEventPanel.instance : null);
        // TODO: if (UnlocksWinStreak) yield return Popup(() => WinStreakPanel.instance);
        if (SAVE_REMINDER_LEVELS.Contains(new_level) && !PlayerProgress.HaveIDS()) yield return Popup(() => SaveProgressPanel.instance);
    }

    IEnumerable<LevelMapTimedAction> Ending()
    {
        if (IsLevelUp) yield return Gate(LeadOn);
        else if (LivesManager.GetLivesLeft() < 1 && !LivesManager.IsUnlimitedLives() && ChooseSideGame() is { } game) yield return Popup(() => game);
    }

    /// <summary>Something to do while the lives refill.</summary>
    static PanelBase? ChooseSideGame()
    {
        // TODO: if (WheelEvent.IsActive() && WheelEvent.HaveFreeSpin()) return WheelPanel.instance;
        // TODO: if (KeyEvent.IsActive() && KeysEventPanel.AdReady()) return KeysEventPanel.instance;
        return null;
    }

    void LeadOn()
    {
        bool knows_teams =
            ManagedPrefs.GetInt(KEY_TEAMS_TIP_SHOWN) != 0 || ManagedPrefs.GetInt(Keys.Get().joined_team_first_time) != 0;
        if (new_level < TEAMS_TIP_LEVEL || knows_teams) LevelMap.OpenStartPanel(new_level);
        else Connection.Get().AddMainThreadAction(ShowTeamsTip);
    }

    /// <summary>Runs a frame later, since the tabs do not answer while this step is still pending.</summary>
    void ShowTeamsTip()
    {
        ManagedPrefs.SetInt(KEY_TEAMS_TIP_SHOWN, 1);
        hud.OnClickBottomButton(LevelMapHud.TAB_LIVES, force: false);
    }
}
