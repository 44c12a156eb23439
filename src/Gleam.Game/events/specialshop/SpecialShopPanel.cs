/*
 * Draws the shop from the saved state in SpecialShopEvent and passes taps back to it. Init binds
 * the nodes once, and Show picks the text and calls Sync, which redraws the items. A tap that the
 * shop accepts stores the sale, syncs again and sends the prize flying. Sync also pays the bonus
 * for a sold-out shop, so it can hand out coins as well as redraw. The timer and the gem count are
 * refreshed apart from it, in Step.
 */
namespace Gleam.Game;

/// <summary>Sells the special shop's six items for gems, also after its run has ended.</summary>
public sealed class SpecialShopPanel : PanelBase
{
    public const int BUY_ALL_BONUS = 50;

    /// <summary>Set by the opener, for one showing.</summary>
    public bool is_last_chance;

    TimeLeftText time_left_text = null!;
    Label currency_text = null!;
    Node[] items = [];

    /// <summary>
    /// Set by Init, so it must not be used before the panel is initialised.
    /// </summary>
    public static SpecialShopPanel instance => Singleton<SpecialShopPanel>.Instance!;

    static SpecialShopEvent Shop => SpecialShopEvent.Get();

    public override void Init(int canvas_id, int canvas_draw_order)
    {
        Singleton<SpecialShopPanel>.Instance = this;
        base.Init(canvas_id, canvas_draw_order);
        time_left_text = new TimeLeftText(Node.Require<Label>("time_left_text"), always_seconds: true);
        currency_text = Node.Require<Label>("currency_text");
        Node.OnClick("exit_button", OnClickExitButton);
        // Node names count from 1 and shop items from 0, so "item1" sells item 0.
        items = [.. Enumerable.Range(0, SpecialShopEvent.ITEM_COUNT)
            .Select(i => Node.OnClick($"item{i + 1}", () => OnClickItem(i)).Node)];
    }

    public override void Show()
    {
        Node.SetText("description_text", is_last_chance ? "Last chance to spend Gems" : "Collect Gem by playing levels");
        // Cleared once the text is chosen, so the next showing has the usual text unless its
        // opener sets the flag again.
        is_last_chance = false;
        Sync();
        base.Show();

        // The stored day only moves forward, and marks this run as already shown to the player.
        if (PlayerData.GetLastShowenLeagueEventDay(LeagueEvent.T_SHOP) < Shop.GetLastEventDay())
            PlayerData.SetLastShowenLeagueEventDay(LeagueEvent.T_SHOP, Shop.GetLastEventDay());
    }

    public override void Step()
    {
        time_left_text.Show(Shop.GetSecondsLeft());
        currency_text.SetNumber(Shop.GetCurrency());
        base.Step();
    }

    // A new run may begin, and restock, while the panel is open.
    protected override void OnEnable() => Shop.on_refresh += Sync;

    protected override void OnDisable() => Shop.on_refresh -= Sync;

    void OnClickItem(int item)
    {
        if (!Shop.CanBuy(item)) return;
        Audio.Play("click");
        Shop.Buy(item);
        // The sale is stored by now, so after the last item this call finds the shop sold out and
        // pays the bonus before the item's own prize takes flight.
        Sync();
        PrizeFlight.Start(SpecialShopEvent.GetItemPrize(item), items[item].Require<Image>("icon"));
    }

    void Sync()
    {
        for (int item = 0; item < items.Length; item++) SyncItem(item);

        bool sold_out = Shop.IsSoldOut();
        Node.Require("buy_all_back1").SetActive(!sold_out);
        Node.Require("buy_all_back2").SetActive(sold_out);
        // Showings, refreshes and purchases all come through here; the saved claim keeps the bonus
        // to one payment in a run.
        if (sold_out && Shop.CanClaim()) PayBonus();
    }

    void SyncItem(int item)
    {
        var view = items[item];
        // Built only for its picture and count; a purchase builds its own.
        var prize = SpecialShopEvent.GetItemPrize(item);
        bool owned = Shop.GetItemOwned(item);
        view.Require("bg1").SetActive(!owned);
        view.Require("price_back").SetActive(!owned);
        view.Require("bg2").SetActive(owned);
        view.Require("v_icon").SetActive(owned);
        view.Require<Image>("icon").Sprite = prize.prize_sprite;
        view.SetText("icon_text", Prize.GetPrizeCountTextString(prize));
        view.SetText("price_text", $"{SpecialShopEvent.GetItemPrice(item)}");

        var hue = Shop.CanBuy(item) ? Palette.Green : Palette.Grey;
        view.Require("price_back").SetHue(hue);
        view.Require("price_text").SetHue(hue);
    }

    void PayBonus()
    {
        Shop.Claim();
        var bonus = PrizeRecipe.Coins(BUY_ALL_BONUS).Build("special_shop");

        // The coins count at once; their flight is only for show.
        bonus.Give();
        PrizeFlight.Start(bonus, Node.Require("buy_all_back1").Require<Image>("currency_icon"));
    }
}
