namespace Gleam.Game;

/// <summary>The social service as the game uses it: every call is harmless while the service is not initialised.</summary>
public sealed class FacebookImp
{
    public bool init_finish;

    static ISocialService Service => PlatformServices.Current.Social;

    /// <summary>Who is logged in, if anyone.</summary>
    public SocialAccount? Account => Service.Account;

    public void Init()
    {
        SDKManager.CrashlyticLog($"fb init {!Service.IsInitialised}");
        if (Service.IsInitialised) init_finish = true;
        else Service.Initialise(() => init_finish = Service.IsInitialised);
    }

    public void LogEvent(string event_name)
    {
        if (Service.IsInitialised) Service.LogEvent(event_name);
    }

    public void LogPurchase(float value)
    {
        if (Service.IsInitialised) Service.LogPurchase(value);
    }

    /// <summary>Ends with whether somebody is logged in.</summary>
    public void Login(Action<bool> on_finish)
    {
        if (Service.IsInitialised) Service.LogIn(() => on_finish(Service.Account is not null));
        else on_finish(false);
    }

    public void Disconnect()
    {
        if (Service.Account is not null) Service.LogOut();
    }
}
