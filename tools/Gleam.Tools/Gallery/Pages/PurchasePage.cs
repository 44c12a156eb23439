/*
 * Walks through a purchase that is cancelled, then shows each receipt layout without buying
 * anything. The store's question and the failure popup come from real clicks, while the receipts
 * are presented directly on the panel, one after another in the same game.
 */
namespace Gleam.Tools;

/// <summary>The store's question, the failure popup and every layout of the receipt.</summary>
public sealed class PurchasePage : IGalleryPage
{
    /// <summary>
    /// Each entry pairs a layout with goods that fill it; the times are in minutes, so 240 is four
    /// hours.
    /// </summary>
    private static readonly (string Name, Receipt Layout, Goods Goods)[] Receipts =
    [
        ("receipt_item", Receipt.Item, new Goods(9000)),
        ("receipt_lives", Receipt.Promotion, new Goods(500, LivesMinutes: 240)),
        ("receipt_moves", Receipt.Promotion, new Goods(1000, LivesMinutes: 120, Moves: 20)),
        ("receipt_bundle", Receipt.Bundle, Product.Bundle(5).Goods),
        ("receipt_retry_help", Receipt.RetryHelp, new Goods(2000, LivesMinutes: 480, BoosterMinutes: 120)),
    ];

    public void Draw(Album album)
    {
        using var game = GameDriver.Start(save: save => save.LevelsCompleted(10));
        IAPPanel.OnClickBundle(0);
        game.Wait(1);
        album.Shoot("store", game);
        game.Click("store_cancel_button");
        game.Wait(1);
        album.Shoot("failure", game);

        foreach (var (name, layout, goods) in Receipts)
        {
            PurchasePanel.instance.Present(layout, goods);
            game.Wait(1.5f);
            album.Shoot(name, game);
        }
    }
}
