/*
 * Gathers a level's bombs in pending_amount, turns them into points at its end and holds those in
 * pending_item_collect until the next level's end or OnQuit credits them.
 */
namespace Gleam.Game;

/// <summary>Counts the bombs fired in a level as points of the VIP pass.</summary>
static class VipHook
{
    public static void Bind(VipEvent vip)
    {
        QX_Game.on_level_start += _ => vip.pending_amount = 0;
        PlayHooks.OnCollected((main_type, _) =>
        {
            if (main_type == QX_Object.TYPE_BOOSTER_AREA) vip.pending_amount++;
        });
        PlayHooks.KeepCount(PlayHooks.VIP_COUNT, () => vip.pending_amount, count => vip.pending_amount = count);
        QX_Game.on_level_end += result =>
        {
            if (!result.win || !vip.IsActive()) vip.pending_amount = 0;
            // Credits the previous level's points before the next line overwrites them, even when
            // this level was lost.
            CreditCarried(vip);
            vip.pending_item_collect = PointsFor(vip.pending_amount);
        };
        PendingGrants.OnQuit(() => CreditCarried(vip), PendingGrants.CARRIED_VIP, () => PointsFor(vip.pending_item_collect));
    }

    /// <summary>
    /// Gives 0, 1, 2 for as many bombs and 4 from three up. Applying it twice changes nothing: 3
    /// becomes 4, and 4 stays 4.
    /// </summary>
    static int PointsFor(int bombs) => bombs >= 3 ? 4 : bombs;

    static void CreditCarried(VipEvent vip)
    {
        if (vip.pending_item_collect <= 0) return;
        vip.TryReset();
        vip.AddScore(PointsFor(vip.pending_item_collect));
        vip.pending_item_collect = 0;
    }
}
