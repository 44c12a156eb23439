namespace Gleam.Server;

/// <summary>What every installation asks at its start. This server allows everything and adjusts nothing.</summary>
internal static class DeviceHandlers
{
    public static object StartUp(Request request) => new { start_up = new { data = new { ads = 1, cp = 0, ks = 0 } } };

    // A version above 1 would lock the installation on its update screen for good.
    public static object Device(Request request) => new
    {
        device_name = new { data = new { INIT = 1, IAP = 1 } },
        force_update_v = new { data = new { VERSION = 1 } },
    };

    public static object CrossPromotions(Request request) => new { cp = new { data = Array.Empty<object>() } };

    public static object LevelAdjustments(Request request) => new { lvladj_get = new { data = Array.Empty<object>() } };

    public static object PurchaseEvent(Request request) => new { ceve = new { data = "success" } };
}
