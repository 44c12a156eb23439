namespace Gleam.Game;

/// <summary>The keys event: nine cards hide the keys of the current stage, and each stage ends with a gift and a new deal.</summary>
public static class KeyEvent
{
    public const int CARD_COUNT = 9;

    const int SHUFFLE_SWAPS = 100;
    const int FIRST_GIFT_COINS = 25;
    const string PRIZE_SOURCE = "key_event";

    public static readonly SideGameWindow window = new("keyev", 6 * TimeParser.HOUR);

    static readonly StoredInt[] cards = StoredInt.Series("keyevcard", 0, CARD_COUNT);
    static readonly StoredInt lifetime_gifts = new("keyseventprizes");

    /// <summary>The keys event is switched off.</summary>
    public static bool IsActive() => false;

    /// <summary>Begins the next window once this one is over.</summary>
    public static void Sync()
    {
        if (!window.IsOver) return;
        window.Restart();
        ResetCards();
    }

    /// <summary>The keys found in this window.</summary>
    public static int GetBarProgressCount() => window.GetBarProgressCount();

    public static bool IsFinished() => GetBarProgressCount() >= GiftLadder.TOP;

    /// <summary>The keys that the current stage hides.</summary>
    public static int GetMaxKeys() => GiftLadder.StageSize(GetBarProgressCount());

    public static bool HasHiddenKey() => cards.Any(card => (KeyCard)card.Value == KeyCard.HiddenKey);

    public static KeyCard GetCardState(int card) => (KeyCard)cards[card].Value;

    public static bool IsTurned(int card) => GetCardState(card) is KeyCard.TurnedKey or KeyCard.TurnedBlank;

    public static void TurnCard(int card)
    {
        bool is_key = GetCardState(card) == KeyCard.HiddenKey;
        if (is_key) window.AddBarProgressCount(1);
        cards[card].Value = (int)(is_key ? KeyCard.TurnedKey : KeyCard.TurnedBlank);
    }

    public static void ResetCards()
    {
        int keys = GetMaxKeys();
        KeyCard[] deal = [.. Enumerable.Range(0, CARD_COUNT).Select(card => card < keys ? KeyCard.HiddenKey : KeyCard.HiddenBlank)];
        for (int swap = 0; swap < SHUFFLE_SWAPS; swap++)
        {
            int other = Rng.Game.Next(CARD_COUNT);
            (deal[0], deal[other]) = (deal[other], deal[0]);
        }
        for (int card = 0; card < CARD_COUNT; card++) cards[card].Value = (int)deal[card];
    }

    public static Prize DrawGiftPrize() => lifetime_gifts.Value++ == 0
        ? Prize.GetPrize(Prize.SIZE_MED, Prize.ID_COIN, PRIZE_SOURCE, FIRST_GIFT_COINS)
        : GiftLadder.DrawPrize(PRIZE_SOURCE);
}
