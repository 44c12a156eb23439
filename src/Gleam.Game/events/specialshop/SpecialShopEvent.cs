namespace Gleam.Game;

/// <summary>
/// The special shop: while it runs, new levels carry gems, which buy six fixed prizes. Each run starts over,
/// but what is left of an ended run stays until the next one, for its last chance.
/// </summary>
public sealed class SpecialShopEvent
{
    public const int ITEM_COUNT = 6;

    const int GEMS_PER_SIZE = 30;

    static readonly PrizeRecipe[] stock =
    [
        PrizeRecipe.Lives(15),
        PrizeRecipe.Coins(10),
        PrizeRecipe.InGame(2) with { Size = Prize.SIZE_MED },
        PrizeRecipe.Coins(20) with { Size = Prize.SIZE_MED },
        PrizeRecipe.InGame(0),
        PrizeRecipe.Lives(30) with { Size = Prize.SIZE_MED },
    ];

    static readonly StoredInt run_day = new(Keys.Get().special_shop_event_id);
    static readonly StoredInt last_chance_day = new(Keys.Get().special_shop_last_chance);
    static readonly StoredInt currency = new(Keys.Get().special_shop_currency);
    static readonly StoredInt total_currency = new(Keys.Get().special_shop_total_currency);
    static readonly StoredInt bonus_claimed = new(Keys.Get().special_shop_claimed);
    static readonly StoredInt[] items_owned = StoredInt.Series(Keys.Get().special_shop_item_claimed, 0, ITEM_COUNT);

    /// <summary>Gems picked up in the level being played.</summary>
    public int current_collect;

    /// <summary>Gems of the last won level, until they fly in on the map.</summary>
    public int pending_item_collect;

    EventSchedule? current_event;

    public event Action? on_refresh;

    public bool is_running => current_event != null;

    public static SpecialShopEvent Get()
    {
        if (Singleton<SpecialShopEvent>.Instance is { } existing) return existing;
        var shop = Singleton<SpecialShopEvent>.Instance = new SpecialShopEvent();
        LevelMapGameBase.Get().BindSpecialShopCollect();
        EventsManager.Get().on_refresh += shop.OnRefresh;
        shop.OnRefresh();
        return shop;
    }

    public static Prize GetItemPrize(int item) => stock[item].Build("special_shop");

    public static int GetItemPrice(int item) => stock[item].Size * GEMS_PER_SIZE;

    public int GetSecondsLeft() => current_event?.end_stamp - EventsManager.Get().GetPredictedServerStamp() ?? -1;

    public int GetLastEventDay() => run_day.Value;

    public int GetLastChanceDay() => last_chance_day.Value;

    public void SetLastChanceDay(int day_id) => last_chance_day.Value = day_id;

    /// <summary>
    /// Whether the run is over with gems left to spend. There is one last chance for each run,
    /// so it waits for a calendar that can tell.
    /// </summary>
    public bool CanOfferLastChance() =>
        EventsManager.Get() is { has_calendar: true, is_sync: false } calendar
        && calendar.GetActiveEvent(LeagueEvent.T_SHOP) == null
        && GetLastChanceDay() < GetLastEventDay()
        && CanBuySomething();

    public int GetCurrency() => currency.Value;

    public int GetTotalCurrencyCollected() => total_currency.Value;

    public int GetTotalCurrencyToSpend() => stock.Sum(item => item.Size) * GEMS_PER_SIZE;

    /// <summary>A negative amount spends.</summary>
    public void AddCurrency(int amount)
    {
        if (amount > 0) total_currency.Value += amount;
        currency.Value += amount;
    }

    public bool GetItemOwned(int item) => items_owned[item].Value == 1;

    public bool CanBuy(int item) => !GetItemOwned(item) && GetItemPrice(item) <= GetCurrency();

    public bool CanBuySomething() => Enumerable.Range(0, ITEM_COUNT).Any(CanBuy);

    public bool CanBuyLives() => Enumerable.Range(0, ITEM_COUNT).Any(item => stock[item].Kind == Prize.ID_LIVES && CanBuy(item));

    /// <summary>Takes the price and marks the item; its prize is the caller's to hand over.</summary>
    public void Buy(int item)
    {
        AddCurrency(-GetItemPrice(item));
        items_owned[item].Value = 1;
    }

    public bool IsSoldOut() => Enumerable.Range(0, ITEM_COUNT).All(GetItemOwned);

    /// <summary>The bonus for buying everything has not been paid in this run.</summary>
    public bool CanClaim() => bonus_claimed.Value == 0;

    public void Claim() => bonus_claimed.Value = 1;

    void OnRefresh()
    {
        current_event = EventsManager.Get().GetActiveEvent(LeagueEvent.T_SHOP);
        if (current_event != null && current_event.day_id != run_day.Value)
        {
            Reset();
            run_day.Value = current_event.day_id;
        }
        on_refresh?.Invoke();
    }

    static void Reset()
    {
        total_currency.Value = 0;
        bonus_claimed.Value = 0;
        currency.Value = 0;
        foreach (var owned in items_owned) owned.Value = 0;
    }
}
