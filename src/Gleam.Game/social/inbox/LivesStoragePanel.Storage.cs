namespace Gleam.Game;

// The stored gifts and their fetch, which work without the screen. An entry is "gift id|sender's name|avatar id".
public sealed partial class LivesStoragePanel
{
    public const int CAPACITY = 10;

    /// <summary>
    /// Gifts that may wait behind a full inbox. A player asks for five lives at most every four hours, and only while the inbox
    /// has room, so a team can leave a few dozen waiting at the most.
    /// </summary>
    public const int WAITING_CAPACITY = 100;

    const int REFETCH_SECONDS = 60;
    const char ENTRY_SEPARATOR = ',';
    const char PIECE_SEPARATOR = '|';

    /// <summary>Gifts that came while the inbox was full, in the inbox's own form.</summary>
    const string WAITING_KEY = "lsw";

    /// <summary>The ids of the latest gifts received, for the server hands each one out again for a day or two.</summary>
    const string SEEN_KEY = "lsseen";

    /// <summary>
    /// Far more than a day or two of gifts can hold, and more than the inbox and its waiting list hold together, so that a gift
    /// taken out is still known when the server hands it out again.
    /// </summary>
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
        var arrivals = new Arrivals();
        arrivals.Take(idx, name, avatar_id);
        arrivals.Store();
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
        state.resync_stamp = TimeParser.NotAfterNow(state.resync_stamp);
        if (!PlayerData.HasTeam || state.sync || TimeParser.GetTimeStamp() - state.resync_stamp < REFETCH_SECONDS) return;
        (state.sync, state.resync_stamp) = (true, TimeParser.GetTimeStamp());
        Connection.Get().SendGetHelp(OnLivesData);
    }

    public static void ParseData(JsonView get_help)
    {
        var gifts = get_help["data"]["players"].Items;
        if (gifts.Count == 0) return;
        var arrivals = new Arrivals();
        foreach (var gift in gifts) arrivals.Take(gift["IDX"].Text, gift["NAME"].Text, gift["AVATAR_ID"].Text);
        arrivals.Store();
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

    /// <summary>A save of an earlier version may hold more, from a server that sent far more than a team can give.</summary>
    static void StoreWaiting(List<string> entries) =>
        ManagedPrefs.SetString(WAITING_KEY, string.Join(ENTRY_SEPARATOR, entries.Take(WAITING_CAPACITY)));

    static (string name, int avatar_id) SenderOf(string entry) => entry.Split(PIECE_SEPARATOR) is [_, var name, var avatar]
        ? (name, int.TryParse(avatar, out int avatar_id) ? avatar_id : 0)
        : ("player", 0);

    /// <summary>
    /// The inbox, the gifts that wait behind it and the ids remembered, read once for a whole reply and stored once after it, so
    /// that a reply of any length costs in proportion to it.
    /// </summary>
    sealed class Arrivals
    {
        readonly List<string> entries = GetLocalStorage();
        readonly List<string> waiting = Waiting();
        readonly List<string> seen = [.. ManagedPrefs.GetString(SEEN_KEY).Split(PIECE_SEPARATOR, StringSplitOptions.RemoveEmptyEntries)];

        /// <summary>The ids remembered and those of the gifts held.</summary>
        readonly HashSet<string> known;

        public Arrivals() => known = [.. seen, .. entries.Concat(waiting).Select(entry => entry.Split(PIECE_SEPARATOR)[0])];

        /// <summary>
        /// A gift without an id cannot be told apart, so it is new. One that finds no room, not even behind the inbox, is not
        /// remembered: the server hands it out again, and it comes in once lives are taken out.
        /// </summary>
        public void Take(string idx, string name, string avatar_id)
        {
            if (idx.Length > 0 && known.Contains(idx)) return;

            // A separator left in the sender's name would read as a second life.
            string entry = string.Join(PIECE_SEPARATOR, idx, name, avatar_id).Replace(ENTRY_SEPARATOR, ' ');
            if (entries.Count < CAPACITY) entries.Add(entry);
            else if (waiting.Count < WAITING_CAPACITY) waiting.Add(entry);
            else return;

            if (idx.Length == 0) return;
            seen.Add(idx);
            known.Add(idx);
        }

        public void Store()
        {
            LivesStoragePanel.Store(entries);
            StoreWaiting(waiting);
            ManagedPrefs.SetString(SEEN_KEY, string.Join(PIECE_SEPARATOR, seen.TakeLast(REMEMBERED_GIFTS)));
        }
    }

    sealed class FetchState
    {
        public int resync_stamp;
        public bool sync;
        public bool added_local_storage;
    }
}
