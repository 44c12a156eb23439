/*
 * Walks each progress event through its stages in a single game, changing the event's state
 * directly and then opening its panel for a picture. State carries over from one picture to the
 * next, so each method goes from empty towards complete. DrawDaily comes last and moves the clock
 * on by a week, which the other events therefore never see.
 */
namespace Gleam.Tools;

/// <summary>The events that play fills: star chest, win streak, daily event, special shop, VIP pass and treasure hunt.</summary>
internal sealed class EventProgressPage : IGalleryPage
{
    public void Draw(Album album)
    {
        using var game = EventShots.Start();
        DrawChestAndStreak(album, game);
        DrawShop(album, game);
        DrawVip(album, game);
        DrawTreasureHunt(album, game);
        DrawDaily(album, game);
    }

    private static void DrawChestAndStreak(Album album, GameDriver game)
    {
        album.ShootPopup("star_chest_empty", game, StarChestPanel.instance);
        StarChestEvent.Get().AddStarsAmount(22);
        album.ShootPopup("star_chest", game, StarChestPanel.instance);
        // The upper bound is included, so a full streak gets its picture too, as does an empty
        // one.
        for (int count = 0; count <= WinStreakEvent.MAX_COUNT; count++)
        {
            WinStreakEvent.Get().SetCurrentCount(count);
            album.ShootPopup($"streak_{count}", game, WinStreakPanel.instance);
        }
    }

    private static void DrawShop(Album album, GameDriver game)
    {
        var shop = SpecialShopEvent.Get();
        ServerEvents.RunToday(LeagueEvent.T_SHOP);
        EventsManager.Get().Refresh();
        shop.AddCurrency(75);
        shop.Buy(1);
        album.ShootPopup("shop", game, SpecialShopPanel.instance);

        // Runs today without the shop, so the last-chance look is switched on by hand before the
        // panel opens.
        ServerEvents.RunToday();
        shop.AddCurrency(195);
        SpecialShopPanel.instance.is_last_chance = true;
        album.ShootPopup("shop_last_chance", game, SpecialShopPanel.instance);
        // Buys without pausing for pictures; the click on item6 comes last and is the one
        // photographed.
        foreach (int item in (int[])[1, 3, 4, 5]) game.Click($"item{item}");
        album.ShootAfterClick("shop_sold_out", game, "item6");
    }

    private static void DrawVip(Album album, GameDriver game)
    {
        var pass = VipEvent.Get();
        album.ShootPopup("vip_new", game, VipEventPanel.instance);
        // Scores add up: 40 before the pass is bought, 40 + 55 = 95 after it, and 495 for the
        // complete look.
        pass.AddScore(40);
        pass.SetClaimedLevel(1, false);
        album.ShootPopup("vip_claims", game, VipEventPanel.instance);
        album.ShootAfterClick("vip_offer", game, "body/buy_button");
        pass.OnBoughtVip();
        pass.AddScore(55);
        pass.SetClaimedLevel(6, true);
        album.ShootPopup("vip_bought", game, VipEventPanel.instance);
        pass.AddScore(400);
        album.ShootPopup("vip_complete", game, VipEventPanel.instance);
    }

    private static void DrawTreasureHunt(Album album, GameDriver game)
    {
        TreasureHuntEvent.Get().StartEvent(24);
        album.ShootPopup("treasure_hunt", game, TreasureHuntPanel.instance);
        album.ShootPopup("treasure_offer", game, TreasureEventIAPPanel.instance);
        album.ShootAfterClick("treasure_offer_warning", game, "exit_button");
    }

    private static void DrawDaily(Album album, GameDriver game)
    {
        var daily = DailyEvent.Get();
        for (int day = 0; day < 7; day++)
        {
            // Comes before the score is written, so that a reset for the new day cannot wipe it.
            daily.TryReset();
            // Grows with the square of the day, from nothing on day 0 to the full amount on day 6.
            // With a top count of 360 the scores are 0, 10, 40, 90, 160, 250 and 360. Multiplying
            // before dividing keeps small fractions from being lost.
            PlayerData.SetDailyEventScore(daily.GetMaxCounts()[^1] * day * day / 36);
            PlayerData.SetDailyEventLastClaimedIDX(day - 2);
            album.ShootPopup($"daily_{daily.cur_type}".ToLowerInvariant(), game, DailyEventPanel.instance);
            game.MoveClock(TimeSpan.FromDays(1));
        }
    }
}
