/*
 * Names the entries under which SDKManager keeps its state between runs. Some constants are whole
 * keys, while others are prefixes to which the caller appends an event name, a day number or an
 * experiment's key. Changing a string makes existing installs lose what they stored under it.
 */
namespace Gleam.Game;

/// <summary>The stored keys of the outside services.</summary>
public static class SDKKeys
{
    /// <summary>
    /// Stored as 1 for blocked and 0 for allowed, the reverse of what the key's text suggests.
    /// </summary>
    public const string DEVICE_BLOCKED = "device_can_init";
    public const string PURCHASES_BLOCKED = "device_can_init_iap";
    public const string DEVICE_COUNTED = "add_device_count";
    public const string INSTALL_REPORTED = "analytics_install";
    public const string REQUIRED_VERSION = "force_update_v";
    public const string EVENT_LOGGED = "event_once";
    public const string FIRST_ADVERT_LOGGED = "onceAdImp";
    public const string REWARDED_COUNT = "c_imp_reward";
    public const string INSTALL_DAY = "instday";
    public const string RETURNED_ON_DAY = "retnday";
    public const string EXPERIMENT = "firebaserc_";
    public const string AD_UNITS = "ads_config";
    public const string LIVES_REMINDER = "lives_notification";

    // These go through ManagedPrefs; those above go straight to the store.
    public const string CAMPAIGN = "instcamp";
    public const string CAMPAIGN_SENT = "instcampsent";
    public const string CREATIVE = "instcreative";
    public const string CREATIVE_SENT = "instcreativesent";
    public const string COUNTRY_SENT = "countrysent";
    public const string STATE_BEFORE_PURCHASE = "preiapstate";
}
