namespace Gleam.Game;

/// <summary>One advert unit. It goes from idle to loading, to holding an advert, to showing it, and back.</summary>
public abstract class AdBase(AdKind kind, AdUnitData unit) : IAdvertListener
{
    protected const float FIRST_GAP = 10;
    protected const float GAP_STEP = 35;
    protected const float LONGEST_GAP = 120;

    static readonly string[] revenue_events = ["ad_imp_value", "ad_imp_value2", "ad_iap_value"];

    public readonly int priority = unit.Priority;
    public readonly int network_id = unit.NetworkId;

    /// <summary>The least time between two load requests of this unit.</summary>
    protected float gap = FIRST_GAP;

    IAdvert? ad;
    bool is_showing;
    float last_load_time = -100;

    public bool IsLoading { get; private set; }

    protected abstract float GapAfterLoad { get; }

    protected abstract float GapAfterFailure { get; }

    public bool IsReady() => ad is { CanShow: true };

    public bool Show()
    {
        if (ad is not { CanShow: true }) return false;
        is_showing = true;
        ad.Show(this);
        return true;
    }

    /// <summary>Asks for a new advert, unless the unit is busy or was asked too recently.</summary>
    public bool Load(Action on_failed)
    {
        if (Time.Elapsed - last_load_time < gap || IsLoading || is_showing || IsReady()) return false;

        ad = null;
        last_load_time = Time.Elapsed;
        IsLoading = true;
        PlatformServices.Current.Adverts.Load(kind, unit.Id, loaded =>
        {
            IsLoading = false;
            ad = loaded;
            gap = loaded is null ? GapAfterFailure : GapAfterLoad;
            if (loaded is null) on_failed();
        });
        return true;
    }

    public void RestartClock(float new_gap)
    {
        last_load_time = Time.Elapsed;
        gap = new_gap;
    }

    public void OnPaid(long micros, string currency)
    {
        foreach (string name in revenue_events) SDKManager.Get().LogRevenue(name, micros / 1e6, currency);
    }

    public virtual void OnRewardEarned()
    {
    }

    public void OnClosed()
    {
        is_showing = false;
        SDKManager.Get().OnAdClose();
    }
}
