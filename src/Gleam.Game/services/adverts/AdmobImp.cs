namespace Gleam.Game;

/// <summary>The advert manager: keeps one interstitial and one rewarded advert loaded, from the best unit that has one.</summary>
public sealed class AdmobImp
{
    static readonly RunLocal<float> load_gap = new(() => 35);

    /// <summary>A reward has been earned and not yet handed out.</summary>
    public bool reward_finish;

    readonly AdUnitList inters = new();
    readonly AdUnitList rewards = new();
    bool init;

    /// <summary>Seconds between the load requests of an interstitial unit. It may be configured before the manager exists.</summary>
    public static ref float ad_load_gap => ref load_gap.Value;

    public static AdmobImp Init()
    {
        var manager = new AdmobImp();
        PlatformServices.Current.Adverts.Initialise(manager.BuildUnits);
        return manager;
    }

    public bool IsReady() => init;

    public void ManagedUpdate()
    {
        if (!IsReady()) return;
        rewards.Step(other_kind: inters);
        inters.Step(other_kind: rewards);
    }

    public AdBase? GetHighestInter() => inters.HighestReady;

    public AdBase? GetHighestReward() => rewards.HighestReady;

    public void OnInterShow() => inters.RestartClocks(ad_load_gap);

    public void OnRewardShow() => rewards.RestartClocks(gap: 0);

    void BuildUnits()
    {
        string stored = Run.Current.Host.Store.GetString(SDKKeys.AD_UNITS);
        var configured = JsonView.Parse(stored)["adsUnits"];
        if (stored.Length > 0 && !configured.Exists) Log.Warning("The configured advert units are unreadable.");

        inters.AddRange(AdUnitData.Merge("interstitial", configured["inters"]).Select(unit => new AdmobInter(unit)));
        rewards.AddRange(AdUnitData.Merge("rewarded", configured["rewards"])
            .Select(unit => new AdmobReward(unit, on_reward: () => reward_finish = true)));
        init = true;
    }
}
