namespace Gleam.Game;

// The stored gifts and their fetch, which work without the screen. An entry is "gift id|sender's name|avatar id".
public sealed partial class LivesStoragePanel
{
    public const int CAPACITY = 10;

    const int REFETCH_SECONDS = 60;
    const char ENTRY_SEPARATOR = ',';
    const char PIECE_SEPARATOR = '|';

    /// <summary>Gifts that came while the inbox was full, in the inbox's own form.</summary>
    const string WAITING_KEY = "lsw";

    /// <summary>The ids of the latest gifts received, for the server hands each one out again for a day or two.</summary>
    const string SEEN_KEY = "lsseen";

    /// <summary>Far more than a day or two of gifts can hold.</summary>
    const int REMEMBERED_GIFTS = 200;

    static readonly RunLocal<FetchState> fetch = new(() => new FetchState());

    /// <summary>The dots on the tabs ask this every frame, so it counts without building the list.</summary>
    public static bool IsFull
    {
        get
        {
            var stored = PlayerData.GetLivesStorage().AsSpan();
            int count = 0;
            foreach (var entry in stored.Split(ENTRY_SEPARATOR))
            {
                if (!stored[entry].IsEmpty) count++;
            }
            return count >= CAPACITY;
        }
    }

    /// <summary>Oldest first.</summary>
    public static List<string> GetLocalStorage() =>
        [.. PlayerData.GetLivesStorage().Split(ENTRY_SEPARATOR, StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>
    /// A gift that finds the inbox full waits behind it, and moves in when a life is taken out. One that the server hands out
    /// again, which the inbox has had before, is left out.
    /// </summary>
    public static void AddLocalStorage(string idx, string name, string avatar_id)
    {
        if (!IsNewGift(idx)) return;

        // A separator left in the sender's name would read as a second life.
        string entry = string.Join(PIECE_SEPARATOR, idx, name, avatar_id).Replace(ENTRY_SEPARATOR, ' ');
        if (IsFull) StoreWaiting([.. Waiting(), entry]);
        else Store([.. GetLocalStorage(), entry]);
    }

    public static void RemoveLocalStorage(string entry)
    {
        var entries = GetLocalStorage();
        entries.Remove(entry);
        var waiting = Waiting();
        int moving_in = Math.Clamp(CAPACITY - entries.Count, 0, waiting.Count);
        entries.AddRange(waiting.Take(moving_in));
        if (moving_in > 0) StoreWaiting(waiting[moving_in..]);
        Store(entries);
    }

    /// <summary>Asks the server for new gifts, at most once a minute.</summary>
    public static void GetLivesData()
    {
        var state = fetch.Value;
        if (!PlayerData.HasTeam || state.sync || TimeParser.GetTimeStamp() - state.resync_stamp < REFETCH_SECONDS) return;
        (state.sync, state.resync_stamp) = (true, TimeParser.GetTimeStamp());
        Connection.Get().SendGetHelp(OnLivesData);
    }

    public static void ParseData(JsonView get_help)
    {
        var gifts = get_help["data"]["players"].Items;
        if (gifts.Count == 0) return;
        foreach (var gift in gifts) AddLocalStorage(gift["IDX"].Text, gift["NAME"].Text, gift["AVATAR_ID"].Text);
        (fetch.Value.added_local_storage, fetch.Value.resync_stamp) = (true, TimeParser.GetTimeStamp());
    }

    static void OnLivesData(string text, bool error)
    {
        fetch.Value.sync = false;
        if (!error && JsonView.Parse(text) is { Exists: true } reply)
        {
            ParseData(reply["get_help"]);
            return;
        }
        fetch.Value.resync_stamp = 0;
        if (Singleton<LivesStoragePanel>.Instance is { } panel) Messages.ErrorOver(panel);
    }

    static void Store(IEnumerable<string> entries) => PlayerData.SetLivesStorage(string.Join(ENTRY_SEPARATOR, entries));

    static List<string> Waiting() => [.. ManagedPrefs.GetString(WAITING_KEY).Split(ENTRY_SEPARATOR, StringSplitOptions.RemoveEmptyEntries)];

    static void StoreWaiting(List<string> entries) => ManagedPrefs.SetString(WAITING_KEY, string.Join(ENTRY_SEPARATOR, entries));

    /// <summary>Remembers the gift's id, and answers whether it was new. A gift without an id cannot be told apart, so it is new.</summary>
    static bool IsNewGift(string idx)
    {
        if (idx.Length == 0) return true;
        var seen = ManagedPrefs.GetString(SEEN_KEY).Split(PIECE_SEPARATOR, StringSplitOptions.RemoveEmptyEntries).ToList();
        bool is_held = GetLocalStorage().Concat(Waiting()).Any(entry => entry.Split(PIECE_SEPARATOR)[0] == idx);
        if (seen.Contains(idx) || is_held) return false;

        seen.Add(idx);
        ManagedPrefs.SetString(SEEN_KEY, string.Join(PIECE_SEPARATOR, seen.TakeLast(REMEMBERED_GIFTS)));
        return true;
    }

    static (string name, int avatar_id) SenderOf(string entry) => entry.Split(PIECE_SEPARATOR) is [_, var name, var avatar]
        ? (name, int.TryParse(avatar, out int avatar_id) ? avatar_id : 0)
        : ("player", 0);

    sealed class FetchState
    {
        public int resync_stamp;
        public bool sync;
        public bool added_local_storage;
    }
}
