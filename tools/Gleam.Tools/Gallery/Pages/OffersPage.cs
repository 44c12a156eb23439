namespace Gleam.Tools;

/// <summary>The shop's offers, the two dormant ones included.</summary>
public sealed class OffersPage : IGalleryPage
{
    public void Draw(Album album)
    {
        DrawPromotions(album);
        DrawRemoveAds(album);
        DrawDontGiveUp(album);
        DrawDormantOffers(album);
    }

    private static void DrawPromotions(Album album)
    {
        using (var game = MapDriving.StartOnMap(20, save => save.NoAds().Set("iapev1stmp", save.Now).Set("iapev1id", 4)))
        {
            Shoot(album, "promotion_for_buyers", game, IAPPromotionPanel.instance);
        }

        using (var game = MapDriving.StartOnMap(20))
        {
            Shoot(album, "promotion", game, IAPPromotionPanel.instance);
            game.Back();
            IAPEvent.Get(IAPEvent.LIVES_OFFER).Sync();
            IAPEvent.Get(IAPEvent.MOVES_OFFER).Sync();
            foreach (var type in Enum.GetValues<IAPPromotionBanner.TYPE>())
            {
                IAPPromotionBanner.instance.promotion_type = type;
                IAPPromotionBanner.instance.Show();
                game.Wait(1);
                album.Shoot($"banner_{type.ToString().ToLowerInvariant()}", game);
            }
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
        using var game = MapDriving.StartOnMap(40);
        foreach (bool hard in (bool[])[false, true])
        {
            LevelMapGameBase.level_number = Enumerable.Range(41, 50).First(level => LevelMapLevelButton.GetHardLevelIndex(level) > 0 == hard);
            DontGiveUpOfferPanel.instance.Show();
            game.Wait(1);
            album.Shoot(hard ? "dont_give_up_hard" : "dont_give_up", game);
        }
    }

    private static void DrawDormantOffers(Album album)
    {
        using var game = MapDriving.StartOnMap(20, save => save.Set("unlivesystmp", save.Now));
        game.WaitUntil(() => SDKManager.Get().HasRewardVideo(no_floor: true));
        Shoot(album, "unlimited_lives", game, BigOfferPanel.instance);

        ExclusiveOfferEvent.Sync();
        Shoot(album, "exclusive", game, ExclusiveOfferPanel.instance);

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
