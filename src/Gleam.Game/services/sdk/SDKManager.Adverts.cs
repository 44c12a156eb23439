namespace Gleam.Game;

// When an advert may show, and holding the game still and silent while it does.
public sealed partial class SDKManager
{
    const float ADVERT_TIME_SCALE = 0.001f;
    const float CLOSE_ACTION_DELAY = 2;
    const float LONG_AGO = 1000;

    /// <summary>Above 0, only the units of that network are shown: for trying one provider out.</summary>
    public int ads_provider_test_id = -1;

    /// <summary>Game time since the last advert of either kind.</summary>
    float interstital_time = LONG_AGO;

    Action? reward_cb;
    Action? on_close_interstital;
    Action? on_close_reward;
    float on_close_interstital_time;
    float on_close_reward_time;

    /// <summary>An advert has closed, and the game waits to be given back.</summary>
    bool forced_banner_show;

    // Whether it was the advert that muted the music and the sounds, and not the player.
    bool audio_mute_state_m;
    bool audio_mute_state_s;

    /// <summary>Whether a rewarded advert is ready. The floor unit counts only with <paramref name="no_floor"/>.</summary>
    public bool HasRewardVideo(bool no_floor) =>
        ads_config != 0 && GetHighestRewardReady() is { } unit && (no_floor || unit.priority > 0);

    public AdBase? GetHighestIntesrstitalReady() => OfTestedProvider(admob?.GetHighestInter());

    public AdBase? GetHighestRewardReady() => OfTestedProvider(admob?.GetHighestReward());

    /// <summary>
    /// Answers the priority of the unit shown, or -1 when there is none and the close action has run at once.
    /// A forced advert does not restart the gap between interstitials.
    /// </summary>
    public int ShowInterstital(Action? on_close, bool force = false)
    {
        var unit = interstital_time >= interstital_gap ? GetHighestIntesrstitalReady() : null;
        if (unit is null || !TryShow(unit))
        {
            Decline(on_close);
            return -1;
        }

        admob!.OnInterShow();
        if (!force) interstital_time = 0;
        on_close_interstital = on_close;
        LogEvent("c_imp_inter");
        LogEvent("c_imp");
        return unit.priority;
    }

    /// <summary>Runs <paramref name="reward"/> once if the advert pays. Without an advert it closes at once, with false.</summary>
    public bool ShowRewardVideo(Action? reward, Action? on_close = null)
    {
        if (GetHighestRewardReady() is not { } unit || !TryShow(unit))
        {
            Decline(on_close);
            return false;
        }

        admob!.OnRewardShow();
        interstital_time = 0;
        reward_cb = reward;
        on_close_reward = on_close;
        on_close_reward_time = 0;
        LogRewardedImpression();
        return true;
    }

    /// <summary>The advert has gone, or failed to show.</summary>
    public void OnAdClose()
    {
        forced_banner_show = true;
        on_close_interstital_time = LONG_AGO;
    }

    static void Decline(Action? on_close)
    {
        BlackLoadingPanel.instance.Hide();
        on_close?.Invoke();
    }

    AdBase? OfTestedProvider(AdBase? unit) => ads_provider_test_id <= 0 || unit?.network_id == ads_provider_test_id ? unit : null;

    bool TryShow(AdBase unit)
    {
        if (ads_config == 0) return false;

        // Before the advert starts, because one that fails to show may say so at once.
        on_close_interstital_time = 0;
        if (!unit.Show()) return false;

        BlackLoadingPanel.instance.Show();
        OnAdShow();
        return true;
    }

    void OnAdShow()
    {
        Time.Scale = ADVERT_TIME_SCALE;

        // Only in memory: a game that is closed during an advert must not start muted.
        var audio = Audio.Get();
        audio_mute_state_m = !audio.MuteM;
        audio_mute_state_s = !audio.MuteS;
        audio.MuteM = audio.MuteS = true;
        audio.SyncMute();
    }

    /// <summary>Gives the game its time and its sound back after an advert.</summary>
    void BannerUpdate()
    {
        if (!forced_banner_show) return;
        forced_banner_show = false;
        BlackLoadingPanel.instance.Hide();
        Time.Scale = 1;

        var audio = Audio.Get();
        if (audio_mute_state_m) audio.MuteM = false;
        if (audio_mute_state_s) audio.MuteS = false;
        audio_mute_state_m = audio_mute_state_s = false;
        audio.SyncMute();
    }

    void StepAdvertClocks(float delta)
    {
        interstital_time += delta;
        on_close_interstital_time += delta;
        on_close_reward_time += delta;
        if (on_close_interstital_time > CLOSE_ACTION_DELAY) OneShot.Fire(ref on_close_interstital);
        if (on_close_reward_time > CLOSE_ACTION_DELAY) OneShot.Fire(ref on_close_reward);
    }

    void UpdateRewardCB()
    {
        if (admob is not { reward_finish: true }) return;
        admob.reward_finish = false;
        OneShot.Fire(ref reward_cb);
    }

    void LogRewardedImpression()
    {
        LogEvent("c_imp_reward");
        LogEvent("c_imp_reward_once", once: true);
        LogEvent("c_imp");
        Prefs.SetInt(SDKKeys.REWARDED_COUNT, Prefs.GetInt(SDKKeys.REWARDED_COUNT) + 1);
        TrySendConvEvent();
    }
}
