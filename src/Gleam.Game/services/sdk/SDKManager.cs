namespace Gleam.Game;

/// <summary>
/// The one facade through which the game reaches the outside services: analytics, remote configuration, adverts, notifications,
/// sign-in, sharing and the store. Their completions only leave marks, which the next step acts on.
/// </summary>
public sealed partial class SDKManager : Component
{
    const float LONGEST_FRAME = 0.1f;

    readonly Queue<string> bought_ids = [];

    static PlatformServices Platform => PlatformServices.Current;

    static IKeyValueStore Prefs => Run.Current.Host.Store;

    public static SDKManager Get()
    {
        if (Singleton<SDKManager>.Instance is { } existing) return existing;

        var created = Singleton<SDKManager>.Instance = Stage.AddPersistent(new SDKManager());
        created.Init();
        return created;
    }

    /// <summary>Leaves a breadcrumb in the crash log.</summary>
    public static void CrashlyticLog(string message) =>
        Platform.CrashLog.Write($"{message} | time {TimeParser.GetTimeStamp()} {Run.Current.Host.Clock.GetLocalNow().DateTime}");

    /// <summary>Asks the store for a product. The outcome reaches <see cref="IAPPanel.OnBought"/> in a later step.</summary>
    public void BuyItem(string id)
    {
        BlackLoadingPanel.instance.Show();
        Platform.Store.Buy(id, OnBought);
    }

    /// <summary>Takes the store's answer: the product id, or <see cref="IStore.FAILED"/>.</summary>
    public void OnBought(string id) => bought_ids.Enqueue(id);

    public void Share()
    {
        if (all_init_finish) Platform.ShareSheet.Share("must try " + AppSettings.Current.StorePageAddress.AbsoluteUri);
    }

    public override void Step()
    {
        float delta = MathF.Min(Time.Delta, LONGEST_FRAME);
        LogFirstAdvertOnce();
        CheckSessionTime(delta);
        StepDeviceRequest(delta);
        StepStartUpChain(delta);
        StepAdvertClocks(delta);
        if (UpdateKS()) return;

        UpdateRewardCB();
        BannerUpdate();
        StepRemoteConfig(delta);
        if (bought_ids.TryDequeue(out string? id)) IAPPanel.OnBought(id);
        admob?.ManagedUpdate();
    }

    protected override void OnPause(bool paused) => CrashlyticLog($"OnApplicationPause {paused}");

    void Init()
    {
        CrashlyticLog("SDKManager init");
        StoreDeviceCountry();
        ReadDevicePermissions();
        GetDeviceInit();
        Connection.Get().SendStartUp(install: Prefs.GetInt(SDKKeys.INSTALL_REPORTED) == 0, OnStartUpReply);
        MarkRetention();
    }

    /// <summary>Counts down; true only in the step in which the time runs out.</summary>
    static bool RunsOut(ref float seconds_left, float delta)
    {
        if (seconds_left <= 0) return false;
        seconds_left -= delta;
        return seconds_left <= 0;
    }
}
