namespace Gleam.Game;

/// <summary>
/// The client of the game server, one for the run. Every request ends in a callback with the reply text and false, or with the
/// failure's description and true. Nothing is retried here: a caller that needs a retry keeps its own timer.
/// </summary>
public sealed partial class Connection : Component
{
    const string GAME_PATH = "g";
    const string QUERY_PATH = "q";
    const string PRODUCT_NAME = "Gleam";
    const int GAME_ID = 1;
    const int CLIENT_VERSION = 1;
    const int SERVER_VERSION = 1;
    const int LEVEL_SET_VERSION = 14;

    readonly Lock lock_obj = new();
    readonly List<Action> main_thread_actions = [];

    public static Connection Get() => Singleton<Connection>.Instance ??= Stage.AddPersistent(new Connection());

    public static int GetInstalledVersion() => CLIENT_VERSION;

    public static int GetCurrentVersion() => CLIENT_VERSION;

    public static int GetLevelSetVersion() => LEVEL_SET_VERSION;

    public static string GetPackageName() => AppSettings.Current.ApplicationId;

    public static string GetCountryCode() => PlayerData.GetCountryCode();

    /// <summary>The player's only credential, and how screens tell the player's own records from those of others.</summary>
    public static string GetPlayerId() => $"{GetPackageName()}_{PlatformServices.Current.Device.Id}";

    public static string todata(string text) => Scrambler.Scramble(text);

    public static string fromdata(string text, bool sleep) => Scrambler.Unscramble(text, sleep);

    /// <summary>Posts the text as the whole body, unscrambled, and <em>blocks</em> until the reply is there.</summary>
    public static void UploadT(string raw_data, Action<string, bool> on_finish, Uri? address = null)
    {
        address ??= new Uri(AppSettings.Current.ServerAddress, QUERY_PATH);
        var arrival = new TaskCompletionSource<HttpReply>();
        Run.Current.Host.Http.Send(new HttpCall(address.AbsoluteUri, RawForm: raw_data), arrival.SetResult);

        var reply = arrival.Task.Result;
        if (reply.IsSuccess) on_finish(fromdata(reply.Text, sleep: true), false);
        else on_finish(reply.Error is { } error && reply.IsNetworkFailure ? error : reply.Text, true);
    }

    /// <summary>Defers an action to the client's next step. Safe from any thread.</summary>
    public void AddMainThreadAction(Action action)
    {
        lock (lock_obj) main_thread_actions.Add(action);
    }

    public override void Step()
    {
        RunMainThreadActions();
        StepPlayerSync();
        TrySaveGameUpdate();
    }

    void RunMainThreadActions()
    {
        Action[] due;
        lock (lock_obj)
        {
            due = main_thread_actions.ToArray();
            main_thread_actions.Clear();
        }
        foreach (var action in due) Log.Guard(action);
    }

    static RequestFields GetCommonData() => new()
    {
        { "game_id", GAME_ID },
        { "package", GetPackageName() },
        { "installed_version", GetInstalledVersion() },
        { "cur_version", GetCurrentVersion() },
        { "player_id", GetPlayerId() },
        { "cc", GetCountryCode() },
        { "server_version", SERVER_VERSION },
    };

    static string Envelope(string request, RequestFields fields)
    {
        var envelope = GetCommonData();
        envelope.Add("data_key", request);
        envelope.Add("data", fields);
        return envelope.ToJson();
    }

    void Send(string path, string request, Action<string, bool>? on_finish, RequestFields fields) =>
        UploadC(Envelope(request, fields), new Uri(AppSettings.Current.ServerAddress, path), scrambled: true, on_finish);

    void SendPlain(string request, Action<string, bool>? on_finish, RequestFields fields) =>
        UploadC(Envelope(request, fields), new Uri(AppSettings.Current.ServerAddress, QUERY_PATH), scrambled: false, on_finish);

    void UploadC(string text, Uri address, bool scrambled, Action<string, bool>? on_finish)
    {
        var form = new Dictionary<string, string> { ["data"] = scrambled ? todata(text) : text };
        Http.PostForm(address.AbsoluteUri, form, reply =>
        {
            if (IsDestroyed) return;

            if (reply.IsSuccess) on_finish?.Invoke(scrambled ? fromdata(reply.Text, sleep: false) : reply.Text, false);
            else ReportFailure(reply.Error ?? $"HTTP {reply.Status}", on_finish);
        });
    }

    static void ReportFailure(string description, Action<string, bool>? on_finish)
    {
        Clog.LogError("Upload error " + description);
        on_finish?.Invoke(description, true);
    }
}
