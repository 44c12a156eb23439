/*
 * Brings up each offer of the shop on a map prepared for it and photographs it. Every drawing
 * method starts its own games, and the shared Shoot adds the panel, waits for it to arrive and
 * takes the picture. The panels are static instances, so whatever sets one up has to run after the
 * game has started and before Shoot.
 */
namespace Gleam.Tools;

/// <summary>The shop's offers, the two dormant ones included.</summary>
public sealed class OffersPage : IGalleryPage
{
    private static readonly (string Name, int Level)[] DontGiveUpLevels = [("dont_give_up", 41), ("dont_give_up_hard", 44)];

    public void Draw(Album album)
    {
        DrawPromotions(album);
        DrawRemoveAds(album);
        DrawDontGiveUp(album);
        DrawDormantOffers(album);
    }

    private static void DrawPromotions(Album album)
    {
        // A using block, not a declaration, ends this game before the second one starts in the
        // same method.
        using (var game = MapDriving.StartOnMap(20, save => save.NoAds().Set("iapev1stmp", save.Now).Set("iapev1id", 4)))
        {
            Shoot(album, "promotion_for_buyers", game, IAPPromotionPanel.instance);
        }

        using (var game = MapDriving.StartOnMap(20))
        {
            Shoot(album, "promotion", game, IAPPromotionPanel.instance);
            LivesManager.TakeLife();
            Shoot(album, "banner_lives", game, OutOfLivesPanel.instance);
            // The panel is set up before it is shown, here as a first offer with no repeats.
            OutOfMovesPanel.instance.SetUp(repeat_times_p: 0, near_win: -1);
            Shoot(album, "banner_moves", game, OutOfMovesPanel.instance);
        }
    }

    private static void DrawRemoveAds(Album album)
    {
        using var game = MapDriving.StartOnMap(30);
        Shoot(album, "remove_ads", game, RemoveAdsPanel.instance);
        Shoot(album, "remove_ads_info", game, RemoveAdsInfoPanel.instance);
    }

    private static void DrawDontGiveUp(Album album)
    {
        foreach (var (name, level) in DontGiveUpLevels)
        {
            // The map stands one level before the one being retried: for level 41 the save is
            // started at 40, and the panel is then told to restart 41.
            using var game = MapDriving.StartOnMap(level - 1);
            LevelStartPanel.instance.SetRestartLevel(level);
            Shoot(album, name, game, LevelStartPanel.instance);
        }
    }

    private static void DrawDormantOffers(Album album)
    {
        using var game = MapDriving.StartOnMap(20, save => save.Set("unlivesystmp", save.Now));
        // The offer is shown only once a reward video is available, so the picture does not depend
        // on how soon one is ready.
        game.WaitUntil(() => SDKManager.Get().HasRewardVideo(no_floor: true));
        Shoot(album, "unlimited_lives", game, BigOfferPanel.instance);

        ExclusiveOfferEvent.Sync();
        Shoot(album, "exclusive", game, ExclusiveOfferPanel.instance);

        // The steps build on each other: the first purchase and an hour on the clock precede the
        // last-chance picture, which finish_button brings up, and purchases 2 and 3 then complete
        // the offer for the final one.
        ExclusiveOfferEvent.OnPurchase(1);
        game.MoveClock(TimeSpan.FromHours(1));
        ExclusiveOfferPanel.instance.Show();
        game.Click("finish_button");
        game.Wait(1);
        album.Shoot("exclusive_last_chance", game);

        ExclusiveOfferEvent.OnPurchase(2);
        ExclusiveOfferEvent.OnPurchase(3);
        Shoot(album, "exclusive_done", game, ExclusiveOfferPanel.instance);
    }

    private static void Shoot(Album album, string name, GameDriver game, PanelBase offer)
    {
        PanelBase.AddAndPop(offer);
        game.Wait(1.5f);
        album.Shoot(name, game);
    }
}
