namespace Gleam.Game;

// The tokens that live events and golden levels mix into a level that is played for the first time.
public sealed partial class QX_World
{
    const int MAX_ITEMS_PER_EVENT = 10;
    const int MIN_GOLDEN_ITEMS = 6;
    const int MAX_GOLDEN_ITEMS = 7;

    /// <summary>Each kind of token with how many of it are still to fall.</summary>
    public readonly List<(int main_type, int count)> events_ball_types = [];

    void ListEventItems()
    {
        int level = LevelMapGameBase.level_number;
        if (level <= PlayerData.GetMaxLevelCompleted()) return;

        if (LeagueEvent.Get(LeagueEvent.T_ITEM_LEAGUE).CanAddAmount())
            events_ball_types.Add((QX_Object.TYPE_LEAGUE_COLLECT_ITEM_1, MAX_ITEMS_PER_EVENT));

        var shop = SpecialShopEvent.Get();
        int gems = Math.Min(shop.GetTotalCurrencyToSpend() - shop.GetTotalCurrencyCollected(), MAX_ITEMS_PER_EVENT);
        if (gems > 0 && shop.is_running) events_ball_types.Add((QX_Object.TYPE_SHOP_COLLECT_ITEM, gems));

        if (LevelMapLevelButton.GetGoldenLevelIndex(level) > 0)
            events_ball_types.Add((QX_Object.TYPE_GOLDEN_LEVEL_ITEM, Rng.Game.Range(MIN_GOLDEN_ITEMS, MAX_GOLDEN_ITEMS + 1)));
    }

    /// <summary>Draws a kind of token; only one of a kind is on the board at a time.</summary>
    int? TakeEventItem()
    {
        int index = Rng.Game.Next(events_ball_types.Count);
        var (main_type, count) = events_ball_types[index];
        if (CountOnBoard(main_type) > 0) return null;

        if (count > 1) events_ball_types[index] = (main_type, count - 1);
        else events_ball_types.RemoveAt(index);
        return main_type;
    }
}
