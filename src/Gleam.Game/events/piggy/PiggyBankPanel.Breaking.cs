/*
 * Takes the bank's contents, free or paid, and then closes or refreshes the panel. Both ways
 * record the tier and reset the progress through TakeTier, while value keeps the amounts read at
 * the last sync for the reward and its show.
 */
namespace Gleam.Game;

// Breaking the bank: for free on the first tier, by a purchase on the others.
public sealed partial class PiggyBankPanel
{
    const string PRIZE_SOURCE = "piggy";

    void OnClickFree()
    {
        if (PiggyEvent.DidPurchase(1)) return;
        Audio.Play("click");
        TakeTier(1);
        ShowPlainGift(Node.Require("free_button").Position);
        // TakeTier has already reset the progress, but coins reads value, which has not been
        // refreshed since.
        OpenGiftOnTop([Prize.GetPrize(Prize.SIZE_BIG, Prize.ID_COIN, PRIZE_SOURCE, coins)], CloseWithoutWarning);
    }

    void OnClickBuy()
    {
        // Held for the callback, because a later sync may replace value before the purchase is
        // granted.
        var bought = value;
        if (PiggyEvent.DidPurchase(bought.Tier)) return;
        int item = PiggyEvent.GetEventId();
        new OfferPurchase(Product.Item(item), bought.Goods, Receipt.None, $"iap_piggy_{bought.Tier}_{item}")
        {
            Panel = this,
            Granted = () => OnBought(bought),
        }.Start();
    }

    void OnBought(PiggyValue bought)
    {
        TakeTier(bought.Tier);
        FlyGoods(bought.Goods);
        Audio.Play("purchase");
        // The purchase counts even if the panel has closed meanwhile; only the refresh or exit is
        // skipped.
        if (!is_showing) return;
        if (bought.Tier == PiggyEvent.TIER_COUNT) Sync();
        else CloseWithoutWarning();
    }

    static void TakeTier(int tier)
    {
        PiggyEvent.OnPurchase(tier);
        PiggyEvent.ResetProgress();
    }

    void CloseWithoutWarning()
    {
        // Otherwise ManagedExit would stop to warn about coins already taken.
        is_last_chance = false;
        ManagedExit();
    }

    /// <summary>The goods are credited already; their flights are only for show.</summary>
    void FlyGoods(Goods goods)
    {
        if (goods.Coins > 0) FlyPicture(PrizeRecipe.Coins(goods.Coins), "coin_spot");
        if (goods.LivesMinutes > 0) FlyPicture(PrizeRecipe.Lives(goods.LivesMinutes), "lives_image");
        if (goods.MovesMinutes > 0) FlyPicture(new PrizeRecipe(Prize.ID_IN_GAME_START_MOVES, 0), "moves_image");
        if (goods.BoosterMinutes <= 0) return;
        for (int booster = 0; booster < EventWidgets.PRE_GAME_BOOSTERS.Count; booster++)
            FlyPicture(PrizeRecipe.Timed(booster, goods.BoosterMinutes), $"bboost{booster + 1}");
    }

    void FlyPicture(PrizeRecipe recipe, string source_name)
    {
        var prize = recipe.Build(PRIZE_SOURCE);
        // Without its action the prize cannot credit the goods a second time.
        prize.give_prize_action = null;
        PrizeFlight.Start(prize, Node.Require<Image>(source_name));
    }
}
