/*
 * Collected objects that serve the current goal raise pending_amount during a level, and the
 * level's end settles that count. The settled amount then waits in pending_item_collect until the
 * next level's end or the quit handler passes it to AddScore. Bind only subscribes the handlers
 * that drive this.
 */
namespace Gleam.Game;

/// <summary>Counts play toward the goal of the day.</summary>
static class DailyEventHook
{
    const int RED = 2, BLUE = 3, GREEN = 4;

    public static void Bind(DailyEvent daily)
    {
        QX_Game.on_level_start += _ => (daily.pending_amount, daily.is_double) = (0, false);
        PlayHooks.OnCollected((main_type, sub_type) =>
        {
            if (GoalServedBy(main_type, sub_type) == daily.cur_type) daily.pending_amount++;
        });
        PlayHooks.KeepCount(PlayHooks.DAILY_COUNT, () => daily.pending_amount, count => daily.pending_amount = count);
        QX_Game.on_level_end += result => OnLevelEnd(daily, result);
        PendingGrants.OnQuit(() => CreditCarried(daily), PendingGrants.CARRIED_DAILY, () => daily.pending_item_collect);
    }

    static DailyEvent.TYPE? GoalServedBy(int main_type, int sub_type) => (main_type, sub_type) switch
    {
        (QX_Object.TYPE_COLOR_BALL, RED) => DailyEvent.TYPE.RED,
        (QX_Object.TYPE_COLOR_BALL, BLUE) => DailyEvent.TYPE.BLUE,
        (QX_Object.TYPE_COLOR_BALL, GREEN) => DailyEvent.TYPE.GREEN,
        (QX_Object.TYPE_BOOSTER_HORZ, _) => DailyEvent.TYPE.BOOSTER_1,
        (QX_Object.TYPE_BOOSTER_AREA, _) => DailyEvent.TYPE.BOOSTER_3,
        _ => null,
    };

    static void OnLevelEnd(DailyEvent daily, LevelResultData result)
    {
        if (daily.cur_type == DailyEvent.TYPE.LEVELS) daily.pending_amount++;
        if (daily.cur_type == DailyEvent.TYPE.STARS) daily.pending_amount += result.stars_delta;
        // Runs after the additions above, so without a new win or an active event those are
        // dropped too.
        if (!result.IsNewWin || !daily.IsActive()) daily.pending_amount = 0;

        daily.is_double = PlayerData.GetIsDoubleTokens();
        // With 7 collected in a new win, 14 are carried.
        if (daily.is_double) daily.pending_amount *= 2;

        // Pays out the previous level's amount before the next line overwrites it.
        CreditCarried(daily);
        daily.pending_item_collect = daily.pending_amount;
    }

    static void CreditCarried(DailyEvent daily)
    {
        if (daily.pending_item_collect <= 0) return;

        daily.AddScore(daily.pending_item_collect);
        // Zeroed so that a later call returns early instead of paying twice.
        daily.pending_item_collect = 0;
    }
}
