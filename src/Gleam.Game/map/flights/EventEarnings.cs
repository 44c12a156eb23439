namespace Gleam.Game;

/// <summary>
/// What the last level earned for the live events, taken over from them to be flown in. XP and VIP points count as their icons
/// land; whatever has not landed when the game closes is credited then.
/// </summary>
public sealed class EventEarnings
{
    readonly List<(int event_id, int amount)> amounts = [];
    int xp_owed;
    int vip_owed;
    PendingGrant? xp_settlement;
    PendingGrant? vip_settlement;

    /// <summary>In the order in which they fly.</summary>
    public IReadOnlyList<(int event_id, int amount)> Amounts => amounts;

    public static EventEarnings Collect(LevelMapHud hud)
    {
        var earnings = new EventEarnings();
        earnings.xp_owed = earnings.Take(LeagueEvent.T_XP, ref XPEvent.Get().pending_delta);
        earnings.vip_owed = earnings.Take(LeagueEvent.T_VIP, ref VipEvent.Get().pending_item_collect);
        foreach (int id in LeagueEvent.ids)
        {
            if (hud.league_buttons[id].Node.ActiveSelf) earnings.Take(id, ref LeagueEvent.Get(id).pending_add);
        }

        if (earnings.Take(LeagueEvent.T_SHOP, ref SpecialShopEvent.Get().pending_item_collect) is > 0 and var gems)
            SpecialShopEvent.Get().AddCurrency(gems);

        if (earnings.Take(LeagueEvent.T_DAILY, ref DailyEvent.Get().pending_item_collect) is > 0 and var score)
        {
            DailyEvent.Get().AddScore(score);
            hud.daily_event_button.Sync(score);
        }

        if (earnings.xp_owed > 0)
            earnings.xp_settlement = PendingGrants.OnQuit(earnings.CreditTheXp, PendingGrants.CARRIED_XP, () => earnings.xp_owed);
        if (earnings.vip_owed > 0)
            earnings.vip_settlement = PendingGrants.OnQuit(earnings.CreditTheVip, PendingGrants.CARRIED_VIP, () => earnings.vip_owed);
        return earnings;
    }

    /// <summary>Returns whether this point gained a level.</summary>
    public bool CreditOneXp()
    {
        xp_owed--;
        return XPEvent.Get().AddXP(1);
    }

    public void CreditOneVipPoint()
    {
        vip_owed--;
        VipEvent.Get().AddScore(1);
    }

    public void Settle()
    {
        xp_settlement?.Run();
        vip_settlement?.Run();
    }

    void CreditTheXp()
    {
        while (xp_owed > 0) CreditOneXp();
    }

    void CreditTheVip()
    {
        while (vip_owed > 0) CreditOneVipPoint();
    }

    int Take(int event_id, ref int pending)
    {
        if (pending <= 0) return 0;
        int amount = pending;
        pending = 0;
        amounts.Add((event_id, amount));
        return amount;
    }
}
