using System.Globalization;

namespace Gleam.Game;

// Remote configuration, fetched and read once a run, and the user properties that are checked on the same beat.
public sealed partial class SDKManager
{
    const float REMOTE_CONFIG_PERIOD = 0.5f;

    /// <summary>A JSON value must be longer than this to be believed.</summary>
    const int EMPTY_JSON_LENGTH = 10;

    public bool fetched_remote_config;

    /// <summary>The lowest highest-completed level at which interstitials are offered.</summary>
    public int min_interstital_level = 20;

    public float interstital_gap = 120;
    public int global_reward_ad_gap = 21600;
    public string country_group_id = "0";
    public readonly List<string> purchase_countries_list = [];

    Task? fetch_task;
    Task? fetch_activate_task;
    float fire_base_time_delay = REMOTE_CONFIG_PERIOD;

    /// <summary>The key's value as a whole number, or -1 when there is none.</summary>
    public int GetRemoteConfigValue(string key) => fire_base_ready ? ParseInt(RemoteText(key), fallback: -1) : -1;

    /// <summary>The player's group in an experiment. It is frozen at the first look, and until one is assigned it is 0.</summary>
    public static int GetExperimentValue(string key)
    {
        if (Prefs.GetInt(SDKKeys.EXPERIMENT + key, -1) == -1) Prefs.SetInt(SDKKeys.EXPERIMENT + key, 0);
        return Prefs.GetInt(SDKKeys.EXPERIMENT + key);
    }

    static string RemoteText(string key, string fallback = "")
    {
        string? text = null;
        Shield(() => text = Platform.RemoteConfig.GetValue(key));
        return text ?? fallback;
    }

    static void SetUserProperty(string name, string value) => Shield(() => Platform.Analytics.SetUserProperty(name, value));

    static int ParseInt(string text, int fallback) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : fallback;

    static void SendPropertyIfChanged(string property, string value, string sent_key)
    {
        if (value == ManagedPrefs.GetString(sent_key)) return;
        ManagedPrefs.SetString(sent_key, value);
        SetUserProperty(property, value);
    }

    void StepRemoteConfig(float delta)
    {
        if (!fire_base_ready || !RunsOut(ref fire_base_time_delay, delta)) return;
        fire_base_time_delay = REMOTE_CONFIG_PERIOD;

        SendPropertyIfChanged("c_inst_atr", ManagedPrefs.GetString(SDKKeys.CAMPAIGN), SDKKeys.CAMPAIGN_SENT);
        SendPropertyIfChanged("c_inst_atr_creative", ManagedPrefs.GetString(SDKKeys.CREATIVE), SDKKeys.CREATIVE_SENT);
        SendPropertyIfChanged("c_country", PlayerData.GetCountryCodePlug(), SDKKeys.COUNTRY_SENT);

        if (fetch_task is { IsCompleted: true })
        {
            fetch_task = null;
            fetch_activate_task = Platform.RemoteConfig.Activate();
        }
        if (fetch_activate_task is { IsCompleted: true })
        {
            fetch_activate_task = null;
            fetched_remote_config = true;
            ReadRemoteConfig();
        }
    }

    void ReadRemoteConfig()
    {
        if (GetRemoteConfigValue("global_reward_ad_gap") is > 0 and int reward_gap) global_reward_ad_gap = reward_gap;
        if (GetRemoteConfigValue("ads_inter_gap_seconds") is > 30 and < 600 and int gap) interstital_gap = gap;
        if (GetRemoteConfigValue("ads_inter_min_level") is >= 0 and < 30 and int level) min_interstital_level = level;
        if (GetRemoteConfigValue("ad_load_gap") is >= 0 and int load_gap) AdmobImp.ad_load_gap = load_gap;

        ReadDeviceList(RemoteText("device_name"));
        purchase_countries_list.AddRange(RemoteText("purchase_countries").Split(',').Where(code => code.Length == 2));
        country_group_id = RemoteText("country_tiers", fallback: "0");
        if (RemoteText("ads_config") is { Length: > EMPTY_JSON_LENGTH } units) Prefs.SetString(SDKKeys.AD_UNITS, units);
    }

    /// <summary>The list maps device models to "services,purchases". Without a list, the device waits for the server's word.</summary>
    void ReadDeviceList(string text)
    {
        var list = JsonView.Parse(text);
        if (!list.Exists || text.Length <= EMPTY_JSON_LENGTH)
        {
            device_can_init = false;
            return;
        }

        var entry = list[Platform.Device.Model];
        if (!entry.Exists) return;

        string[] flags = entry.Text.Split(',');
        if (flags.Length < 2) SetDevicePermissions(services: true, purchases: true);
        else SetDevicePermissions(ParseInt(flags[0], 0) != 0, ParseInt(flags[1], 0) != 0);
    }
}
