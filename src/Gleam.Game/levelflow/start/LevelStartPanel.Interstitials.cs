namespace Gleam.Game;

// The advert between two levels, and now and then the offer to be rid of it.
public sealed partial class LevelStartPanel
{
    const int FIRST_REMOVE_ADS_COUNT = 2;
    const int REMOVE_ADS_PERIOD = 5;

    static readonly RunLocal<int> interstital_show_count = new();

    /// <summary>The count of interstitials at which their removal was last offered.</summary>
    static readonly RunLocal<int> last_reward_ad_show = new();

    static bool AreInterstitialsDue =>
        !PlayerData.HaveNoAds()
        && PlayerData.GetMaxLevelCompleted() >= SDKManager.Get().min_interstital_level
        && !RateUsPanel.CanRateUs(LevelMap.NextLevel);

    static bool IsRemoveAdsDue =>
        interstital_show_count.Value % REMOVE_ADS_PERIOD == FIRST_REMOVE_ADS_COUNT
        && interstital_show_count.Value != last_reward_ad_show.Value;

    /// <summary>Runs <paramref name="on_close"/> after an interstitial, or at once when none is due or ready.</summary>
    public static void TryShowInterstitial(Action on_close)
    {
        if (!AreInterstitialsDue) on_close();
        else if (SDKManager.Get().ShowInterstital(() => AfterInterstitial(on_close)) >= 0) interstital_show_count.Value++;
    }

    static void AfterInterstitial(Action on_close)
    {
        var offer = RemoveAdsPanel.instance;
        if (!IsRemoveAdsDue || !offer.CanShowPanelPopUp())
        {
            on_close();
            return;
        }

        last_reward_ad_show.Value = interstital_show_count.Value;
        AddAndPop(offer);
        offer.on_hide_action = on_close;
    }

    void PassGate(Action then)
    {
        if (try_show_interstitial) TryShowInterstitial(then);
        else then();
    }
}
