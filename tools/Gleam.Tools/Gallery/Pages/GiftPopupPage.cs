/*
 * Shows gift boxes on their own, on the map and inside the popup that opens them. DrawLooks and
 * DrawOnMap each run and dispose a game of their own before Draw starts the one that all
 * DrawOpening calls share. Those calls also share one gift object and one popup, so each must
 * finish before the next presents its prizes.
 */
namespace Gleam.Tools;

/// <summary>Every gift look, and the popup that opens them.</summary>
internal sealed class GiftPopupPage : IGalleryPage
{
    public void Draw(Album album)
    {
        DrawLooks(album);
        DrawOnMap(album);

        using var game = GameDriver.StartPanels(save: save => save.LevelsCompleted(30));
        Backdrop.Valley();
        DrawOpening(album, game, "box", 11, [Prize.GetSmallPrize(Prize.ID_COIN, "gallery")]);
        DrawOpening(album, game, "chest", 3,
        [
            Prize.GetBigPrize(Prize.ID_LIVES, "gallery"),
            Prize.GetPrize(1, Prize.ID_BOTTOM_BOOSTERS, "gallery", 1),
            Prize.GetPrize(120, Prize.ID_PREGAME_BOOSTERS_UNLIMITED, "gallery", 2),
        ]);

        // The offer to watch a video needs a loaded advert, so both video pictures wait for one
        // first.
        game.WaitUntil(() => SDKManager.Get().HasRewardVideo(false), 60);
        DrawOpening(album, game, "video_coins", 6,
            [Prize.GetSmallPrize(Prize.ID_COIN, "gallery"), Prize.GetSmallPrize(Prize.ID_LIVES, "gallery")]);
        DrawOpening(album, game, "video_lives", 2, [Prize.GetBigPrize(Prize.ID_LIVES, "gallery")]);
    }

    private static void DrawLooks(Album album)
    {
        using var game = GameDriver.StartPanels();
        Backdrop.Valley();
        // ToList creates the gifts at once, before the first picture, and keeps the same ones for
        // opening. A lazy query would make new gifts on each pass. Three fit in a row: index 4
        // lands at x = 1.8 - 1.9 = -0.1 and y = 2.7 - 2.3 = 0.4.
        var gifts = GiftLooks.Ids.Select((look, index) =>
        {
            var gift = GiftAnimObj.Create();
            Stage.Add(gift.Node);
            gift.ShowAt(look, new Vector2(index % 3 * 1.8f - 1.9f, 2.7f - index / 3 * 2.3f), 1.3f);
            return gift;
        }).ToList();

        album.Shoot("looks", game);
        gifts.ForEach(gift => gift.PlayOpenAnim());
        game.Wait(1);
        album.Shoot("looks_open", game);
    }

    private static void DrawOnMap(Album album)
    {
        using var game = GameDriver.Start(save: save => save.LevelsCompleted(3).Coins(70));
        // Placed relative to the camera, because the map's camera need not stand at the origin.
        GiftAnimObj.Get().ShowAt(13, Camera.Position + new Vector2(2, -3), 0.8f);
        GiftCollectPanel.instance.Present(
            [.. new[] { Prize.ID_COIN, Prize.ID_LIVES, Prize.ID_PREGAME_BOOSTERS }.Select(kind => Prize.GetSmallPrize(kind, "gallery"))]);
        album.Strip("arriving", game, pictures: 6, framesBetween: 5);
        game.Click("claim_button");
        game.Wait(2);
        // The first click opens the gift; this one, two seconds later, sends the prizes flying.
        game.Click("claim_button");
        album.Strip("prizes_flying", game, pictures: 12, framesBetween: 5);
    }

    private static void DrawOpening(Album album, GameDriver game, string name, int look, List<Prize> prizes)
    {
        GiftAnimObj.Get().ShowAt(look, new Vector2(2, -3), 0.8f);
        // The name also chooses the behaviour: a name that starts with "video" turns on the reward
        // video offer.
        GiftCollectPanel.instance.Present(prizes, use_reward_video: name.StartsWith("video", StringComparison.Ordinal));
        game.Wait(1.3f);
        album.Shoot($"{name}_wrapped", game);
        game.Click("claim_button");
        album.Strip($"{name}_opening", game, pictures: 12, framesBetween: 6);
        game.Wait(1);
        album.Shoot($"{name}_open", game);
        // Nothing clicks again here, so this waits for the popup to close by itself.
        game.WaitForHidden("gift_collect_panel");
    }
}
