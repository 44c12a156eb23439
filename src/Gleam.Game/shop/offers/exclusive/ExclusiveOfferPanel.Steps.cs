/*
 * Prices, rewards and click handlers for the three steps of the exclusive offer. Both paid steps
 * go through Sell, whose Granted callback flies the icons and calls Complete; the free step
 * credits its boosters itself and then calls Complete too. Products and goods are worked out
 * afresh from item_id on each read, so Show must have set item_id before any of them is used.
 */
using static Gleam.Game.ExclusiveOfferEvent;

namespace Gleam.Game;

// What each step costs and gives.
public sealed partial class ExclusiveOfferPanel
{
    const int BOOSTER_KINDS = 3;

    Product FirstItem => Product.Item(item_id);

    Product SecondItem => Product.Item(item_id - 1);

    /// <summary>
    /// The coins come on top of what the item itself holds: with item_id 2 that is 200 extra coins
    /// and 120 minutes of extra moves.
    /// </summary>
    Goods FirstGoods => new(FirstItem.Goods.Coins + 100 * item_id, MovesMinutes: 60 * item_id);

    Goods SecondGoods => new(LivesMinutes: 2 * IAPPanel.bundle_lives[item_id], BoosterMinutes: 60 * item_id);

    /// <summary>Pieces of each of the bottom bar's boosters.</summary>
    int FreeBoosters => IAPPanel.bundle_boosters[item_id];

    void OnClickBuy1() => Sell(1, FirstItem, FirstGoods, () => Fly(Prize.ID_COIN, RowOf(1).Require("coin_image")));

    void OnClickBuy2() => Sell(2, SecondItem, SecondGoods, () =>
    {
        Fly(Prize.ID_LIVES, RowOf(2).Require("lives_image"));
        FlyBoosters(Prize.ID_PREGAME_BOOSTERS, RowOf(2));
    });

    /// <summary>Free goods are the reward for the paid steps, so this one alone waits until it is unlocked.</summary>
    void OnClickFree()
    {
        // Three cases end the click: the step is already claimed, the step before it is not
        // bought, or a purchase is still running.
        if (DidPurchase(LAST_STEP) || !DidPurchase(LAST_STEP - 1) || OfferPurchase.IsBusy) return;

        Audio.Play("click");
        for (int i = 0; i < BOOSTER_KINDS; i++) PlayerData.AddBottomBoosterCount(i, FreeBoosters, bought: true);
        FlyBoosters(Prize.ID_BOTTOM_BOOSTERS, RowOf(LAST_STEP));
        Complete(LAST_STEP);
    }

    void Sell(int step, Product item, Goods goods, Action fly_goods)
    {
        if (DidPurchase(step)) return;
        new OfferPurchase(item, goods, Receipt.None, $"iap_exclusive_offer_{step}_{item.Index}")
        {
            Panel = this,
            Granted = () =>
            {
                fly_goods();
                Complete(step);
            },
        }.Start();
    }

    void Complete(int step)
    {
        // The step is recorded before Sync, which reads DidPurchase to swap the button for the
        // tick and unlock the next row.
        OnPurchase(step);
        Sync();
        Audio.Play("purchase");
    }

    static void FlyBoosters(int kind, Node row)
    {
        // Node names count from 1 and prize indexes from 0, so index 0 flies from "booster1".
        for (int i = 0; i < BOOSTER_KINDS; i++) Fly(kind, row.Require($"booster{i + 1}"), i);
    }

    /// <summary>The goods are the player's already; only their icon flies.</summary>
    static void Fly(int kind, Node start, int index = 0)
    {
        var prize = Prize.GetPrize(Prize.SIZE_SMALL, kind, "iap", index);
        prize.give_prize_action = null;
        PrizeFlight.Start(prize, start.GetInChildren<Image>());
    }
}
