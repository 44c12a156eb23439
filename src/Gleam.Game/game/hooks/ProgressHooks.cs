/*
 * Subscribes four live events to the level's start, object removals and its end. The shop, chest
 * and experience binders share one pattern: a gain is first held in the event's pending field, and
 * a local Carry credits the previous gain before storing the next. PendingGrants.OnQuit gets
 * Carry(0), which credits what is held and leaves nothing pending. The streak carries nothing and
 * instead moves its count aside and back.
 */
namespace Gleam.Game;

/// <summary>Feeds the special shop, the star chest, the experience bar and the win streak from play.</summary>
static class ProgressHooks
{
    const int XP_PER_LEVEL = 10;

    public static void Bind(SpecialShopEvent shop)
    {
        QX_Game.on_level_start += _ => shop.current_collect = 0;
        // Counts on old levels too; the handler of the level's end drops the count unless the
        // newest level was won.
        QX_Game.on_object_remove += (main_type, _, _) =>
        {
            if (main_type == QX_Object.TYPE_SHOP_COLLECT_ITEM) shop.current_collect++;
        };
        PlayHooks.KeepCount(PlayHooks.SHOP_COUNT, () => shop.current_collect, count => shop.current_collect = count);
        QX_Game.on_level_end += result =>
        {
            // Runs after a loss as well, with 0, so an earlier level's gems are credited then. It
            // must read the count before the reset below.
            Carry(result.IsNewWin ? shop.current_collect : 0);
            shop.current_collect = 0;
        };
        PendingGrants.OnQuit(() => Carry(0), PendingGrants.CARRIED_GEMS, () => shop.pending_item_collect);

        void Carry(int gems)
        {
            if (shop.pending_item_collect > 0) shop.AddCurrency(shop.pending_item_collect);
            shop.pending_item_collect = gems;
        }
    }

    public static void Bind(StarChestEvent chest)
    {
        QX_Game.on_level_end += result =>
        {
            // A level without new stars skips Carry, so stars already held stay pending.
            if (result.stars_delta > 0 && chest.IsActive()) Carry(result.stars_delta);
        };
        PendingGrants.OnQuit(() => Carry(0), PendingGrants.CARRIED_STARS, () => chest.pending_delta);

        void Carry(int stars)
        {
            if (chest.pending_delta > 0) chest.AddStarsAmount(chest.pending_delta);
            chest.pending_delta = stars;
        }
    }

    public static void Bind(XPEvent experience)
    {
        QX_Game.on_level_end += result =>
        {
            if (result.IsNewWin) Carry(XP_PER_LEVEL);
        };
        PendingGrants.OnQuit(() => Carry(0), PendingGrants.CARRIED_XP, () => experience.pending_delta);

        void Carry(int points)
        {
            if (experience.pending_delta > 0) experience.AddXP(experience.pending_delta);
            experience.pending_delta = points;
        }
    }

    /// <summary>The streak is put aside while a level runs, so that closing the game on a bad board loses it too.</summary>
    public static void Bind(WinStreakEvent streak)
    {
        QX_Game.on_level_start += _ =>
        {
            // Copy before zeroing, or the streak would be lost. From a streak of 3, a new win
            // restores 3 and makes it 4, while a replayed old level restores only 3.
            streak.SetHiddenCount(streak.GetCurrentCount());
            streak.SetCurrentCount(0);
        };
        QX_Game.on_level_end += result =>
        {
            if (result.win) streak.SetCurrentCount(streak.GetHiddenCount());
            else streak.Reset();

            if (result.IsNewWin && result.level_number >= streak.GetUnlockLevelCompleted() - 1) streak.AddCurrentCount(1);
        };
    }
}
