/*
 * Predicts whether a visit to the map would be worth it after a level is won. HaveCollectInMap
 * joins the checks, and one that holds is enough. Event prizes and promotions depend on the
 * player's present state, the others on the level passed in.
 */
namespace Gleam.Game;

// What a player would find on the map who went there after a win.
public sealed partial class LevelStartPanel
{
    const int WELCOME_GIFT_LEVEL = 4;

    /// <summary>
    /// Stars still pending count as well: 17 held and 3 pending fill a chest that needs 20.
    /// </summary>
    static bool IsStarChestFilling =>
        StarChestEvent.Get() is var chest && chest.GetStarsAmount() + chest.pending_delta >= chest.stars_needed;

    static bool HasEventPrize =>
        IsStarChestFilling || XPEvent.Get().CanClaim() || VipEvent.Get().HaveAnyClaim() || DailyEvent.Get().GetClaimIDX() > 0;

    static bool IsPromotionDue =>
        PlayerData.GetMaxLevelCompleted() > AfterLevelSequence.OFFERS_AFTER_LEVEL && IAPPromotionPanel.instance.CanShowPanelPopUp(true);

    /// <summary>Whether the map has something to hand out or to tell once that level is won.</summary>
    public static bool HaveCollectInMap(int level) =>
        HasEventPrize || IsPromotionDue || HasNewsAt(level) || HasRoadPrizeAt(level) || HasTreasureAt(level);

    static bool HasNewsAt(int level) =>
        level == BOOSTER_TUTORIAL_LEVEL
        || level + 1 == WinStreakEvent.Get().GetUnlockLevelCompleted()
        || (level == WELCOME_GIFT_LEVEL && !PlayerData.GetWelcomeGiftClaimed())
        || (AfterLevelSequence.SAVE_REMINDER_LEVELS.Contains(level) && !PlayerProgress.HaveIDS())
        || HardLook.IsHard(level)
        || LevelMapLevelButton.GetGoldenLevelIndex(level) > 0;

    /// <summary>
    /// Without a map instance the claim check yields null, which counts as no prize.
    /// </summary>
    static bool HasRoadPrizeAt(int level) =>
        level == MapGift.GetGiftLevel() || LevelMap.instance?.level_map_carets.CanClaim(level) == true;

    /// <summary>
    /// True when a hunt could start, asked with the level before this one, or when a running hunt
    /// has a chest at this level that can be claimed.
    /// </summary>
    static bool HasTreasureAt(int level)
    {
        var hunt = TreasureHuntEvent.Get();
        return hunt.CanStart(level - 1) || (hunt.IsRunning() && hunt.GetChestLevels().Contains(level) && hunt.CanClaim(level));
    }
}
