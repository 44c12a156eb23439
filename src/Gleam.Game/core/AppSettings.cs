namespace Gleam.Game;

/// <summary>What differs from one release or installation to the next. A host overrides the defaults through its services.</summary>
public sealed record AppSettings
{
    static readonly AppSettings defaults = new();

    public static AppSettings Current => Run.Current.Host.Services.Find<AppSettings>() ?? defaults;

    public string ApplicationId { get; init; } = "tov.gleam.qxa";

    public string Version { get; init; } = typeof(AppSettings).Assembly.GetName().Version!.ToString(fieldCount: 3);

    public Uri ServerAddress { get; init; } = new("http://127.0.0.1:8471/");

    /// <summary>Where updates and ratings lead. Unless it is set, the game server's own page about the game.</summary>
    public Uri StorePageAddress
    {
        get => field ?? new Uri(ServerAddress, "store?id=" + Uri.EscapeDataString(ApplicationId));
        init;
    }

    /// <summary>Answers with the caller's "countryCode". Unless it is set, the game server is asked.</summary>
    public Uri CountryLookupAddress
    {
        get => field ?? new Uri(ServerAddress, "json/");
        init;
    }

    public Uri PrivacyPageAddress => new(ServerAddress, "pp");

    public static void OpenStorePage() => Run.Current.Host.Shell.OpenUrl(Current.StorePageAddress);

    public static void OpenPrivacyPage() => Run.Current.Host.Shell.OpenUrl(Current.PrivacyPageAddress);
}
