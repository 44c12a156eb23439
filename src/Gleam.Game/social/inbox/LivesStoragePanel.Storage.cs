namespace Gleam.Game;

// The stored gifts and their fetch, which work without the screen. An entry is "gift id|sender's name|avatar id".
public sealed partial class LivesStoragePanel
{
    public const int CAPACITY = 10;

    const int REFETCH_SECONDS = 60;
    const char ENTRY_SEPARATOR = ',';
    const char PIECE_SEPARATOR = '|';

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

    /// <summary>A gift that finds the inbox full is dropped.</summary>
    public static void AddLocalStorage(string idx, string name, string avatar_id)
    {
        if (IsFull) return;

        // A separator left in the sender's name would read as a second life.
        string entry = string.Join(PIECE_SEPARATOR, idx, name, avatar_id).Replace(ENTRY_SEPARATOR, ' ');
        Store([.. GetLocalStorage(), entry]);
    }

    public static void RemoveLocalStorage(string entry)
    {
        var entries = GetLocalStorage();
        entries.Remove(entry);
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
