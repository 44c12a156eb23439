/*
 * Photographs the shop twice in one game: first as the map's tab, scrolled and expanded, then as
 * the popup. The tab is left with Back before the popup is added, so the two never share a
 * picture.
 */
namespace Gleam.Tools;

/// <summary>The shop as the map's tab, from its top to its foot, and as the popup.</summary>
public sealed class ShopPage : IGalleryPage
{
    private const int Screenfuls = 3;
    private const float ScreenfulHeight = 1200;

    public void Draw(Album album)
    {
        using var game = MapDriving.StartOnMap(20, save => save.Coins(50));
        game.Click("coins_parent");
        game.Wait(3);
        album.Shoot("tab", game);

        var list = game.Find("scroll_view")!.Get<ScrollView>();
        list.ScrollTo(list.MaxOffset);
        album.Shoot("tab_foot", game);

        game.Click("more_button");
        for (int page = 1; page <= Screenfuls; page++)
        {
            // The same list is used after expanding; the pages stop at 1200, 2400 and 3600.
            list.ScrollTo(page * ScreenfulHeight);
            game.Wait(0.5f);
            album.Shoot($"expanded_{page}", game);
        }

        game.Back();
        game.Wait(1);
        PanelBase.AddAndPop(IAPPanel.instance);
        // The strip starts right after the popup is added, with single-frame gaps, to catch the
        // drop.
        album.Strip("popup_drop", game, pictures: 8, framesBetween: 1);
        game.Wait(1);
        album.Shoot("popup", game);
    }
}
