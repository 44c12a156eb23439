/*
 * Supplies the steps that open panels after a level: offers, event news, claims and reminders, and
 * last the way on to the next level. Build joins the four lists in that order, with a few steps of
 * its own between them. Many conditions hang on new_level, which is 0 unless a new highest level
 * was won, so a replay brings no league or shop introduction. A step that opens a panel holds up
 * the queue until that panel calls Finish, so a path that opens nothing has to finish the step
 * itself.
 */
using static Gleam.Game.LevelMapTimedAction;

namespace Gleam.Game;

// The panels that may want the player's attention after a level.
public sealed partial class AfterLevelSequence
{
    public const int OFFERS_AFTER_LEVEL = 25;

    const int PIGGY_LEVEL = 35;
    const int LAST_INTRO_LEVEL = 14;
    const int TEAMS_TIP_LEVEL = 30;
    const string KEY_TEAMS_TIP_SHOWN = "teamtut1";

    /// <summary>
    /// Compared with new_level, so the reminders follow the wins of levels 40 and 99.
    /// </summary>
    public static readonly IReadOnlyList<int> SAVE_REMINDER_LEVELS = [41, 100];

    /// <summary>The server's events introduce themselves only to a player who has just reached them.</summary>
    bool IsIntroTime => new_level is >= 1 and <= LAST_INTRO_LEVEL;

    IEnumerable<LevelMapTimedAction> Offers()
    {
        // Goes by the highest completed level, so replays count too: 25 is not enough, 26 is. The
        // piggy bank below needs a new win.
        if (PlayerData.GetMaxLevelCompleted() > OFFERS_AFTER_LEVEL) yield return Popup(ChooseOffer);
        if (new_level >= PIGGY_LEVEL) yield return Popup(ChoosePiggyBank);
        if (!PlayerData.GetWelcomeGiftClaimed()) yield return Popup(() => WelcomeGiftPanel.instance);
    }

    /// <summary>
    /// Gives at most one offer, the exclusive one first. Popup calls it when the step comes up, so
    /// show_times grows just for the panel that is about to open.
    /// </summary>
    static PanelBase? ChooseOffer()
    {
        if (ExclusiveOfferPanel.instance.CanShowPanelPopUp(false))
        {
            ExclusiveOfferPanel.instance.show_times++;
            return ExclusiveOfferPanel.instance;
        }
        if (!IAPPromotionPanel.instance.CanShowPanelPopUp(false)) return null;
        IAPPromotionPanel.instance.show_times++;
        return IAPPromotionPanel.instance;
    }

    PanelBase? ChoosePiggyBank()
    {
        var piggy = PiggyBankPanel.instance;
        // When new_level is exactly 35, an active event is enough even if the panel's own check
        // refuses; from 36 on that check alone decides.
        if (!piggy.CanShowPanelPopUp(false) && !(new_level == PIGGY_LEVEL && PiggyEvent.IsActive())) return null;
        piggy.show_times++;
        return piggy;
    }

    IEnumerable<LevelMapTimedAction> CalendarNews()
    {
        if (DailyGift.CanClaim() && DailyGift.LevelReached()) yield return SelfManaged(OpenDailyGift);
        // A gate asks the leagues when its turn comes, and the panels it pushes run before the
        // next step. So the claim panels have hidden before the second gate asks which leagues
        // need an introduction.
        yield return Gate(() => map.RunNext(LeaguePanels(league => league.have_claim, is_intro: false)));
        yield return Gate(() => map.RunNext(LeaguePanels(NeedsIntro, is_intro: true)));
        yield return SelfManaged(OfferShopLastChance);
        yield return Popup(() => ShopNeedsIntro() ? SpecialShopPanel.instance : null);
    }

    static IEnumerable<LevelMapTimedAction> LeaguePanels(Func<LeagueEvent, bool> is_due, bool is_intro) =>
        LeagueEvent.ids.Where(id => is_due(LeagueEvent.Get(id))).Select(id => Popup(() =>
        {
            // The leagues share this one panel, so its id is set as the step opens it. If it were
            // set while the list is made, each step would show the last league.
            var panel = LeagueEventPanel.instance;
            (panel.event_id, panel.ignore_send_to_team_panel) = (id, is_intro);
            return panel;
        }));

    static void OpenDailyGift(LevelMapTimedAction step)
    {
        // The step ends with the panel's claim callback, not with its hiding as in Popup.
        DailyGiftPanel.instance.after_claim_action = step.Finish;
        PanelBase.AddAndPop(DailyGiftPanel.instance);
    }

    /// <summary>
    /// Holds until the league's current day is recorded as shown: with day 7 recorded, day 7 gives
    /// false and day 8 true.
    /// </summary>
    bool NeedsIntro(LeagueEvent league) =>
        IsIntroTime && league.is_running && PlayerData.GetLastShowenLeagueEventDay(league.id) < league.GetCurrentDayID();

    bool ShopNeedsIntro() =>
        IsIntroTime && EventsManager.Get().GetActiveEvent(LeagueEvent.T_SHOP) is not null
        && PlayerData.GetLastShowenLeagueEventDay(LeagueEvent.T_SHOP) < SpecialShopEvent.Get().GetLastEventDay();

    static void OfferShopLastChance(LevelMapTimedAction step)
    {
        var shop = SpecialShopEvent.Get();
        if (!shop.CanOfferLastChance())
        {
            // A self-managed step does not end by itself, so without this call the queue would
            // stop here.
            step.Finish();
            return;
        }

        // The next run may begin while the panel is open, and must keep a last chance of its own.
        int ended_run = shop.GetLastEventDay();
        SpecialShopPanel.instance.is_last_chance = true;
        PanelBase.AddAndPop(SpecialShopPanel.instance);
        SpecialShopPanel.instance.on_hide_action = () =>
        {
            shop.SetLastChanceDay(ended_run);
            step.Finish();
        };
    }

    IEnumerable<LevelMapTimedAction> ClaimsAndReminders()
    {
        if (IsLevelUp) yield return Popup(() => RateUsPanel.CanRateUs(new_level) ? RateUsPanel.instance : null);
        if (new_level == VipEvent.Get().GetUnlockLevelCompleted() + 1) yield return Popup(() => VipEventPanel.instance);
        // Asked after the introduction above has hidden, so a claim still open by then brings the
        // panel up again.
        yield return Popup(() => VipEvent.Get().HaveAnyClaim() ? VipEventPanel.instance : null);
        yield return Popup(() => DailyEvent.Get().GetClaimIDX() > 0 ? DailyEventPanel.instance : null);
        if (UnlocksWinStreak) yield return Popup(() => WinStreakPanel.instance);
        if (SAVE_REMINDER_LEVELS.Contains(new_level) && !PlayerProgress.HaveIDS())
            yield return Popup(() => SaveProgressPanel.instance);
    }

    IEnumerable<LevelMapTimedAction> Ending()
    {
        // Read while the sequence is built, as is the side game. Unlimited lives outweigh a count
        // of 0, and after a new win the map leads on even without lives.
        bool is_out_of_lives = LivesManager.GetLivesLeft() < 1 && !LivesManager.IsUnlimitedLives();
        if (IsLevelUp) yield return Gate(LeadOn);
        else if (is_out_of_lives && ChooseSideGame() is { } game) yield return Popup(() => game);
    }

    /// <summary>Something to do while the lives refill.</summary>
    static PanelBase? ChooseSideGame()
    {
        if (WheelEvent.IsActive() && WheelEvent.HaveFreeSpin()) return WheelPanel.instance;
        if (KeyEvent.IsActive() && KeysEventPanel.AdReady()) return KeysEventPanel.instance;
        return null;
    }

    void LeadOn()
    {
        bool knows_teams =
            ManagedPrefs.GetInt(KEY_TEAMS_TIP_SHOWN) != 0 || ManagedPrefs.GetInt(Keys.Get().joined_team_first_time) != 0;
        // From new_level 30 on, a player with neither pref set gets the teams tip in place of the
        // start panel.
        if (new_level < TEAMS_TIP_LEVEL || knows_teams) LevelMap.OpenStartPanel(new_level);
        else Connection.Get().AddMainThreadAction(ShowTeamsTip);
    }

    /// <summary>Runs a frame later, since the tabs do not answer while this step is still pending.</summary>
    void ShowTeamsTip()
    {
        // Once this is stored, the next level-up leads to the start panel again.
        ManagedPrefs.SetInt(KEY_TEAMS_TIP_SHOWN, 1);
        hud.OnClickBottomButton(LevelMapHud.TAB_LIVES, force: false);
    }
}
