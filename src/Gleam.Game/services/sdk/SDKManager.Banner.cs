namespace Gleam.Game;

// Whether a banner is wanted. No network supplies one, so it takes up no room.
public sealed partial class SDKManager
{
    public bool show_banner { get; private set; }

    /// <summary>The world height at which the room above the banner begins.</summary>
    public static float GetBannerSize() => Camera.ScreenToWorld(Vector2.Zero).Y;

    public void ShowBanner() => show_banner = !PlayerData.HaveNoAds();

    public void HideBanner() => show_banner = false;

    /// <summary>Takes the server's advert switch: 0 is off.</summary>
    public void OnData(int ads)
    {
        ads_config = ads;
        if (ads == 0) HideBanner();
    }
}
