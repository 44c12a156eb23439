/*
 * Runs from StepStartUpChain, which starts each service once its conditions hold and its own pause
 * has run out. Analytics comes first, and its callback begins the remote configuration fetch.
 * Attribution and the social service wait for that configuration, and adverts wait for the social
 * service and the player's level.
 */
namespace Gleam.Game;

// Starts the outside services one after another. The splash screen may start the first three sooner; each starts once.
public sealed partial class SDKManager
{
    const float CHAIN_PAUSE = 2;
    const int LEVELS_BEFORE_INTERSTITIALS = 2;

    public bool fire_base_init;
    public bool fire_base_ready;
    public bool init_kochava;

    /// <summary>The chain has finished, which notifications and sharing wait for.</summary>
    public bool all_init_finish;

    public FacebookImp? fb;

    /// <summary>Null until the player has come far enough to see adverts.</summary>
    public AdmobImp? admob;

    float firebase_init_time = CHAIN_PAUSE;
    float kochava_init_time = CHAIN_PAUSE;
    float fb_init_time = CHAIN_PAUSE;
    float iron_source_init_time = CHAIN_PAUSE;
    float all_init_finish_time = CHAIN_PAUSE;

    /// <summary>
    /// With the default minimum of 20, adverts start loading from 18 completed levels, ahead of the
    /// first interstitial.
    /// </summary>
    bool CanStartAdverts => fb is { init_finish: true }
        && PlayerData.GetMaxLevelCompleted() >= min_interstital_level - LEVELS_BEFORE_INTERSTITIALS;

    public void InitFireBase()
    {
        CrashlyticLog("firebase init A");
        fire_base_init = true;
        Platform.Analytics.Start(OnAnalyticsChecked);
    }

    public void InitAttribution()
    {
        CrashlyticLog("kochava init");
        init_kochava = true;
        Platform.Attribution.Start();
    }

    public void InitSocial()
    {
        fb = new FacebookImp();
        fb.Init();
    }

    void StepStartUpChain(float delta)
    {
        // Permission for purchases alone is enough to start analytics, but nothing further down.
        if (!device_can_init && !device_can_init_iap) return;
        if (!fire_base_init && RunsOut(ref firebase_init_time, delta)) InitFireBase();
        if (!device_can_init) return;

        bool is_configured = fire_base_ready && fetched_remote_config;
        // RunsOut comes last in each condition, so a pause does not count down until everything
        // before it is true.
        if (is_configured && !init_kochava && RunsOut(ref kochava_init_time, delta)) InitAttribution();
        if (is_configured && fb is null && RunsOut(ref fb_init_time, delta)) InitSocial();
        if (admob is null && CanStartAdverts && RunsOut(ref iron_source_init_time, delta)) admob = AdmobImp.Init();
        // Waits for its own pause only, so the chain finishes even if analytics is unavailable or
        // adverts are not due.
        if (RunsOut(ref all_init_finish_time, delta))
        {
            all_init_finish = true;
            SetNotifications();
        }
    }

    void OnAnalyticsChecked(bool is_available)
    {
        CrashlyticLog(is_available ? "firebase init B" : "firebase init failed");
        if (!is_available) return;

        fire_base_ready = true;
        // StepRemoteConfig picks this task up, activates the result and sets
        // fetched_remote_config, which lets the chain continue.
        fetch_task = Platform.RemoteConfig.Fetch();
        SetUserProperty("c_inst_v", PlayerData.GetFirstInstalledVersion());
        SetUserProperty("c_inst_week", PlayerData.GetInstalledWeek());
    }
}
