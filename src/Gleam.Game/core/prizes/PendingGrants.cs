using System.Globalization;

namespace Gleam.Game;

/// <summary>
/// Rewards count when their animation lands. This settles the ones that are still under way when the game closes, and, through
/// the records that it keeps in the store, those that a kill of the game left owing: the next start pays them.
/// </summary>
public sealed class PendingGrants : Component
{
    /// <summary>The record of one life.</summary>
    public const string ONE_LIFE = "l";

    /// <summary>The record of the wheel's coupon with the spin that comes with it.</summary>
    public const string WHEEL_COUPON = "w";

    /// <summary>The record of a start prize that a video has earned, for the next level that starts.</summary>
    public const string START_PRIZE = "b";

    /// <summary>The kinds of amount that play earns for the events and that are credited later.</summary>
    public const string CARRIED_XP = "x", CARRIED_VIP = "v", CARRIED_DAILY = "d", CARRIED_GEMS = "g", CARRIED_STARS = "s";

    const string PRIZE = "p";
    const string BOUGHT_MOVES = "m";
    const string WON_LEVEL = "r";
    const string WIN_PANEL = "n";
    const string SUPPORT_ASK = "su";
    const string RECORDS_KEY = "pgr";
    const char RECORD_SEPARATOR = ';';
    const char FIELD_SEPARATOR = ',';

    readonly List<PendingGrant> grants = [];
    bool is_quitting;

    /// <summary>The game is closing: a grant that needs the running level should keep its reward for a later one.</summary>
    public static bool IsQuitting => Singleton<PendingGrants>.Instance?.is_quitting == true;

    /// <summary>Keeps a reward safe until the caller runs the grant that it gets back.</summary>
    /// <param name="record">How the next start pays it, if the game is killed before: one of the records made here.</param>
    public static PendingGrant Add(Action give, string? record = null)
    {
        var grants = (Singleton<PendingGrants>.Instance ??= Create()).grants;
        grants.RemoveAll(static other => !other.IsPending);
        if (record is not null) Remember(record);
        grants.Add(new PendingGrant(give, record));
        return grants[^1];
    }

    /// <summary>
    /// For amounts carried in a counter: <paramref name="settle"/> credits and zeroes whatever is left in it. What
    /// <paramref name="count"/> counts is kept in the store as an amount of that kind, so that a kill does not lose it either.
    /// </summary>
    public static PendingGrant OnQuit(Action settle, string kind, Func<int> count)
    {
        var grant = Add(settle);
        grant.Follow(kind, count);
        return grant;
    }

    /// <summary>The record of an amount of one of the carried kinds.</summary>
    public static string CarriedRecord(string kind, int amount) => kind + Text(amount);

    /// <summary>The record of a prize of a kind that can be granted outside a level.</summary>
    public static string PrizeRecord(int kind, int amount, int size) =>
        string.Join(FIELD_SEPARATOR, PRIZE + Text(kind), Text(amount), Text(size));

    /// <summary>The record of moves that were bought for a level.</summary>
    public static string MovesRecord(int moves) => BOUGHT_MOVES + Text(moves);

    /// <summary>The record of a won level whose result is still to be handed over, in the fields that the board gives it.</summary>
    public static string WinRecord(int[] fields) => WON_LEVEL + string.Join(FIELD_SEPARATOR, Array.ConvertAll(fields, Text));

    /// <summary>The record of what the win panel of a level whose result is handed over gives as it opens.</summary>
    public static string WinPanelRecord(int level, bool is_new) => WIN_PANEL + Text(level) + FIELD_SEPARATOR + Text(is_new ? 1 : 0);

    /// <summary>The record of the coins or the level of a support answer that the player asked the server for, by the request's key.</summary>
    public static string SupportRecord(bool is_level, long key) =>
        SUPPORT_ASK + (is_level ? "l" : "c") + key.ToString(CultureInfo.InvariantCulture);

    /// <summary>Pays what an earlier run still owed when it was killed. It runs at start, before anything can be owed anew.</summary>
    public static void SettleLeftOver()
    {
        var left = Records();
        if (left.Count == 0) return;
        ManagedPrefs.SetString(RECORDS_KEY, "");
        foreach (string record in left) Log.Guard(() => Pay(record));
        CurrencyTracker.SyncText();
    }

    internal static void Remember(string record) => Store([.. Records(), record]);

    internal static void Forget(string record)
    {
        var records = Records();
        if (records.Remove(record)) Store(records);
    }

    static PendingGrants Create()
    {
        var created = Stage.AddPersistent(new PendingGrants());

        // So that the store holds each carried amount as the frame has left it.
        Run.Current.Committing += () =>
        {
            foreach (var grant in created.grants) grant.Track();
        };
        return created;
    }

    protected override void OnQuit()
    {
        is_quitting = true;

        // One grant may give rise to another. The newest go first, because a level's win hands the amounts that it earned
        // to the grants that carry them, which are older.
        while (grants.FindLast(static grant => grant.IsPending) is { } owed) Log.Guard(owed.Run);
    }

    static List<string> Records() =>
        [.. ManagedPrefs.GetString(RECORDS_KEY).Split(RECORD_SEPARATOR, StringSplitOptions.RemoveEmptyEntries)];

    static void Store(List<string> records) => ManagedPrefs.SetString(RECORDS_KEY, string.Join(RECORD_SEPARATOR, records));

    static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    static bool PayCarried(string kind, int amount)
    {
        switch (kind)
        {
            case CARRIED_XP:
                XPEvent.Get().AddXP(amount);
                return true;
            case CARRIED_VIP:
                VipEvent.Get().TryReset();
                VipEvent.Get().AddScore(amount);
                return true;
            case CARRIED_DAILY:
                DailyEvent.Get().AddScore(amount);
                return true;
            case CARRIED_GEMS:
                SpecialShopEvent.Get().AddCurrency(amount);
                return true;
            case CARRIED_STARS:
                StarChestEvent.Get().AddStarsAmount(amount);
                return true;
            default:
                return false;
        }
    }

    static void Pay(string record)
    {
        switch (record)
        {
            case ONE_LIFE:
                LivesManager.AddOneLife();
                return;
            case WHEEL_COUPON:
                WheelEvent.WinCoupon();
                return;
            case START_PRIZE:
                StartBoostAdPanel.OweStartPrize();
                return;
        }

        if (record.StartsWith(SUPPORT_ASK, StringComparison.Ordinal) && record.Length > SUPPORT_ASK.Length
            && record[SUPPORT_ASK.Length] is 'c' or 'l'
            && long.TryParse(record.AsSpan(SUPPORT_ASK.Length + 1), NumberStyles.None, CultureInfo.InvariantCulture, out long key))
        {
            SupportGrants.AskAgain(record[SUPPORT_ASK.Length] == 'l', key);
            return;
        }

        if (record.Length > 1 && int.TryParse(record.AsSpan(1), CultureInfo.InvariantCulture, out int carried) && carried > 0
            && PayCarried(record[..1], carried))
        {
            return;
        }

        if (record.StartsWith(BOUGHT_MOVES, StringComparison.Ordinal)
            && int.TryParse(record.AsSpan(BOUGHT_MOVES.Length), CultureInfo.InvariantCulture, out int moves) && moves > 0)
        {
            OutOfMovesPanel.GiveBoughtMoves(moves);
            return;
        }

        if (record.StartsWith(WON_LEVEL, StringComparison.Ordinal) && Numbers(record[WON_LEVEL.Length..]) is { } won
            && QX_Game.HandOverKeptWin(won))
        {
            return;
        }

        if (record.StartsWith(WIN_PANEL, StringComparison.Ordinal)
            && Numbers(record[WIN_PANEL.Length..]) is [int level, int is_new and (0 or 1)])
        {
            QX_Game.GiveWhatTheWinPanelGives(level, is_new == 1);
            return;
        }

        if (record.StartsWith(PRIZE, StringComparison.Ordinal) && Numbers(record[PRIZE.Length..]) is [int kind, int amount, int size])
        {
            Prize.Grant(kind, amount, size);
            return;
        }
        Log.Warning($"An owed grant that cannot be read: {record}");
    }

    /// <summary>The fields of a record, or null when one of them is not a number of zero or more.</summary>
    static int[]? Numbers(string fields)
    {
        int[] numbers = Array.ConvertAll(
            fields.Split(FIELD_SEPARATOR), field => int.TryParse(field, CultureInfo.InvariantCulture, out int number) ? number : -1);
        return numbers.Any(number => number < 0) ? null : numbers;
    }
}
