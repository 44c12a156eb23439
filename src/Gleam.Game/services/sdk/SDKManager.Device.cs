/*
 * Keeps two permissions, one for the outside services and one for purchases, and stores them so
 * that the next run can begin with the last known answer. A repeating request asks the game server
 * for them, and the remote device list can set them through the same method. The separate start-up
 * reply brings the advert switch, the promoted apps and the value that UpdateKS acts on.
 */
namespace Gleam.Game;

// What the game server allows this device to do.
public sealed partial class SDKManager
{
    const float DEVICE_REQUEST_PERIOD = 60;
    const string BLOCKED_MODEL = "HUAWEI DRA-LX5";

    /// <summary>This device may start the outside services.</summary>
    public bool device_can_init = true;

    public bool device_can_init_iap = true;

    /// <summary>0 when the server has switched adverts off.</summary>
    public int ads_config = 1;

    float get_device_init_time = DEVICE_REQUEST_PERIOD;
    int ks;

    static void StoreDeviceCountry()
    {
        // A country once stored is kept. "WW" stands in when the platform reports none.
        if (PlayerData.GetCountryCodePlug().Length > 0) return;
        PlayerData.SetCountryCodePlug((Platform.Device.CountryCode ?? "WW").ToUpperInvariant());
    }

    void ReadDevicePermissions()
    {
        bool is_blocked_model = Platform.Device.Model == BLOCKED_MODEL;
        device_can_init = !is_blocked_model && Prefs.GetInt(SDKKeys.DEVICE_BLOCKED) == 0;
        // The blocked model is refused whatever is stored. Otherwise a stored 0 allows and 1
        // blocks.
        device_can_init_iap = !is_blocked_model && Prefs.GetInt(SDKKeys.PURCHASES_BLOCKED) == 0;
    }

    void SetDevicePermissions(bool services, bool purchases)
    {
        device_can_init = services;
        device_can_init_iap = purchases;
        Prefs.SetInt(SDKKeys.DEVICE_BLOCKED, services ? 0 : 1);
        Prefs.SetInt(SDKKeys.PURCHASES_BLOCKED, purchases ? 0 : 1);
    }

    void StepDeviceRequest(float delta)
    {
        if (!RunsOut(ref get_device_init_time, delta)) return;
        get_device_init_time = DEVICE_REQUEST_PERIOD;
        GetDeviceInit();
    }

    void GetDeviceInit() =>
        Connection.Get().GetDeviceInit(Platform.Device.Model, Prefs.GetInt(SDKKeys.DEVICE_COUNTED) == 0, OnDeviceReply);

    void OnDeviceReply(string text, bool error)
    {
        if (error) return;
        Prefs.SetInt(SDKKeys.DEVICE_COUNTED, 1);

        var reply = JsonView.Parse(text);
        var device = reply["device_name"]["data"];
        // A reply without device data leaves both permissions alone. INIT 1 with IAP 0 allows the
        // services but blocks purchases.
        if (device.Exists) SetDevicePermissions(device["INIT"].AsInt() != 0, device["IAP"].AsInt() != 0);

        int required_version = reply["force_update_v"]["data"]["VERSION"].AsInt();
        // Stored only when this version is older, so an equal or newer one leaves the entry
        // untouched.
        if (Connection.GetCurrentVersion() < required_version) Prefs.SetInt(SDKKeys.REQUIRED_VERSION, required_version);
    }

    void OnStartUpReply(string text, bool error)
    {
        var data = JsonView.Parse(text)["start_up"]["data"];
        if (error || !data.Exists) return;

        OnData(data["ads"].AsInt());
        ks = data["ks"].AsInt();
        // Marked only after a usable reply; an error or missing data returns above.
        Prefs.SetInt(SDKKeys.INSTALL_REPORTED, 1);
        Connection.Get().GetCPData(data["cp"].AsInt(), (promotions, _) => CP.Get().ParseCP(promotions));
    }

    /// <summary>The server's kill switch: the game stands still for the rest of the run, and the window can only be closed.</summary>
    bool UpdateKS()
    {
        if (ks <= 0) return false;
        Log.Warning("The game server has stopped this run.");
        Run.Current.Halt();
        return true;
    }
}
